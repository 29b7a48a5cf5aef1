/*
 * Follows the icon of every alias as a sprite, labelling each with the CSV file and the alias's
 * address.
 */
using ProjectRuntime.Tests.Content.Check;
using Velmora.Content.Icons;

namespace ProjectRuntime.Tests.Content.Rules;

public sealed class IconRules : ContentRules
{
    [Fact]
    public void Every_fixed_address_has_its_icon()
    {
        foreach (var alias in IconsContent.Aliases)
            Follow($"assets/icons/aliases.csv: {alias.Address}", Link.Sprite, nameof(alias.Icon), alias.Icon);
    }
}

/*
 * Builds the templates and scenes to check that their required references are set, and looks up
 * the asset addresses that stand as literals in the code.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using ProjectRuntime.Tests.Content.Check;

namespace ProjectRuntime.Tests.Content.Rules;

public sealed partial class TemplateRules : ContentRules
{
    private readonly NullabilityInfoContext _nullability = new();

    [Fact]
    public void Every_template_and_scene_builds_with_its_required_references_set()
    {
        foreach (var (address, root) in BuildEverything())
        {
            // Inactive objects are included, because a reference missing there would otherwise go
            // unseen.
            foreach (var component in root.GetAllInChildren<Component>(includeInactive: true))
            {
                foreach (var property in component.GetType().GetProperties().Where(MustBeSet))
                    Require(
                        IsSet(property.GetValue(component)),
                        address,
                        $"{component.GetType().Name}.{property.Name} of {component.Object} is not set"
                    );
            }
        }
    }

    [Fact]
    public void Every_address_in_the_code_is_registered()
    {
        foreach (var (assembly, address) in CodeLiterals.All.Where(literal => WholeAddress().IsMatch(literal.Text)))
            Follow(assembly, Link.Address, "the literal", address);
    }

    /// <summary>
    /// Being non-null is not enough for a scene element, which must also be alive. A list is set if
    /// all its items are, checked by recursion, so an empty list passes, and so does an empty
    /// string.
    /// </summary>
    private static bool IsSet(object? value) =>
        value switch
        {
            SceneElement element => element.IsAlive(),
            IList items => items.Cast<object?>().All(IsSet),
            _ => value != null,
        };

    [GeneratedRegex(@"^\w+(/\w+)+\.(prefab|png|svg|mat|mixer|asset)$")]
    private static partial Regex WholeAddress();

    /// <summary>
    /// Only members declared required with a type that is not nullable are demanded; a required
    /// property of a nullable type may hold null.
    /// </summary>
    private bool MustBeSet(PropertyInfo property) =>
        property.IsDefined(typeof(RequiredMemberAttribute))
        && _nullability.Create(property).ReadState == NullabilityState.NotNull;
}

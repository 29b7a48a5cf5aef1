/*
 * Turns the kinds of reference that the content may hold into checks on a text. A link is a
 * function that returns null for a sound text, or the end of a sentence that says what is wrong.
 * Most are built by To from a yes-or-no lookup; resource texts are taken apart entry by entry and
 * handed on to the link for their type. ContentRules.Follow calls FaultOf and puts the field and
 * the value in front of the answer.
 */
using System.Globalization;
using ProjectRuntime.Core;
using Velmora.Content.Tables;
using Velmora.Engine.Assets;
using Velmora.Engine.Rendering;

namespace ProjectRuntime.Tests.Content.Check;

/// <summary>What a text in the content must refer to.</summary>
/// <param name="FaultOf">What is wrong with a text, worded to follow it, or null if nothing is.</param>
public sealed record Link(Func<string, string?> FaultOf)
{
    /// <summary>
    /// Must stay above Text, whose initializer binds to this set; static initializers run in the
    /// order they are written.
    /// </summary>
    private static readonly HashSet<string> s_textKeys = [.. GameData.Shipped.Texts.Select(text => text.Key)];

    public static Link Text { get; } = To("text key", s_textKeys.Contains);
    public static Link Address { get; } = To("registered address", AssetStore.Exists);
    public static Link Sprite { get; } = Asset<Sprite>();
    public static Link Template { get; } = Asset<SceneObject>();
    /// <summary>
    /// The content holds a bare name, which SoundManager turns into the address that is looked up.
    /// A music name therefore fails here, as bgm_home does in the tests.
    /// </summary>
    public static Link SoundName { get; } =
        To("sound effect", name => AssetStore.Exists(SoundManager.SfxAddress(name)));
    public static Link MusicName { get; } = To("music track", name => AssetStore.Exists(SoundManager.BgmAddress(name)));
    public static Link Shortcut { get; } =
        To("navigation shortcut", id => GotoManager.Instance.Destinations.Contains(id));

    public static Link Champion { get; } = To("champion", id => DChampion.GetDataById(id) != null);
    public static Link Gear { get; } = To("gear", id => DGear.GetDataById(id) != null);
    /// <summary>
    /// Looks for the row of level 1, so a weapon that has only higher levels is refused.
    /// </summary>
    public static Link Weapon { get; } = To("weapon with a level 1", id => DBackpackStat.GetDataById(id, 1) != null);
    public static Link Item { get; } = To("item", id => DItemList.GetDataById(id) != null);
    public static Link Energy { get; } = To("energy", id => DEnergy.GetDataById(id) != null);
    public static Link Skill { get; } = To("skill", id => DSkill.GetDataById(id) != null);
    /// <summary>
    /// Searches the rows by EffectId, where the neighbouring links ask their table for an id.
    /// </summary>
    public static Link Effect { get; } = To("effect", id => DEffect.GetAllData().Data.Any(row => row.EffectId == id));
    public static Link Enemy { get; } = To("enemy", id => DEnemy.GetDataById(id) != null);
    public static Link World { get; } = To("world", id => DWorld.GetDataById(id) != null);
    public static Link Quest { get; } = To("quest", id => DAchievements.GetDataById(id) != null);

    public static Link Date { get; } = To($"date of the form {DGlobals.DateTimeFormat}", ScheduledData.ValidateDate);

    /// <summary>A resource text that grants something.</summary>
    public static Link Reward { get; } = Resources(canBePaid: false);

    /// <summary>A resource text that names only what can be spent: items and energies.</summary>
    public static Link Cost { get; } = Resources(canBePaid: true);

    /// <summary>Empty, a world, or a world and one of its waves.</summary>
    public static Link WorldRequirement { get; } = To("world requirement", text => text.Split(':') switch
            {
                [var world] => DWorld.GetDataById(world) != null,
                [var world, var wave] => IsCountUpTo(wave, DWave.GetDataByWorldId(world)?.Count ?? 0),
                _ => false,
            }).OrEmpty;

    /// <summary>Empty, or a stat upgrade and a level that it can reach.</summary>
    public static Link StatRequirement { get; } =
        To("stat requirement", text =>
            text.Split(':') is [var name, var level]
            && Enum.TryParse(name, out StatUpgradeType stat)
            && IsCountUpTo(level, DStatUpgrade.GetMaxLevel(stat))
        ).OrEmpty;

    /// <summary>Flag 1 is flat and flag 2 a percentage: the battle and the garage agree on no others.</summary>
    public static Link StatText { get; } =
        To("stat text with flag 1 or 2", text =>
            text.Split(':')
                is [
                    "MAX_HP"
                    or "CURRENT_HP"
                    or "HP_REGEN"
                    or "ATK"
                    or "ATK_SPEED"
                    or "DEF"
                    or "MOVE_SPEED"
                    or "RANGE"
                    or "CRIT_RATE"
                    or "CRIT_DMG",
                    "1"
                    or "2",
                    var value,
                ]
            && float.TryParse(value, CultureInfo.InvariantCulture, out _)
        );

    /// <summary>
    /// Makes a new link and leaves this one as strict as it was. Only the empty text is let
    /// through; a text of spaces still goes to the inner check.
    /// </summary>
    public Link OrEmpty => new(text => text == "" ? null : FaultOf(text));

    /// <summary>
    /// The fault is worded to follow the value: a failed Item lookup gives "is no item", which
    /// Follow turns into: Name "LOC_WORLD_2" is no item.
    /// </summary>
    public static Link To(string kind, Func<string, bool> exists) => new(text => exists(text) ? null : $"is no {kind}");

    /// <summary>
    /// Exists is asked first, so Peek runs only for a registered address. Peeking as object and
    /// then testing the type makes an asset of another type a fault of the text, as with
    /// data/dworld.asset for a Sprite.
    /// </summary>
    public static Link Asset<T>() =>
        To($"address of a {typeof(T).Name}", address =>
            AssetStore.Exists(address) && AssetStore.Peek<object>(address) is T
        );

    /// <summary>
    /// Text that is no whole number, or one too large for an int, fails in TryParse. Counting
    /// starts at 1, so with most at 0, as for a world without waves, nothing passes.
    /// </summary>
    private static bool IsCountUpTo(string text, int most) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var count) && count >= 1 && count <= most;

    // Stricter than the game's reader, which logs a bad entry and goes on without it.
    private static Link Resources(bool canBePaid) =>
        new(text =>
            text.Split(',').Select(entry => FaultOfResource(entry, canBePaid)).FirstOrDefault(fault => fault != null)
        );

    /// <summary>
    /// Judges one entry in three steps: its shape, its type, then its id. "ITEM:CURRENCY_GOLD"
    /// fails the first, "BACKPACK:WEAPON_LASER:1" as a cost the second, and
    /// "ENERGY:CURRENCY_GOLD:1" the third, with "names CURRENCY_GOLD, which is no energy".
    /// Resources reports the first entry that fails.
    /// </summary>
    private static string? FaultOfResource(string entry, bool canBePaid)
    {
        // An empty text splits into one empty entry and fails here, so a field that may be empty
        // needs OrEmpty. Spaces around the parts are trimmed.
        if (
            entry.Split(':', StringSplitOptions.TrimEntries) is not [var type, var id, var count]
            || !IsCountUpTo(count, int.MaxValue)
        )
            return $"has an entry \"{entry}\" that is not TYPE:ID:COUNT with a count above 0";

        // When the text is a cost, the guards send champions, gear and backpack entries to the
        // last arm, as they do an unknown type. BACKPACK ids are looked up as gear, not by the
        // Weapon link.
        var link = type switch
        {
            nameof(EnumResourceType.ITEM) => Item,
            nameof(EnumResourceType.ENERGY) => Energy,
            nameof(EnumResourceType.CHAMPION) when !canBePaid => Champion,
            nameof(EnumResourceType.GEAR) or nameof(EnumResourceType.BACKPACK) when !canBePaid => Gear,
            _ => null,
        };
        if (link is null)
            return $"has the type {type}, which cannot be {(canBePaid ? "paid" : "granted")}";
        return link.FaultOf(id) is { } fault ? $"names {id}, which {fault}" : null;
    }
}

/*
 * Holds the named swatches that the vehicle parts and models paint with, so a change here
 * recolours each shape that uses the name. The values are set once, when the class initialises,
 * and have no setters. Bare strings become swatches by implicit conversion, while Gloss, Glow and
 * Paintwork pick another kind of finish.
 */
using Velmora.Content.Effects;
using Velmora.Engine.Rendering.Modelling;

namespace Velmora.Content.Vehicles.Models;

/// <summary>The colours of vehicles; meant for <c>using static</c>.</summary>
internal static class Livery
{
    // The player's side.
    public static Swatch Teal { get; } = Swatch.Gloss("#1FBFB6", 0.35f);
    public static Swatch DeepTeal { get; } = Swatch.Gloss("#12808C", 0.25f);
    public static Swatch White { get; } = Swatch.Gloss("#EEF2F8", 0.2f);
    public static Swatch Navy { get; } = "#252E4A";
    public static Swatch Glass { get; } = Swatch.Gloss("#1F4470");
    public static Swatch Neon { get; } = Swatch.Glow("#7CFFF2");

    // The raiders. Rust takes each enemy's own tint; black and bone set it off against red ground.
    public static Swatch Rust { get; } = Swatch.Paintwork();
    /// <summary>
    /// Comes from the same factory as Rust, with 0.62 in place of the default argument.
    /// </summary>
    public static Swatch DarkRust { get; } = Swatch.Paintwork(0.62f);
    public static Swatch Black { get; } = "#26232B";
    public static Swatch Bone { get; } = "#EADDBF";
    public static Swatch Hazard { get; } = "#F2B21E";
    public static Swatch SmokedGlass { get; } = Swatch.Gloss("#4A6678");
    /// <summary>
    /// Takes its colour from the effects palette, so a change to FxColors.Hostile also alters the
    /// glowing bores, coils and cells.
    /// </summary>
    public static Swatch Menace { get; } = Swatch.Glow(FxColors.Hostile);

    public static Swatch Rubber { get; } = "#1F1E25";
    public static Swatch Iron { get; } = "#474A57";
    public static Swatch Steel { get; } = Swatch.Gloss("#8D95A5", 0.4f);
    public static Swatch Chrome { get; } = Swatch.Gloss("#CBD4E2");
    public static Swatch Brass { get; } = Swatch.Gloss("#F0B03A", 0.6f);
    public static Swatch Timber { get; } = "#96683F";
    public static Swatch Red { get; } = "#E8393F";
    public static Swatch Headlight { get; } = Swatch.Glow("#FFF1B8");
    public static Swatch TailLight { get; } = Swatch.Glow("#FF3B30");
    /// <summary>
    /// Also serves as window glass on the rammer, darkened there through Shade.
    /// </summary>
    public static Swatch Beacon { get; } = Swatch.Glow("#FFAE24");
}

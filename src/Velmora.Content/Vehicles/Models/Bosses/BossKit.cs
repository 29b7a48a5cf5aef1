/*
 * Supplies the colours, wheels, tracks and fittings from which bosses are put together. The
 * swatches are made once and shared. The shape methods build a new shape round the origin for the
 * caller to place, mirror and join, while the two wheel methods return finished meshes with the
 * axle along X, which Axles sets out in pairs.
 */
using Velmora.Content.Effects;
using Velmora.Engine.Rendering;
using Velmora.Engine.Rendering.Modelling;
using static Velmora.Engine.Rendering.Modelling.Shapes;

namespace Velmora.Content.Vehicles.Models.Bosses;

/// <summary>The heavy hardware that bosses share. Flat pieces face +X, the side that the camera sees.</summary>
internal static class BossKit
{
    public static Swatch Armour { get; } = Swatch.Paintwork();
    public static Swatch DarkArmour { get; } = Swatch.Paintwork(0.62f);
    public static Swatch Black { get; } = "#1C1C22";
    public static Swatch Iron { get; } = "#33353F";
    public static Swatch Steel { get; } = "#737A89";
    public static Swatch Chrome { get; } = Swatch.Gloss("#CBD1DC");
    public static Swatch Brass { get; } = Swatch.Gloss("#DDA63F", 0.6f);
    public static Swatch Bone { get; } = "#F1E7CE";
    public static Swatch Hazard { get; } = "#F6C531";
    public static Swatch Window { get; } = Swatch.Glow("#FFB347");
    public static Swatch Hostile { get; } = Swatch.Glow(FxColors.Hostile);

    /// <summary>
    /// Each position gives two wheels, first the one at -halfTrack: positions 2 and -2 make four.
    /// Hubs sit one radius up, so the wheels touch the ground at zero.
    /// </summary>
    public static Wheel[] Axles(Mesh wheel, float radius, float halfTrack, params float[] positions) =>
        [.. positions.SelectMany(z => new[] { -halfTrack, halfTrack }.Select(x => new Wheel(wheel, new(x, radius, z), radius)))];

    /// <summary>
    /// Built round the Y axis and laid along X at the end. Each layer further in is a little wider
    /// than the tyre, by 0.06 and then 0.14, so that it shows on both faces.
    /// </summary>
    public static Mesh KnobblyTyre(float radius, float width) =>
        Join(
                (Cylinder(radius * 0.94f, width, 12, 0.12f) + Box(radius * 0.3f, width * 0.9f, 0.2f).At(0, 0, radius * 0.92f).Around(10)).Paint(Black),
                Cylinder(radius * 0.55f, width + 0.06f, 10).Paint(Steel),
                Box(0.14f, width + 0.14f, radius * 0.3f).At(0, 0, radius * 0.36f).Around(5).Paint(Iron),
                Lathe(6, (0, -width), (0.2f, -width / 2), (0.2f, width / 2), (0, width)).Paint(Chrome)
            )
            .AlongX()
            .ToMesh();

    /// <summary>
    /// The spokes run from 0.025 to 0.875 of the radius, so the brass hub covers their inner ends.
    /// </summary>
    public static Mesh SpokedWheel(float radius, Swatch spokes) =>
        Join(
                Torus(radius - 0.1f, 0.26f, 12).Paint(Steel),
                Cylinder(radius - 0.1f, 0.08f, 12).Paint(Black),
                Box(radius * 0.2f, 0.2f, radius * 0.85f).At(0, 0, radius * 0.45f).Around(6).Paint(spokes),
                Cylinder(radius * 0.24f, 0.34f).Paint(Brass)
            )
            .AlongX()
            .ToMesh();

    /// <summary>A belt of cleated links round a side view, given as (z, y) points.</summary>
    public static Shape Track(float width, params (float Z, float Y)[] outline) =>
        Extrude(width, outline).Paint(Black)
        + Many(
            outline.Length,
            i =>
            {
                // The remainder joins the last point to the first, which closes the belt.
                var (from, to) = (outline[i], outline[(i + 1) % outline.Length]);
                var run = new Vector3(0, to.Y - from.Y, to.Z - from.Z);
                // Rounding up keeps links at most 0.6 apart. A run of 2 gets 4 links, 0.5 apart
                // and 0.25 from either end, so none lands on a corner.
                var links = Scalar.CeilToInt(run.Length() / 0.6f);
                // A positive turn about X tips +Z downwards, hence the minus: a run that rises 1
                // over 1 turns its links by -45 degrees.
                var link = Box(width + 0.12f, 0.22f, 0.36f).Turn(x: -MathF.Atan2(run.Y, run.Z) * Scalar.RadToDeg);
                return Many(links, n => link.At(new Vector3(0, from.Y, from.Z) + run * ((n + 0.5f) / links))).Paint(Iron);
            }
        );

    /// <summary>A row of studs along Z, centred on the origin.</summary>
    public static Shape Rivets(int count, float length) => Row(Box(0.1f, 0.15f, 0.15f), count, length).Paint(Steel);

    /// <summary>
    /// The length is measured between the centres of the first and last items, so 11 items over 9
    /// are 0.9 apart. It takes at least two, as the gap is divided by count - 1.
    /// </summary>
    public static Shape Row(Shape item, int count, float length) => item.Repeat(count, 0, 0, length / (count - 1)).At(0, 0, -length / 2);

    public static Shape Spike(float length) => Cone(length * 0.22f, length, 5).At(0, length / 2, 0).Paint(Chrome);

    public static Shape WarningStripes(float length, float height)
    {
        // A slanted bar 0.7 long, its top 0.3 further along Z than its foot. It is 0.04 thicker
        // than the board, so it stands out on both faces.
        var stripe = Extrude(0.14f, [(-0.35f, -height / 2), (-0.05f, height / 2), (0.35f, height / 2), (0.05f, -height / 2)]);
        // Taking 0.7 off the length keeps the end stripes within the board. A length of 2.4 gets 3
        // stripes, 0.85 apart; below 1.6 there would be too few for Row.
        return Box(0.1f, height, length).Paint(Black) + Row(stripe, (int)(length / 0.8f), length - 0.7f).Paint(Hazard);
    }

    /// <summary>
    /// Size leaves the thickness alone, so the black eyes and nose stand 0.02 out of the bone at
    /// any scale.
    /// </summary>
    public static Shape Skull(float size) =>
        Join(
                (Cylinder(0.5f, 0.14f).AlongX().At(0, 0.12f, 0) + Row(Box(0.14f, 0.34f, 0.15f), 3, 0.4f).At(0, -0.42f, 0)).Paint(Bone),
                (Cylinder(0.15f, 0.18f, 6).AlongX().At(0, 0.1f, 0.21f).MirrorZ() + Box(0.18f, 0.13f, 0.1f).At(0, -0.15f, 0)).Paint(Black)
            )
            .Scale(1, size, size);

    /// <summary>An exhaust that stands on the origin.</summary>
    public static Shape Stack(float radius, float height) =>
        Lathe(8, (radius, 0), (radius, height * 0.8f), (radius * 1.35f, height * 0.85f), (radius * 1.35f, height))
            .Paint(Chrome)
            .PaintFacing(Vector3.Up, Black, within: 10);

    /// <summary>A hit box. The road kicks a wreck once for each that touches it, so a cab's should stand on the deck.</summary>
    public static Bounds Block(float width, float top, float fromZ, float toZ, float bottom = 0) => Bounds.FromMinMax(new(-width / 2, bottom, fromZ), new(width / 2, top, toZ));
}

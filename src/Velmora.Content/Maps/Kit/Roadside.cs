/*
 * Assembles roadside structures from boxes, plates, tubes and cylinders, each part painted before
 * it is joined to parts of another colour. Block, Pane and Roof are the shared pieces, and the
 * rest are finished objects. GuardRail and TelegraphPole take the distance to their next copy and
 * reach exactly that far along +X, which suits the sections that Belt.Row repeats.
 */
using Velmora.Engine.Rendering.Modelling;
using static Velmora.Engine.Rendering.Modelling.Shapes;

namespace Velmora.Content.Maps.Kit;

/// <summary>Built things that several landscapes share. Their fronts face -Z, towards the road.</summary>
internal static class Roadside
{
    public const string Timber = "#7A5A41";
    public const string Steel = "#8E97A3";

    /// <summary>A box that stands on y = 0.</summary>
    public static Shape Block(float width, float height, float depth, float bevel = 0) =>
        Box(width, height, depth, bevel).Grounded();

    /// <summary>A sheet that faces the road: a window, a door, a sign's face.</summary>
    public static Shape Pane(float width, float height) => Plate(width, height).Turn(x: -90);

    /// <summary>A pitched roof whose gable faces the road.</summary>
    public static Shape Roof(float width, float height, float depth) =>
        Extrude(depth, [(-width / 2, 0), (0, height), (width / 2, 0)]).Turn(y: 90);

    /// <summary>
    /// Posts stand at 0 and span / 2 only; the one at span belongs to the next section. With a span
    /// of 4 that makes a post every 2 m.
    /// </summary>
    public static Shape GuardRail(float span, Swatch rail, Swatch reflector) =>
        Box(span, 0.26f, 0.1f).At(span / 2, 0.5f, -0.1f).Paint(rail)
        + Block(0.18f, 0.72f, 0.16f).Paint(rail.Shade(0.62f)).Repeat(2, span / 2, 0, 0)
        + Box(0.22f, 0.14f, 0.18f).At(0, 0.76f, 0).Paint(reflector);

    /// <summary>A pole with its wires, which sag to the next one.</summary>
    public static Shape TelegraphPole(float span)
    {
        // Both ends are at 7.3, so neighbouring sections join. The sag is 0.95 m whatever the
        // span.
        var wire = Tube(
            0.055f,
            [
                new(0, 7.3f, 0),
                new(span / 4, 6.6f, 0),
                new(span / 2, 6.35f, 0),
                new(span * 0.75f, 6.6f, 0),
                new(span, 7.3f, 0),
            ],
            sides: 3
        );
        // The 40 degree turn matches the wire offsets of 0.6 and -0.5, which lie 0.78 m from the
        // pole on an arm that reaches 0.95 m. Change the two together.
        var arm = Box(1.9f, 0.2f, 0.2f).Turn(y: 40).At(0, 7.1f, 0);
        return (Block(0.32f, 7.8f, 0.32f) + arm + arm.At(0, -0.8f, 0)).Paint(Timber)
            + (wire.At(0.6f, 0, -0.5f) + wire.At(-0.6f, 0, 0.5f)).Paint("#4A4148");
    }

    public static Shape StreetLamp(Swatch light) =>
        (Block(0.26f, 7, 0.26f) + Block(0.5f, 1, 0.5f) + Box(2.6f, 0.18f, 0.2f).At(0, 7, 0)).Paint("#4F5A68")
        + Box(0.8f, 0.34f, 0.5f, bevel: 0.1f).At(1.15f, 6.78f, 0).MirrorX().Paint(light);

    /// <summary>
    /// One leg, its diagonal and one crossbar make a quarter of the frame, and Around completes it.
    /// The heights are stacked: the tank's centre at 8.8 less half of 3.6 puts its floor on the
    /// legs at 7, and its top at 10.6 carries the roof, centred at 11.35.
    /// </summary>
    public static Shape WaterTower(Swatch tank, Swatch roof)
    {
        var leg =
            Beam(new(2, 0, 2), new(1.4f, 7, 1.4f), 0.4f)
            + Beam(new(2, 0.3f, -2), new(1.7f, 4, 1.7f), 0.22f)
            + Beam(new(1.7f, 4, -1.7f), new(1.7f, 4, 1.7f), 0.25f);
        return leg.Around(4).Paint(Timber)
            + Cylinder(2.5f, 3.6f, sides: 10).At(0, 8.8f, 0).Paint(tank).Mottle(0.05f)
            + Cylinder(2.58f, 0.25f, sides: 10).At(0, 7.8f, 0).Repeat(2, 0, 2, 0).Paint(tank.Shade(0.6f))
            + Cone(2.9f, 1.5f, sides: 10).At(0, 11.35f, 0).Paint(roof);
    }

    /// <summary>
    /// The roof slabs turn by 35 degrees because the gable rises 2.1 over 3, so new proportions
    /// need a new angle. Door and windows sit at z = -2.55, just clear of the wall at -2.5, to keep
    /// the surfaces from flickering through each other.
    /// </summary>
    public static Shape Cabin(Swatch walls, Swatch roof, Swatch windows) =>
        (Block(6, 3.2f, 5) + Roof(6, 2.1f, 5).At(0, 3.2f, 0)).Paint(walls).DarkenBase(0.8f)
        + Box(4.4f, 0.4f, 6).Turn(z: -35).At(1.75f, 4.3f, 0).MirrorX().Paint(roof)
        + Block(0.8f, 2, 0.8f).At(1.6f, 4.2f, 0.8f).Paint("#6F6A70")
        + Pane(1.2f, 2.2f).At(0, 1.1f, -2.55f).Paint(walls.Shade(0.5f))
        + (Pane(1.1f, 1.1f).At(1.8f, 1.8f, -2.55f).MirrorX() + Pane(0.8f, 0.8f).At(0, 3.8f, -2.55f)).Paint(windows);
}

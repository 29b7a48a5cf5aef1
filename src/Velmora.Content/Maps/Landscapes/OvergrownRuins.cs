/*
 * Builds a jungle of mossy ruins beside a paved road. Build lays the ground, makes seeded variants
 * of the plants and columns, and places them from the verge outward to pyramids and karst peaks.
 * One rune colour, taken from the look's lamps, is passed to gates, idols and pyramids so that
 * they light together. Masonry goes through Mossy, while glowing panes and foliage are painted
 * separately and added afterwards. A close-up stage gets fuller plants along the verges than a
 * battle does.
 */
using Velmora.Content.Maps.Kit;
using Velmora.Engine.Rendering.Modelling;
using static Velmora.Content.Maps.Kit.Nature;
using static Velmora.Content.Maps.Kit.Roadside;
using static Velmora.Engine.Rendering.Modelling.Shapes;

namespace Velmora.Content.Maps.Landscapes;

internal sealed class OvergrownRuins : Landscape
{
    private static readonly Swatch s_grass = "#7C9C5A";
    private static readonly Swatch s_moss = "#5E8A4A";
    private static readonly Swatch s_stone = "#BDB59C";
    private static readonly Swatch s_soil = "#6B6A4C";
    /// <summary>
    /// Build and Tree index this by seed - 1 for seeds 1 to 3, so it needs an entry for each
    /// variant; asking for a fourth tree or bush means adding a colour.
    /// </summary>
    private static readonly Swatch[] s_foliage = ["#3F8A4C", "#5AA24C", "#2F7650"];

    public override IReadOnlyList<Look> Looks { get; } =
    [
        Look.Day("#45A8D8", "#DDF0D2", Weather.Leaves).Fogged(45, 200),
        Look.Dusk("#6A4A9C", "#F7A88A", Weather.Leaves with { Color = Color.Hex("#F08A6A"), Rate = 26 })
            .Fogged(45, 200),
        Look.Storm("#6E9C94", "#C2DACB", Weather.Leaves with { Wind = new(-5, -1, 0), Haze = Color.Hex("#E4F2E860") })
            .LitBy("#6E7458", "#8CA2A2")
            .Fogged(30, 62),
        Look.Night("#081C30", "#245660", Weather.Fireflies).LitBy("#7094A4", "#4A6498"),
    ];

    public override Color Dust => Color.Hex("#CFC8A0");

    public override void Build(Stage stage)
    {
        LayGround(stage);
        var (near, middle) = (stage.Near, stage.Middle);
        var runes = stage.Look.Lamp("#7DF5D0");
        var trees = Variants(3, Tree);
        var bushes = Variants(3, seed => Bush(s_foliage[seed - 1], seed));
        // Bushes flattened to 0.4 of their height and widened to 1.4. In battle they replace the
        // full bushes and the rubble on both verges, keeping growth beside the lane low.
        var creepers = Array.ConvertAll(bushes, bush => bush.Scale(1.4f, 0.4f, 1.4f));
        var rubble = Mossy(Block(2.2f, 1.1f, 1.3f, bevel: 0.2f), 1);
        var columns = Variants(3, seed => Column(height: 1 + seed * 2, seed));

        near.Scatter(16, z: (4.6f, 6), scale: (0.3f, 0.5f), stage.IsCloseUp ? [.. bushes, rubble] : creepers);
        near.Scatter(9, z: (-5.6f, -4.6f), scale: (0.4f, 0.7f), stage.IsCloseUp ? bushes : creepers);
        near.Scatter(12, z: (39.5f, 41), scale: (0.9f, 1.1f), columns);
        near.Scatter(26, z: (41, 52), scale: (1, 2), bushes);
        near.Scatter(6, z: (45, 52), scale: (0.9f, 1.3f), Variants(2, Palm));
        stage.PlantField(18, [.. columns, .. bushes, Palm(1)]);

        stage.Hills(s_moss.Color, height: 3);
        middle.Landmarks(
            z: (45, 49),
            Gate(runes),
            Idol(runes),
            Colonnade(),
            Gate(runes),
            Idol(runes).Turn(z: 14).At(0, -1, 0)
        );
        middle.Scatter(46, z: (60, 145), scale: (0.8f, 1.35f), trees);
        middle.Landmarks(z: (100, 120), Pyramid(runes), Pyramid(runes).Scale(0.8f));

        stage.Far.Landmarks(
            z: (200, 240),
            Pyramid(runes).Scale(1.7f),
            Pyramid(runes).Scale(1.4f),
            Pyramid(runes).Scale(2)
        );
        stage.Far.Scatter(15, z: (290, 480), scale: (0.6f, 1.1f), Variants(3, Karst));
        stage.Skyline(Color.Hex("#3C7468"), height: 58);
    }

    /// <summary>
    /// Layers go from bottom to top: soil and grass, slabs, moss and grass patches, then litter.
    /// Missing slabs, 4 in 100 on the road and 17 in 100 on the field, let the strip beneath show.
    /// Slab sizes divide the paved widths evenly: 7 / 1.75 makes four rows on the road and 24 / 3
    /// eight on the field. Road slabs are the same colours darkened to 0.8.
    /// </summary>
    private static void LayGround(Stage stage)
    {
        Swatch[] slabs = [s_stone, s_stone.Shade(0.93f), s_stone.Shade(0.86f), "#A9AE8C"];
        Shape[] growth =
        [
            Tuft(s_moss),
            Tuft("#9DBB5E", height: 0.65f),
            Tuft(s_moss, height: 0.7f),
            Flower("#F4F0E0"),
            Flower("#E9A0B8"),
        ];
        new GroundPlan(stage.Dice)
            .Strip(to: -3.7f, s_grass, ragged: 0.2f, mottle: 0.04f)
            .Strip(to: 3.7f, s_soil, ragged: 0.2f)
            .Strip(to: Stage.HillsStart, s_grass, mottle: 0.04f)
            .Paving(-3.5f, 3.5f, slab: new(3, 1.75f), missing: 0.04f, [.. slabs.Select(slab => slab.Shade(0.8f))])
            .Paving(10, 34, slab: new(4.6f, 3), missing: 0.17f, slabs)
            .Patches(34, z: (8, 36), s_grass.Shade(1.05f), length: (3, 9), slenderness: 2.4f)
            .Patches(24, z: (-4, -3.1f), s_moss, length: (1.5f, 4))
            .Patches(24, z: (3.1f, 8), s_moss, length: (1.5f, 4))
            .Litter(110, z: (3.9f, 10), growth)
            .Litter(70, z: (-8, -3.8f), growth)
            .Litter(60, z: (10, 40), growth)
            .LayOn(stage.Near);
    }

    private static Shape Flower(Swatch petals) =>
        Tuft(s_moss, height: 0.35f) + OpenBase(Cone(0.15f, 0.08f, sides: 5)).At(0, 0.4f, 0).Paint(petals);

    /// <summary>
    /// The stone coat must come first, since Paint would cover the moss laid on upward faces. For
    /// the same reason, parts with colours of their own are added to the result and not passed in.
    /// </summary>
    private static Shape Mossy(Shape masonry, int seed) =>
        masonry.Paint(s_stone).PaintFacing(Vector3.Up, s_moss, within: 30).Mottle(0.06f, seed).DarkenBase(0.72f);

    /// <summary>
    /// Build's seeds give heights of 3, 5 and 7. Only the last exceeds 6 and carries a capital,
    /// whose top is at height + 1; shorter ones count as broken and get a creeper instead.
    /// </summary>
    private static Shape Column(float height, int seed) =>
        Mossy(
            Block(1.9f, 0.6f, 1.9f) + Cylinder(0.68f, height, sides: 7).Grounded().Roughen(0.08f, seed).At(0, 0.6f, 0),
            seed
        ) + (height > 6 ? Mossy(Block(1.8f, 0.5f, 1.8f).At(0, height + 0.5f, 0), seed) : Creeper(height));

    /// <summary>
    /// A spiral of one and a half turns, each point a tenth of the column's height above the last.
    /// Its radius of 0.78 lies just outside the 0.68 shaft, so the 0.2 thick vine stays partly sunk
    /// in the stone.
    /// </summary>
    private static Shape Creeper(float height) =>
        Tube(
                0.2f,
                [.. Arc(0.78f, 0, 540, 9).Select((point, i) => new Vector3(point.X, 0.5f + i * height / 10, point.Y))],
                sides: 3,
                endRadius: 0.08f
            )
            .Paint(s_foliage[0]);

    /// <summary>
    /// Columns stand at x = -6, -2, 2 and 6, but the lintel spans only -7.25 to 3.25, leaving the
    /// fourth one free. The lintel rests at 8, the top of a 7 high column's capital, and the roof
    /// at 8 + 1.3.
    /// </summary>
    private static Shape Colonnade() =>
        Column(7, 1).At(-6, 0, 0).Repeat(4, 4, 0, 0)
        + Mossy(Block(10.5f, 1.3f, 2).At(-2, 8, 0) + Roof(10, 2, 1.6f).At(-2, 9.3f, 0), 2)
        + Bush(s_foliage[1], 4).Scale(1.4f).At(-5, 9.2f, -0.4f);

    private static Shape Gate(Swatch runes)
    {
        // Four blocks of height 2 reach the lintel at 8. The squared term moves them inward ever
        // faster, x = 4.2, 4.07, 3.68 and 3.03, so the mirrored piers lean together like an arch.
        var pier = Many(4, i =>
            Block(2.8f - i * 0.1f, 2, 2.6f, bevel: 0.18f).Turn(y: i * 5 - 7).At(4.2f - i * i * 0.13f, i * 2, 0)
        );
        // The remainder varies the lengths without dice: i * 7 % 3 gives 0, 1, 2, 0, 1, so 2, 3,
        // 4, 2 and 3. Grounding before the half turn makes each cone hang from its base at 8.6.
        var hanging = Many(5, i =>
            Cone(0.3f, 2 + i * 7 % 3, sides: 3).Grounded().Turn(z: 180).At(i * 1.5f - 3.4f, 8.6f, -1.6f)
        );
        return Mossy(
                pier.MirrorX()
                    + Block(11, 1.7f, 3, bevel: 0.25f).At(0, 8, 0)
                    + Block(5, 1.4f, 2.4f, bevel: 0.25f).At(0, 9.7f, 0),
                3
            )
            + hanging.Paint(s_foliage[0])
            + (
                Pane(0.8f, 0.8f).Turn(z: 45).At(4.1f, 3, -1.5f).MirrorX()
                + Pane(0.8f, 0.8f).Turn(z: 45).At(0, 10.4f, -1.3f)
            ).Paint(runes);
    }

    /// <summary>
    /// The head's front is at z = -2.3, half of 4.6, so mouth and eyes at -2.35 sit just ahead of
    /// it; a deeper block would swallow them.
    /// </summary>
    private static Shape Idol(Swatch eyes) =>
        Mossy(
            Block(5.4f, 7, 4.6f, bevel: 0.8f)
                + Block(6.4f, 1.3f, 5.4f, bevel: 0.3f).At(0, 5.3f, 0)
                + Block(1.3f, 2.4f, 1).Taper(0.6f, 0.4f, 0.3f).At(0, 2.5f, -2.6f)
                + Block(0.9f, 2.8f, 1.2f).At(3, 2.2f, 0).MirrorX(),
            5
        )
        + Pane(2.4f, 0.45f).At(0, 1.6f, -2.35f).Paint(s_stone.Shade(0.4f))
        + Pane(1.1f, 0.6f).At(1.25f, 4.4f, -2.35f).MirrorX().Paint(eyes);

    /// <summary>
    /// Five tiers of 4.2 end at 21, where the shrine and the top of the stair meet. The doorway at
    /// z = -3.9 clears the shrine's face at -3.75. Stair and doorway are on the -Z side, towards
    /// the road.
    /// </summary>
    private static Shape Pyramid(Swatch doorway) =>
        Mossy(
            Many(5, i => Block(34 - i * 5.6f, 4.2f, 34 - i * 5.6f).Taper(0.93f, 0.93f).At(0, i * 4.2f, 0))
                + Block(7.5f, 4.6f, 7.5f).At(0, 21, 0)
                + Block(9, 1, 9).At(0, 25.6f, 0),
            7
        )
        + Wedge(6, 21, 14).Grounded().Turn(y: 180).At(0, 0, -12.4f).Paint(s_stone.Shade(1.08f))
        + Pane(2.6f, 3.2f).At(0, 22.8f, -3.9f).Paint(doorway);

    private static Shape Tree(int seed)
    {
        var trunk = Tube(0.95f, [new(0, -1, 0), new(0.3f, 4, 0), new(-0.2f, 9, 0)], sides: 5, endRadius: 0.45f)
            .Paint("#6E5740");
        // Turning after the offset swings the two lower clumps round the trunk to 170 and 340
        // degrees, nearly opposite each other. Multiplying the seed by 7 keeps rock seeds distinct
        // between trees: 7 to 9, then 14 to 16.
        var crown = Many(3, i =>
            Rock(4.2f - i * 0.6f, seed * 7 + i)
                .Scale(1, 0.58f, 1)
                .At(i == 0 ? 0 : 3.2f, 11 - i * 1.7f, 0)
                .Turn(y: i * 170)
        );
        return trunk + crown.Paint(s_foliage[seed - 1]).Mottle(0.07f, seed).DarkenBase(0.68f);
    }

    private static Shape Karst(int seed) =>
        OpenBase(Lathe(7, (30, 0), (20, 16), (17, 38), (12, 52 + seed * 4), (0, 58 + seed * 5)))
            .Roughen(4, seed)
            .At(0, -4, 0)
            .Paint("#7E9484")
            .PaintFacing(Vector3.Up, s_foliage[0], within: 72)
            .Mottle(0.06f);
}

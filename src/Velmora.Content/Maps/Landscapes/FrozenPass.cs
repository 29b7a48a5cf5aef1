/*
 * Builds a snowbound road scene out to a ring of distant peaks. Build lays the ground first, makes
 * small sets of seeded props, then fills the stage outward by z: verges, the strip behind the
 * battlefield, landmarks and woods, far peaks and skyline. The stage's look is handed to the props
 * that light up, so poles, crystals, cabins and observatory change with the time of day. LayGround
 * and Cracks draw from the stage's one Dice, so adding or reordering draws changes the layout that
 * a given world number produces.
 */
using Velmora.Content.Maps.Kit;
using Velmora.Engine.Rendering.Modelling;
using static Velmora.Content.Maps.Kit.Nature;
using static Velmora.Content.Maps.Kit.Roadside;
using static Velmora.Engine.Rendering.Modelling.Shapes;

namespace Velmora.Content.Maps.Landscapes;

internal sealed class FrozenPass : Landscape
{
    private static readonly Swatch s_snow = "#E4EDF6";
    private static readonly Swatch s_ice = "#A3CBE2";
    private static readonly Swatch s_road = "#5C677C";
    private static readonly Swatch s_rock = "#6F7C96";

    /// <summary>
    /// Order matters, as Scenery picks by (worldNumber - 1) / 5 % 4: world 5 gets index 0, the day,
    /// and world 10 index 1, the dusk. World 25 wraps round to the day again.
    /// </summary>
    public override IReadOnlyList<Look> Looks { get; } =
    [
        Look.Day("#2F7FDC", "#D6EAF8", Weather.Snow with { Rate = 36 }).LitBy("#A08E6C", "#8A9CC4").Fogged(50, 380),
        Look.Dusk("#5658B0", "#FFBFAE", Weather.Snow).LitBy("#F0A078", "#8084B8").Fogged(50, 380),
        Look.Storm("#93A6BE", "#DCE5EE", Weather.Blizzard).LitBy("#5C5C58", "#A0ACC2").Fogged(30, 66),
        Look.Night("#071233", "#1E4670", Weather.Snow with { Rate = 30 }).LitBy("#5C8884", "#485488") with
        {
            HasAurora = true,
            Orb = null,
        },
    ];

    public override Color Dust => Color.White;

    public override void Build(Stage stage)
    {
        LayGround(stage);
        var (near, middle, look) = (stage.Near, stage.Middle, stage.Look);
        var pines = Variants(3, Pine);
        var boulders = Variants(3, seed => Boulder(s_rock, seed).PaintFacing(Vector3.Up, s_snow, within: 48));
        var crystals = Variants(2, seed => Crystals(seed, look));

        stage.Barrier(10, _ => SnowPole(look));
        near.Scatter(26, z: (4.6f, 5.6f), scale: (0.6f, 0.95f), Variants(3, Drift));
        near.Scatter(20, z: (-5.8f, -4.9f), scale: (0.6f, 0.95f), Variants(3, Drift));
        // The scatters leave z 5.6 to 39.5 empty because enemies drive there; only PlantField is
        // given props for the field itself. Moving these lower bounds nearer would put trees and
        // rocks in their way.
        near.Scatter(16, z: (42, 52), scale: (0.6f, 1.05f), pines);
        near.Scatter(14, z: (39.5f, 46), scale: (0.7f, 1.4f), [.. boulders, .. crystals]);
        stage.PlantField(14, [.. boulders, .. crystals]);

        stage.Hills(s_snow.Color, height: 4);
        middle.Landmarks(
            z: (44, 48),
            Cabin("#8A5A40", s_snow, look.Lamp()),
            Observatory(look),
            Cabin("#A8483C", s_snow, look.Lamp())
        );
        middle.Scatter(100, z: (56, 140), scale: (0.8f, 1.45f), pines);
        middle.Scatter(8, z: (70, 130), scale: (2.5f, 4.5f), [.. boulders, .. crystals]);

        stage.Far.Scatter(
            15,
            z: (260, 460),
            scale: (0.6f, 1.05f),
            Variants(4, seed => Peak(58, 52 + seed * 6, seed, s_rock, "#FFFFFF", capFrom: 0.42f))
        );
        stage.Skyline(Color.Hex("#C4D4EC"), height: 74);
    }

    /// <summary>
    /// A strip gives only its far edge and starts where the one before it ended, so the edges must
    /// rise. Here the road runs from -3.1 to 3.1, its shoulders to 3.9, snow to 9.5 and ice from
    /// there to 34. Ranges of the later details are chosen to fit: streaks at -3 to 3 stay on the
    /// road, dark patches at 14 to 32 on the ice.
    /// </summary>
    private static void LayGround(Stage stage) =>
        new GroundPlan(stage.Dice)
            .Strip(to: -3.9f, s_snow, ragged: 0.25f)
            .Strip(to: -3.1f, "#B4C0D2", ragged: 0.3f)
            .Strip(to: 3.1f, s_road, ragged: 0.3f)
            .Strip(to: 3.9f, "#B4C0D2", ragged: 0.25f)
            .Strip(to: 9.5f, s_snow, ragged: 0.8f)
            .Strip(to: 12, s_ice.Shade(1.09f), ragged: 0.8f)
            .Strip(to: 34, s_ice, ragged: 1.4f, mottle: 0.04f)
            .Strip(to: Stage.HillsStart, s_snow)
            .Lines(s_road.Shade(0.88f), width: 0.7f, painted: 1, -1.1f, 1.1f)
            .Lines("#D9BC62", width: 0.2f, painted: 0.4f, 0)
            .Streaks(80, z: (-3, 3), "#97A5BC", width: 0.13f)
            .Patches(18, z: (14, 32), s_ice.Shade(0.9f), length: (5, 12), slenderness: 2.2f)
            .Add(Cracks(stage.Dice))
            .Patches(20, z: (10, 35), s_snow, length: (3, 10), slenderness: 4)
            .Streaks(110, z: (10, 34), "#D5E9F5", width: 0.26f)
            .Streaks(40, z: (5.5f, 9), "#C6D6EA", width: 0.3f)
            .Litter(26, z: (6, 9), Pebble(s_rock, 1), Tuft("#A79A80"))
            .Litter(16, z: (-9, -4.4f), Pebble(s_rock, 2), Tuft("#A79A80"))
            .LayOn(stage.Near);

    /// <summary>
    /// Eighteen four-armed stars, spaced evenly along the ground's length. Each arm starts at a
    /// multiple of 90 degrees plus 0 to 60, so neighbours stay at least 30 degrees apart and cannot
    /// coincide. The lift of 0.018 keeps the flat plates from sharing a plane with ground at height
    /// 0.
    /// </summary>
    private static Shape Cracks(Dice dice) =>
        Many(18, i =>
                Many(4, arm =>
                        Plate((0, -0.11f), (0, 0.11f), (1.4f, 0.5f), (dice.Between(2.4f, 4.4f), 0), (1.4f, 0.34f))
                            .Turn(y: arm * 90 + dice.Between(0, 60))
                    )
                    .At(i * GroundPlan.Length / 18, 0.018f, dice.Between(15, 30))
            )
            .Paint("#EAF6FF");

    /// <summary>
    /// The offset comes after the scaling, so the rim sinks by the full 0.06 and roughening is less
    /// likely to leave gaps under it.
    /// </summary>
    private static Shape Drift(int seed) =>
        OpenBase(Dome(1, sides: 7)).Roughen(0.14f, seed).Scale(1.2f, 0.42f, 0.9f).At(0, -0.06f, 0).Paint(s_snow);

    private static Shape Pine(int seed)
    {
        // Snow is chosen by face height within a single tier, so this must run before the tiers
        // are lifted. Faces of the lower band centre near 0.5 and stay green; those of the upper
        // cone centre above 1.05 and turn white.
        var tier = OpenBase(Lathe(6, (2.5f, 0), (1.65f, 1.05f), (0, 3.4f)))
            .PaintEach(face => face.Center.Y > 1.05f ? s_snow : ((Swatch)"#2F6B62").Shade(0.85f + seed * 0.1f));
        // Tiers shrink to 1, 0.78 and 0.56 of the width, each turned 30 degrees, half of a
        // six-sided facet. With seed 3 they start at 1.3, 3.25 and 5.2; as a tier is 3.4 tall,
        // each overlaps the next and no gap shows.
        return OpenBase(Cylinder(0.4f, 2, sides: 4)).At(0, 0.6f, 0).Paint("#5E4638")
            + Many(3, i =>
                tier.Scale(1 - i * 0.22f, 1, 1 - i * 0.22f).Turn(y: i * 30).At(0, 1.3f + i * (1.5f + seed * 0.15f), 0)
            );
    }

    /// <summary>
    /// The first crystal stands almost upright and the rest lean by 24 + seed * 5 degrees. Leaning
    /// comes before the turn about y; swapped, they would all lean the same way.
    /// </summary>
    private static Shape Crystals(int seed, Look look) =>
        Many(4, i =>
                Lathe(5, (0.35f, 0), (0.5f, 2.2f), (0, 3.1f))
                    .Scale(1.1f - i * 0.17f)
                    .Turn(z: i == 0 ? 4 : 24 + seed * 5)
                    .Turn(y: i * 125)
            )
            .Paint(new Swatch(Color.Hex("#86D8F5"), new(Glow: look.LampsAreLit ? 0.6f : 0.15f, Gloss: 1)))
            .Mottle(0.1f, seed);

    private static Shape SnowPole(Look look) =>
        Many(3, i => Block(0.13f, 0.45f, 0.13f).At(0, i * 0.45f, 0).Paint(i == 1 ? "#F4F6FF" : "#D9503F"))
        + Box(0.2f, 0.16f, 0.2f).At(0, 1.42f, 0).Paint(look.Lamp("#FFB52E"));

    /// <summary>
    /// The panes are turned by 18 degrees, half of a ten-sided wall's 36, to sit on its flats. A
    /// flat lies 3.6 * cos 18, about 3.42, from the axis, so panes at 3.5 clear the wall.
    /// </summary>
    private static Shape Observatory(Look look) =>
        Cylinder(3.6f, 5, sides: 10).Grounded().Paint("#8793A8").DarkenBase()
        + Dome(3.8f, sides: 10).At(0, 5, 0).Paint("#F4F6FF")
        + Beam(new(0, 6, 0), new(3.6f, 9.6f, -1.6f), 1.3f, sides: 6).Paint("#D9503F")
        + Pane(1, 1.3f).At(0, 3, -3.5f).Around(10).Turn(y: 18).Paint(look.Lamp());
}

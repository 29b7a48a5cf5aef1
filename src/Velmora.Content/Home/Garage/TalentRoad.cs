using ProjectRuntime.Data;
using Velmora.Content.Kit;
using Velmora.Content.Maps;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Home.Garage;

/// <summary>The map under the talents: a road that winds up through the land of each world that opens some.</summary>
internal static class TalentRoad
{
    private const float FirstStopY = 368;
    private const float Rise = 232;
    private const float Swing = 264;

    /// <summary>How far the land and the road go on past the first stop and the last.</summary>
    private const int SpareStops = 3;

    private const float BorderHeight = 64;

    private static readonly Color s_kerb = Color.Hex("#D5DCF2");

    /// <summary>The rolling edge with which one land overlaps the next.</summary>
    private static readonly Sprite s_border = Sprite.Paint(
        540,
        32,
        canvas => canvas.FillPath("M0 32V14Q68 -6 135 14T270 14T405 14T540 14V32Z", Color.White)
    );

    /// <summary>Measured from the middle of the map's lower edge.</summary>
    public static Vector2 StopAt(int index) => new(Swing * MathF.Sin(index * MathF.PI / 3), FirstStopY + index * Rise);

    public static UiRect Build(IReadOnlyList<TalentTreeNodeData> talents)
    {
        var worlds = talents.Select(talent => DWorld.GetWorldNumberById(talent.WorldUnlock)).ToList();
        var stops = Enumerable.Range(-SpareStops, talents.Count + 2 * SpareStops).ToList();
        var firstStops = worlds.Distinct().Select(world => worlds.IndexOf(world)).ToList();
        return Box()
            .Named("Road")
            .Fill()
            .Holding(
                stops.GroupBy(WorldAt).Reverse().Select(land => Ground(LandOf(land.Key), land.First(), land.Last()))
            )
            .Holding(stops.Select(stop => Stretch(stop, width: 172, Theme.Ink)))
            .Holding(stops.Select(stop => Stretch(stop, width: 160, s_kerb)))
            .Holding(stops.Select(stop => Stretch(stop, width: 144, Theme.Raised)))
            .Holding(stops.Except(firstStops).Select(stop => Props(LandOf(WorldAt(stop)), stop)))
            .Holding(firstStops.Select(stop => Signpost(worlds[stop], stop)));

        int WorldAt(int stop) => worlds[int.Clamp(stop, 0, worlds.Count - 1)];
    }

    private static Land LandOf(int world) =>
        Scenery.ThemeOf(world) switch
        {
            MapTheme.DuneHighway => new(Color.Hex("#E0B26B"), "map/cactus", "map/rocks"),
            MapTheme.CanyonRailway => new(Color.Hex("#C9774D"), "map/mesa", "map/cactus"),
            MapTheme.FloodedCauseway => new(Color.Hex("#3AA0CF"), "map/island", "map/buoy"),
            MapTheme.OvergrownRuins => new(Color.Hex("#62A356"), "map/tree", "map/pillar"),
            _ => new(Color.Hex("#BBD3EE"), "map/pine", "map/rocks"),
        };

    private static Image Ground(Land land, int firstStop, int lastStop) =>
        Picture(null)
            .Tinted(land.Color)
            .Height((lastStop - firstStop + 1) * Rise)
            .Dock(Anchor.Bottom, StopAt(firstStop).Y - Rise / 2)
            .Holding(
                Picture(Skins.Fade).Tinted(land.Color.Shaded(0.25f).WithAlpha(0.7f)).Fill(),
                Picture(s_border).Tinted(land.Color).Height(BorderHeight).Dock(Anchor.Top, 4 - BorderHeight)
            );

    private static Image Stretch(int stop, float width, Color color)
    {
        var (from, to) = (StopAt(stop), StopAt(stop + 1));
        return Picture(Skins.Rounded(width / 2))
            .Tinted(color)
            .Size(Vector2.Distance(from, to) + width, width)
            .On(Anchor.Bottom, (from.X + to.X) / 2, (from.Y + to.Y) / 2)
            .Rotated(float.RadiansToDegrees(MathF.Atan2(to.Y - from.Y, to.X - from.X)));
    }

    /// <summary>A landmark on the side that the road leaves free, and something smaller wherever there is room.</summary>
    private static UiRect Props(Land land, int stop)
    {
        var side = FreeSideAt(stop);
        var isMidRoad = MathF.Abs(StopAt(stop).X) < 1;
        return Box(
                Icon(land.Landmark, 184).On(Anchor.Center, side * (stop % 2 == 0 ? 416 : 344)),
                Icon(land.Detail, 104).On(Anchor.Center, side * (isMidRoad ? -400 : 152), -24)
            )
            .On(Anchor.Bottom, y: StopAt(stop).Y);
    }

    private static UiRect Signpost(int world, int stop) =>
        Row(Icon("home/flag", 80), Column(Caption("LOC_PNL_HOME_WORLD"), Title($"{world}")).Gap(-8))
            .Background(Skins.Card(Theme.Panel))
            .Padding(24, 16, 32, 12)
            .On(Anchor.Bottom, FreeSideAt(stop) * 368, StopAt(stop).Y);

    private static float FreeSideAt(int stop) => StopAt(stop).X > 1 ? -1 : 1;

    private sealed record Land(Color Color, string Landmark, string Detail);
}

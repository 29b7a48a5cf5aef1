using System.Collections.Concurrent;
using System.Globalization;
using ProjectRuntime.Data;
using SkiaSharp;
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

    /// <summary>How far a world's sign stands above the stop of its first talent.</summary>
    private const float SignLift = 96;

    /// <summary>How far a land's colour fades into the land beyond it, so that no hard line parts them.</summary>
    private const float HazeHeight = 200;

    /// <summary>The road's sideways swing repeats every so many stops, and so do the shapes of its stretches.</summary>
    private const int Period = 6;

    /// <summary>The road is painted at the resolution of the other sprites, half that of the canvas.</summary>
    private const float PixelsPerUnit = 0.5f;

    private static readonly Color s_kerb = Color.Hex("#D5DCF2");

    private static readonly ConcurrentDictionary<(int Phase, float Width), Sprite> s_stretches = [];

    /// <summary>The rolling edge with which one land overlaps the next.</summary>
    private static readonly Sprite s_border = Sprite.Paint(540, 32, canvas =>
        canvas.FillPath("M0 32V14Q68 -6 135 14T270 14T405 14T540 14V32Z", Color.White)
    );

    /// <summary>How wide the notice on the edge of the locked talents may be, and how far below the edge it sits.</summary>
    public const float NoticeWidth = 400;
    public const float NoticeDrop = 8;

    /// <summary>Half the width of a talent's node and of the glow around it.</summary>
    private const float NodeReach = 112;

    /// <summary>Measured from the middle of the map's lower edge.</summary>
    public static Vector2 StopAt(int index) =>
        new(Swing * MathF.Sin(index * 2 * MathF.PI / Period), FirstStopY + index * Rise);

    /// <summary>
    /// Where across the map the notice on the edge of the locked talents goes, given the edge's height: beside the
    /// two stops on either side of the edge, on the side that they leave free.
    /// </summary>
    public static float NoticeXAt(float edge, float mapWidth)
    {
        var above = StopAbove(edge);
        var (upper, lower) = (StopAt(above).X, StopAt(above - 1).X);
        var side = upper + lower > 0 ? -1 : 1;
        var inner = float.Max(side * upper, side * lower) + NodeReach;
        var outer = mapWidth / 2 - Theme.Margin;
        return side * (outer - inner >= NoticeWidth ? (inner + outer) / 2 : outer - NoticeWidth / 2);
    }

    /// <summary>The first stop above the edge of the locked talents, given the edge's height.</summary>
    public static int StopAbove(float edge) => (int)MathF.Round((edge - FirstStopY) / Rise + 0.5f);

    /// <param name="signs">The sign of each world, by the stop of its first talent.</param>
    public static UiRect Build(IReadOnlyList<TalentTreeNodeData> talents, out Dictionary<int, UiRect> signs)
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
            .Holding(stops.Except(firstStops).Select(stop => Props(LandOf(WorldAt(stop)), stop, SignSideBelow(stop))))
            .Holding((signs = firstStops.ToDictionary(stop => stop, stop => Signpost(worlds[stop], stop))).Values);

        int WorldAt(int stop) => worlds[int.Clamp(stop, 0, worlds.Count - 1)];

        // A world's sign stands above its first stop, reaching up to the outer props of the stop after.
        float SignSideBelow(int stop) => firstStops.Contains(stop - 1) ? SignSideAt(stop - 1) : 0;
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
                Picture(Skins.Fade)
                    .Tinted(land.Color.WithAlpha(0.85f))
                    .Height(HazeHeight)
                    .Dock(Anchor.Top, -HazeHeight),
                Picture(s_border).Tinted(land.Color).Height(BorderHeight).Dock(Anchor.Top, 4 - BorderHeight)
            );

    /// <summary>
    /// One layer of the road from a stop to the next, on a curve that leaves each stop in the direction from the stop
    /// before to the stop after, so that the road bends smoothly through every stop. Layers of all the stretches lie
    /// over each other, so that the stretches join without a seam.
    /// </summary>
    private static Image Stretch(int stop, float width, Color color)
    {
        var (low, high) = Bounds(BendFrom(stop), width / 2);
        var phase = (stop % Period + Period) % Period;
        var sprite = s_stretches.GetOrAdd((phase, width), key => PaintStretch(BendFrom(key.Phase), key.Width));
        return Picture(sprite)
            .Tinted(color)
            .Size(high.X - low.X, high.Y - low.Y)
            .On(Anchor.Bottom, (low.X + high.X) / 2, (low.Y + high.Y) / 2);
    }

    /// <summary>The stretch from a stop as a cubic curve: its start, two control points and its end.</summary>
    private static Vector2[] BendFrom(int stop)
    {
        var (from, to) = (StopAt(stop), StopAt(stop + 1));
        var leaving = (to - StopAt(stop - 1)) / 6;
        var arriving = (StopAt(stop + 2) - from) / 6;
        return [from, from + leaving, to - arriving, to];
    }

    private static (Vector2 Low, Vector2 High) Bounds(Vector2[] bend, float reach)
    {
        var points = Enumerable.Range(0, 17).Select(step => PointOn(bend, step / 16f)).ToList();
        return (points.Aggregate(Vector2.Min) - new Vector2(reach), points.Aggregate(Vector2.Max) + new Vector2(reach));
    }

    private static Vector2 PointOn(Vector2[] bend, float t)
    {
        var u = 1 - t;
        return u * u * u * bend[0] + 3 * u * u * t * bend[1] + 3 * u * t * t * bend[2] + t * t * t * bend[3];
    }

    private static Sprite PaintStretch(Vector2[] bend, float width)
    {
        var (low, high) = Bounds(bend, width / 2);
        var size = (high - low) * PixelsPerUnit;
        return Sprite.Paint((int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y), canvas =>
        {
            string Pixel(Vector2 point) =>
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"{(point.X - low.X) * PixelsPerUnit} {(high.Y - point.Y) * PixelsPerUnit}"
                );
            using var path = SKPath.ParseSvgPathData(
                $"M{Pixel(bend[0])}C{Pixel(bend[1])} {Pixel(bend[2])} {Pixel(bend[3])}"
            );
            using var paint = new SKPaint
            {
                Color = SKColors.White,
                IsAntialias = true,
                IsStroke = true,
                StrokeWidth = width * PixelsPerUnit,
                StrokeCap = SKStrokeCap.Round,
            };
            canvas.DrawPath(path, paint);
        });
    }

    /// <summary>
    /// A landmark on the side that the road leaves free, and something smaller wherever there is room; neither out
    /// at the side where a world's sign stands just below.
    /// </summary>
    /// <param name="signSide">The side of the sign just below, or 0 where there is none.</param>
    private static UiRect Props(Land land, int stop, float signSide)
    {
        var side = FreeSideAt(stop);
        var isMidRoad = MathF.Abs(StopAt(stop).X) < 1;
        var detailSide = isMidRoad ? -side : side;
        List<Component> props = [];
        if (side != signSide)
            props.Add(Icon(land.Landmark, 184).On(Anchor.Center, side * (stop % 2 == 0 ? 416 : 344)));
        if (!isMidRoad || detailSide != signSide)
            props.Add(Icon(land.Detail, 104).On(Anchor.Center, detailSide * (isMidRoad ? 400 : 152), -24));
        return Box(props).On(Anchor.Bottom, y: StopAt(stop).Y);
    }

    /// <summary>
    /// Beside the world's first talent, on the side that its road leaves free, and a little above it: the page often
    /// comes to rest with that talent at its foot, where the footer's open tab stands over the map. The stops before
    /// and after are a rise away, which the sign does not reach, and the first stop has no landmark to hide behind it.
    /// </summary>
    private static UiRect Signpost(int world, int stop) =>
        Row(Icon("home/flag", 80), Column(Caption("LOC_PNL_HOME_WORLD"), Title($"{world}")).Gap(-8))
            .Background(Skins.Card(Theme.Panel))
            .Padding(24, 16, 32, 12)
            .On(Anchor.Bottom, SignSideAt(stop) * 368, StopAt(stop).Y + SignLift);

    private static float FreeSideAt(int stop) => StopAt(stop).X > 1 ? -1 : 1;

    /// <summary>
    /// The side that the road leaves free just above a stop, where the sign stands: away from the stop, or, at a stop
    /// in the middle, away from the stop after it, toward which the road climbs.
    /// </summary>
    private static float SignSideAt(int stop)
    {
        var x = StopAt(stop).X;
        return MathF.Abs(x) > 1 ? -MathF.Sign(x) : -MathF.Sign(StopAt(stop + 1).X);
    }

    private sealed record Land(Color Color, string Landmark, string Detail);
}

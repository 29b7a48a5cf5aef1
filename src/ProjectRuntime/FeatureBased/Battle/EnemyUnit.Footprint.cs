using ProjectRuntime.Data;
using ProjectRuntime.Managers.Hud;

namespace ProjectRuntime.FeatureBased.Battle;

// What an enemy covers on screen, in perspective: its body and the health bar over it. Enemies keep these apart, so
// that no raider hides another or reads as one pile with it.
public partial class EnemyUnit
{
    /// <summary>Canvas units kept clear around a footprint, so that outlines and shadows do not touch either.</summary>
    public const float FootprintMargin = 6;

    private Rect _footprint;
    private int _footprintFrame = -1;

    /// <summary>What <see cref="FootprintsOnTheWay"/> last gave, and for which frame, start, heading and samples.</summary>
    private readonly List<Rect> _way = [];
    private (int Frame, Vector3 Start, Vector3 Heading, int Samples) _wayAskedFor = (-1, default, default, 0);

    /// <summary>What <see cref="FootprintTowards"/> last gave, and for which frame, start and heading.</summary>
    private Rect _there;
    private (int Frame, Vector3 Start, Vector3 Heading) _thereAskedFor = (-1, default, default);

    /// <summary>The body's box in the unit's own space, as modelled: facing +Z, with the origin on the ground.</summary>
    public Bounds BodyBounds { get; init; }

    /// <summary>The footprint where the unit is now, worked out once a frame.</summary>
    public Rect Footprint
    {
        get
        {
            if (_footprintFrame != Clock.FrameCount)
                (_footprint, _footprintFrame) = (FootprintAt(Transform.Position), Clock.FrameCount);
            return _footprint;
        }
    }

    /// <summary>
    /// The footprints at the points that divide the way from where the unit stands to <paramref name="heading"/> into
    /// <paramref name="samples"/> equal steps, the heading last. Every enemy that chooses a spot in a frame asks it of
    /// every other, so it is worked out once a frame for a way.
    /// </summary>
    public IReadOnlyList<Rect> FootprintsOnTheWay(Vector3 heading, int samples)
    {
        var asked = (Clock.FrameCount, Transform.Position, heading, samples);
        if (asked == _wayAskedFor)
            return _way;

        _way.Clear();
        for (var sample = 1; sample < samples; sample++)
            _way.Add(FootprintAt(Vector3.Lerp(asked.Position, heading, (float)sample / samples)));
        _way.Add(FootprintAt(heading));
        _wayAskedFor = asked;
        return _way;
    }

    /// <summary>
    /// The footprint at <paramref name="heading"/>, which <see cref="FootprintsOnTheWay"/> ends with. Every enemy that
    /// chooses a spot in a frame asks it of every other, so it too is worked out once a frame for a heading.
    /// </summary>
    public Rect FootprintTowards(Vector3 heading)
    {
        var asked = (Clock.FrameCount, Transform.Position, heading);
        if (asked != _thereAskedFor)
            (_there, _thereAskedFor) = (FootprintAt(heading), asked);
        return _there;
    }

    /// <summary>
    /// The part of the HUD canvas that the body and its health bar would cover with the unit at
    /// <paramref name="position"/>, as it drives side-on, grown by <see cref="FootprintMargin"/>. Empty without a HUD
    /// or where the point is behind the camera.
    /// </summary>
    public Rect FootprintAt(Vector3 position) =>
        LiveHud() is { } hud ? FootprintAt(position, hud.UiProjector) : default;

    /// <summary>
    /// The part of the HUD canvas that the body would cover with the unit at <paramref name="position"/>, as it drives
    /// side-on; none without a HUD or where the point is behind the camera.
    /// </summary>
    public Rect? BodyAreaAt(Vector3 position) => LiveHud() is { } hud ? BodyAreaAt(position, hud.UiProjector) : null;

    /// <summary>
    /// The part of the HUD canvas that the health bar over the unit would cover at <paramref name="position"/>, at its
    /// largest as it flinches; none for a part, which shows no bar of its own, or without a HUD.
    /// </summary>
    public Rect? HealthBarAreaAt(Vector3 position) =>
        LiveHud() is { } hud ? HealthBarAreaAt(position, hud.UiProjector) : null;

    private static PlayerHudManager? LiveHud() => PlayerHudManager.Instance is { } hud && hud.IsAlive() ? hud : null;

    /// <summary><see cref="FootprintAt(Vector3)"/>, the body and the bar seen through one view of the HUD's camera.</summary>
    private Rect FootprintAt(Vector3 position, CanvasProjector view)
    {
        if (BodyAreaAt(position, view) is not { } body)
            return default;
        return (HealthBarAreaAt(position, view) is { } bar ? body.Union(bar) : body).Grown(FootprintMargin);
    }

    private Rect? BodyAreaAt(Vector3 position, CanvasProjector view)
    {
        var reach = new Vector3(BodyReach.X, 0, BodyReach.Y);
        var space = Bounds.FromMinMax(
            position + (BodyBounds.Min.Y * Vector3.Up) - reach,
            position + (BodyBounds.Max.Y * Vector3.Up) + reach
        );
        return space.Projected(view, static (projector, corner) => projector.WorldToUi(corner));
    }

    private Rect? HealthBarAreaAt(Vector3 position, CanvasProjector view)
    {
        if (HpBarPosition is not { } anchor || IsBodyPart)
            return null;

        var onCanvas = view.WorldToUi(position + anchor.Position - Transform.Position);
        var width = IsUnitType(UnitType.ELITE)
            ? PlayerHudManager.EliteHealthBarWidth
            : PlayerHudManager.EnemyHealthBarWidth;
        var half = new Vector2(width, PlayerHudManager.HealthBarHeight) * (PlayerHudManager.HealthBarFlinch / 2);
        return Rect.FromMinMax(onCanvas.AsVector2() - half, onCanvas.AsVector2() + half);
    }

    /// <summary>Canvas units by which this footprint and another's cover each other; 0 where they do not meet.</summary>
    public static float OverlapArea(Rect a, Rect b)
    {
        var common = a.Intersect(b);
        return common.Width * common.Height;
    }
}

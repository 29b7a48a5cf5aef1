using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.Managers.Battle;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame;

// Where in the zone an enemy goes. On screen, in perspective, a raider must neither stop over another nor pass over one
// on its way, wherever the other stands or heads, in this zone or any other: footprints (EnemyUnit.Footprint) say
// what each covers.
public sealed partial class EnemyZone
{
    /// <summary>Random spots tried for each one that is picked: enough to find room, few enough to keep it lively.</summary>
    private const int SpotTries = 12;

    /// <summary>Points on the way to a spot at which the mover is checked against the others.</summary>
    private const int WaySamples = 6;

    /// <summary>Metres from a wait zone, along the road, within which a spot counts as in the way in.</summary>
    private const float EntryReach = 8;

    /// <summary>Spots found for enemies let in from a wait zone, which they head for first.</summary>
    private readonly Dictionary<EnemyUnit, Vector3> _heldSpots = [];

    /// <summary>
    /// A random point of the zone at which the whole of the unit's body stays inside it, the best of a few tries: one
    /// where, on screen, the unit covers no other enemy on its way or there, and of those the farthest from the
    /// others. Where no spot is clear, one that covers none where it is stays; one that does goes where it covers
    /// less.
    /// </summary>
    public Vector3 GetOpenPositionInZone(EnemyUnit mover)
    {
        if (_heldSpots.Remove(mover, out var held))
            return held;

        var others = OthersOnScreen(mover);
        var best = BestSpotFor(mover, others, spot => RoomAt(spot, mover));
        var here = mover.Transform.Position;
        if (best.IsClear || !BoxCollider.Bounds.Contains(here))
            return best.Spot;
        return best.There < ClashAt(here, mover, others) ? best.Spot : here;
    }

    /// <summary>
    /// Whether the enemy, waiting out of sight, can pull in to a spot of the zone without covering another enemy on
    /// screen on its way or there; if so, the spot is held for it. Of the spots that are clear it takes the roomiest,
    /// or, while others wait to follow it, the one that reaches deepest into the zone, which leaves them the most room.
    /// A boss always can pull in: the others make way for it.
    /// </summary>
    public bool HasRoomOnScreenFor(EnemyUnit mover)
    {
        var entry = mover.Transform.Position;
        var isFollowed = WaitZoneManager
            .Instance.WaitingFor(Id)
            .Any(zone => zone.EnemyUnits.Any(other => other != mover));
        var best = BestSpotFor(
            mover,
            OthersOnScreen(mover),
            isFollowed ? spot => MathF.Abs(spot.X - entry.X) : spot => RoomAt(spot, mover)
        );
        if (!best.IsClear && !mover.IsUnitType(UnitType.BOSS))
            return false;

        _heldSpots[mover] = best.Spot;
        return true;
    }

    /// <param name="roomAt">How good a spot is, of those that clash as little.</param>
    private SpotChoice BestSpotFor(EnemyUnit mover, List<Passage> others, Func<Vector3, float> roomAt)
    {
        var margins = new Vector3(
            float.Max(MARGIN_OFFSET / 2, mover.BodyReach.X),
            0,
            float.Max(MARGIN_OFFSET / 2, mover.BodyReach.Y)
        );
        var reach = Vector3.Max(BoxCollider.Size / 2 - margins, Vector3.Zero) with { Y = BoxCollider.Size.Y / 2 };
        SpotChoice? best = null;
        for (var i = 0; i < SpotTries; i++)
        {
            var spot = RandomPoint(reach);
            var choice = new SpotChoice(
                spot,
                ClashAt(spot, mover, others),
                ClashOnTheWay(spot, mover, others),
                roomAt(spot)
            );
            if (best is not { } soFar || choice.IsBetterThan(soFar))
                best = choice;
        }
        return best!.Value;
    }

    /// <summary>What every other enemy on the road covers on screen, and will cover until it is where it heads.</summary>
    private static List<Passage> OthersOnScreen(EnemyUnit mover) =>
        [
            .. EnemyZoneManager
                .Instance.EnemiesInZones()
                .Where(other => other != mover && !other.IsDead && !other.IsBodyPart)
                .Select(other => new Passage(other, HeadingOf(other))),
        ];

    /// <summary>
    /// Canvas area by which the mover, on its way from where it is to a spot, covers the others where they stand and
    /// where they head.
    /// </summary>
    private static float ClashOnTheWay(Vector3 spot, EnemyUnit mover, List<Passage> others)
    {
        var (clash, start) = (0f, mover.Transform.Position);
        for (var sample = 1; sample < WaySamples; sample++)
        {
            var footprint = mover.FootprintAt(Vector3.Lerp(start, spot, (float)sample / WaySamples));
            foreach (var other in others)
                clash += EnemyUnit.OverlapArea(footprint, other.Now) + EnemyUnit.OverlapArea(footprint, other.Heading);
        }
        return clash;
    }

    /// <summary>Canvas area by which the mover, at a spot, covers the others anywhere on their way.</summary>
    private static float ClashAt(Vector3 spot, EnemyUnit mover, List<Passage> others)
    {
        var (footprint, clash) = (mover.FootprintAt(spot), 0f);
        foreach (var other in others)
        foreach (var passing in other.Way)
            clash += EnemyUnit.OverlapArea(footprint, passing);
        return clash;
    }

    /// <summary>Where an enemy is going: the spot held for it, or its own heading.</summary>
    private static Vector3 HeadingOf(EnemyUnit other) =>
        other.DesignatedEnemyZone is { } zone && zone._heldSpots.TryGetValue(other, out var held)
            ? held
            : other.Agent?.Destination ?? (other.IsRunning ? other.Destination : other.Transform.Position);

    /// <summary>
    /// Metres on the road's plane from a spot to the nearest other enemy of the zone, or to where it heads, or to where
    /// one waits to pull in: a raider in the way in keeps the next out, and so leaves it.
    /// </summary>
    private float RoomAt(Vector3 spot, EnemyUnit mover)
    {
        var room = float.PositiveInfinity;
        foreach (var other in EnemyUnits)
        {
            if (other == mover || other.IsDead)
                continue;

            var heading = HeadingOf(other);
            room = float.Min(room, Vector2.Distance(spot.XZ, other.Transform.Position.XZ));
            room = float.Min(room, Vector2.Distance(spot.XZ, heading.XZ));
        }
        foreach (var entry in WaitZoneManager.Instance.WaitingFor(Id))
            room = float.Min(room, MathF.Abs(spot.X - entry.Transform.Position.X) - EntryReach);
        return room;
    }

    /// <summary>What an enemy covers on screen from where it is to where it heads, both ends included.</summary>
    private sealed class Passage
    {
        public Passage(EnemyUnit enemy, Vector3 heading)
        {
            var start = enemy.Transform.Position;
            Way = new Rect[WaySamples + 1];
            Way[0] = enemy.Footprint;
            for (var sample = 1; sample <= WaySamples; sample++)
                Way[sample] =
                    start == heading
                        ? Way[0]
                        : enemy.FootprintAt(Vector3.Lerp(start, heading, (float)sample / WaySamples));
        }

        public Rect[] Way { get; }
        public Rect Now => Way[0];
        public Rect Heading => Way[^1];
    }

    /// <param name="There">Canvas area by which the mover covers the others at the spot.</param>
    /// <param name="OnTheWay">Canvas area by which it covers them on its way there.</param>
    /// <param name="Room">How good the spot is otherwise: the more, the better.</param>
    private readonly record struct SpotChoice(Vector3 Spot, float There, float OnTheWay, float Room)
    {
        public bool IsClear => There == 0 && OnTheWay == 0;

        public bool IsBetterThan(SpotChoice other) =>
            There != other.There ? There < other.There
            : OnTheWay != other.OnTheWay ? OnTheWay < other.OnTheWay
            : Room > other.Room;
    }
}

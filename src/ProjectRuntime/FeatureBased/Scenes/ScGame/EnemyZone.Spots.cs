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

    private readonly Crowd _others = new();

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

        _others.Gather(mover);
        var best = BestSpotFor(mover, deepFromX: null);
        var here = mover.Transform.Position;
        if (best.IsClear || !BoxCollider.Bounds.Contains(here))
            return best.Spot;
        return best.There < _others.ClashWithWays(mover.Footprint) ? best.Spot : here;
    }

    /// <summary>
    /// Whether the enemy, waiting out of sight, can pull in to a spot of the zone without covering another enemy on
    /// screen on its way or there; if so, the spot is held for it. Of the spots that are clear it takes the roomiest,
    /// or, while others wait to follow it, the one that reaches deepest into the zone, which leaves them the most room.
    /// A boss always can pull in: the others make way for it.
    /// </summary>
    public bool HasRoomOnScreenFor(EnemyUnit mover)
    {
        _others.Gather(mover);
        var isFollowed = WaitZoneManager.Instance.IsAnyWaitingFor(Id, besides: mover);
        var best = BestSpotFor(mover, deepFromX: isFollowed ? mover.Transform.Position.X : null);
        if (!best.IsClear && !mover.IsUnitType(UnitType.BOSS))
            return false;

        _heldSpots[mover] = best.Spot;
        return true;
    }

    /// <param name="deepFromX">
    /// Where along the road the mover comes in from, when the spot that reaches farthest from there is the best; else
    /// the roomiest is.
    /// </param>
    private SpotChoice BestSpotFor(EnemyUnit mover, float? deepFromX)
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
                _others.ClashWithWays(mover.FootprintAt(spot)),
                ClashOnTheWay(spot, mover),
                deepFromX is { } entry ? MathF.Abs(spot.X - entry) : RoomAt(spot, mover)
            );
            if (best is not { } soFar || choice.IsBetterThan(soFar))
                best = choice;
        }
        return best!.Value;
    }

    /// <summary>
    /// Canvas area by which the mover, on its way from where it is to a spot, covers the others where they stand and
    /// where they head.
    /// </summary>
    private float ClashOnTheWay(Vector3 spot, EnemyUnit mover)
    {
        var (clash, start) = (0f, mover.Transform.Position);
        for (var sample = 1; sample < WaySamples; sample++)
            clash += _others.ClashWithEnds(mover.FootprintAt(Vector3.Lerp(start, spot, (float)sample / WaySamples)));
        return clash;
    }

    /// <summary>Where an enemy is going: the spot held for it, or its own heading.</summary>
    private static Vector3 HeadingOf(EnemyUnit other) =>
        other.DesignatedEnemyZone is { } zone && zone._heldSpots.TryGetValue(other, out var held)
            ? held
            : other.Heading;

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

    /// <summary>What the other enemies on the road cover on screen, gathered afresh for each choice of a spot.</summary>
    private sealed class Crowd
    {
        /// <summary>Where each stands and where it heads.</summary>
        private readonly List<Rect> _ends = [];

        /// <summary>All along the way of each, from where it stands to where it heads.</summary>
        private readonly List<Rect> _ways = [];

        public void Gather(EnemyUnit mover)
        {
            _ends.Clear();
            _ways.Clear();
            foreach (var zone in EnemyZoneManager.Instance.Zones)
            foreach (var other in zone.EnemyUnits)
            {
                if (other != mover && !other.IsDead && !other.IsBodyPart)
                    Add(other, HeadingOf(other));
            }
        }

        public float ClashWithEnds(Rect footprint) => Clash(footprint, _ends);

        public float ClashWithWays(Rect footprint) => Clash(footprint, _ways);

        private void Add(EnemyUnit other, Vector3 heading)
        {
            var (start, now) = (other.Transform.Position, other.Footprint);
            var there = start == heading ? now : other.FootprintAt(heading);
            _ends.Add(now);
            _ends.Add(there);
            _ways.Add(now);
            for (var sample = 1; sample < WaySamples && start != heading; sample++)
                _ways.Add(other.FootprintAt(Vector3.Lerp(start, heading, (float)sample / WaySamples)));
            _ways.Add(there);
        }

        private static float Clash(Rect footprint, List<Rect> others)
        {
            var clash = 0f;
            foreach (var other in others)
                clash += EnemyUnit.OverlapArea(footprint, other);
            return clash;
        }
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

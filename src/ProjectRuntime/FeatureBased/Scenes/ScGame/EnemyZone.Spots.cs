using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.Managers.Battle;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame;

// Where in the zone an enemy goes. On screen, in perspective, a raider must neither stop over another nor pass over one
// on its way, wherever the other stands or heads, in this zone or any other: footprints (EnemyUnit.Footprint) say
// what each covers. A map lays out the spots of each zone so that the zone, full, covers nothing; enemies choose
// among them.
public sealed partial class EnemyZone
{
    /// <summary>Random spots tried for each one that is picked, in a zone whose spots are not laid out.</summary>
    private const int SpotTries = 12;

    /// <summary>Points on the way to a spot at which the mover is checked against the others.</summary>
    private const int WaySamples = 6;

    /// <summary>Metres from a wait zone, along the road, within which a spot counts as in the way in.</summary>
    private const float EntryReach = 8;

    /// <summary>The spot each enemy of the zone last chose, which it heads for until it chooses again.</summary>
    private readonly Dictionary<EnemyUnit, Vector3> _chosenSpots = [];

    private static Crowd Others => Crowd.OfTheRoad;

    /// <summary>A bound that no measure passes, for one that must be taken whole.</summary>
    private const float Unbounded = float.PositiveInfinity;

    /// <summary>
    /// Where enemies of this zone rest, as offsets from the box's centre in its own frame, and as many as the zone
    /// holds or more: laid out so that a body at each, and its health bar, cover none at another, nor those of the
    /// zones around. Empty where any point of the box will do.
    /// </summary>
    public Vector3[] Spots { get; init; } = [];

    /// <summary>Metres by which an enemy may stray from a laid-out spot along each axis, so that it never stands still.</summary>
    public Vector3 SpotLeeway { get; init; }

    /// <summary>
    /// A point of the zone at which the whole of the unit's body stays inside it, the best of the zone's spots, or of
    /// a few random tries where it has none laid out: one where, on screen, the unit covers no other enemy on its way
    /// or there, and of those the farthest from the others. Where no spot is clear, the one that covers least where
    /// another is going, and then where others pass; one that covers less than that where it is stays. An enemy keeps
    /// its place in the lane's order. Once pulled in, it takes a spot beside another of the zone only where every spot
    /// is, and where every spot lies past another, it stays. On its way in, where every spot lies past another or
    /// beside one, those in its way make way for it where they can; where they cannot, it drives past them rather than
    /// stop beside one.
    /// </summary>
    public Vector3 GetOpenPositionInZone(EnemyUnit mover)
    {
        Others.Gather(mover);
        var here = mover.Transform.Position;
        var chosen = here;
        if (BoxCollider.Bounds.Contains(here))
        {
            var best = BestSpotFor(mover, keepsOrder: true, keepsOffItsZone: true) ?? BestSpotFor(mover, true, false);
            if (best is { } spot && (IsClear(ref spot, mover) || CoversLessThanStaying(ref spot, mover)))
                chosen = spot.Spot;
        }
        else
        {
            chosen = (BestSpotFor(mover, keepsOrder: true, keepsOffItsZone: true)?.Spot)
                ?? MakeWayFor(mover)
                ?? (
                    BestSpotFor(mover, false, true)
                    ?? BestSpotFor(mover, true, false)
                    ?? BestSpotFor(mover, false, false)
                )?.Spot
                ?? here;
        }
        _chosenSpots[mover] = chosen;
        return chosen;
    }

    /// <summary>
    /// The measures of a spot are compared in turn, and each costs more than the one before: a spot is measured only
    /// as far as it takes to see whether it is better than the best so far. Each measure is a sum of areas, none of
    /// them negative, so it stops as soon as it is past the best's: what it gives then is past it too. A spot that is
    /// better by one measure wins whatever the rest, so the rest of the best are worked out only once a spot comes
    /// level with it, or the choice asks for them.
    /// </summary>
    /// <param name="keepsOrder">
    /// Whether the mover keeps its place in the lane's order, and takes no spot on the far side of another of the zone.
    /// None is left where every spot is there.
    /// </param>
    /// <param name="keepsOffItsZone">
    /// Whether to pass over the spots at which the mover's body would meet that of another of its zone, where the other
    /// stands or heads. Raiders of two lanes may overlap as long as the nearer is whole, but two of one lane are read as
    /// one: a spot that covers a raider behind a boss is better than one beside a raider of its own lane.
    /// </param>
    private SpotChoice? BestSpotFor(EnemyUnit mover, bool keepsOrder, bool keepsOffItsZone)
    {
        SpotChoice? best = null;
        foreach (var spot in CandidateSpots(mover))
        {
            if ((keepsOrder && PassesAnother(mover, spot)) || (keepsOffItsZone && MeetsAnother(mover, spot)))
                continue;
            var footprint = mover.FootprintAt(spot);
            var choice = new SpotChoice(spot, footprint, Others.ClashWithHeadings(footprint, best?.Taken ?? Unbounded));
            best = best is { } soFar ? Better(choice, soFar, mover) : choice;
        }
        return best;
    }

    /// <summary>
    /// Whether another enemy of the zone stands or heads between the mover and a spot, along the lane. Seen from the
    /// side, the way there would run over it: in a row, however the others stand, no measure of the way can keep it
    /// clear, and the two would be read as one for the length of the pass. Neither one that sets off with the mover,
    /// from the same point, nor one ahead of it bound past the spot is passed: the one bound farther goes first, and
    /// the mover follows it.
    /// </summary>
    private bool PassesAnother(EnemyUnit mover, Vector3 spot)
    {
        var (from, to) = (AlongTheLane(mover.Transform.Position), AlongTheLane(spot));
        var (low, high, onward) = (float.Min(from, to), float.Max(from, to), MathF.Sign(to - from));
        foreach (var other in EnemyUnits)
        {
            if (other == mover || other.IsDead || SetsOffWith(mover, other))
                continue;
            var heading = AlongTheLane(HeadingOf(other));
            var isBoundPast = (heading - to) * onward > 0;
            if ((IsBetween(AlongTheLane(other.Transform.Position)) && !isBoundPast) || IsBetween(heading))
                return true;
        }
        return false;

        bool IsBetween(float along) => along > low && along < high;
    }

    /// <summary>Whether, at a spot, the mover's body would meet that of another of the zone where it stands or heads.</summary>
    private bool MeetsAnother(EnemyUnit mover, Vector3 spot)
    {
        if (mover.BodyAreaAt(spot) is not { } body)
            return false;
        foreach (var other in EnemyUnits)
        {
            if (other == mover || other.IsDead)
                continue;
            if (Meets(other.BodyAreaAt(other.Transform.Position)) || Meets(other.BodyAreaAt(HeadingOf(other))))
                return true;
        }
        return false;

        bool Meets(Rect? area) => area is { } theirs && EnemyUnit.OverlapArea(body, theirs) > 0;
    }

    /// <summary>Metres along the zone's length, from its centre.</summary>
    private float AlongTheLane(Vector3 point) => Transform.InverseTransformPoint(point).X - BoxCollider.Center.X;

    /// <summary>
    /// The better of a spot, of which only <see cref="SpotChoice.Taken"/> is known, and the best so far, each measured
    /// further only where they are level. Of two that are level on all, the one with more room; a measure that is not a
    /// number is never better.
    /// </summary>
    private SpotChoice Better(SpotChoice choice, SpotChoice best, EnemyUnit mover)
    {
        if (!(choice.Taken <= best.Taken))
            return best;
        if (choice.Taken < best.Taken)
            return choice;

        best = WithThere(best);
        var there = Others.ClashWithWays(choice.Footprint, best.There!.Value);
        if (!(there <= best.There))
            return best;
        choice = choice with { There = there };
        if (there < best.There)
            return choice;

        best = WithOnTheWay(best, mover);
        var onTheWay = ClashOnTheWay(choice.Spot, mover, best.OnTheWay!.Value);
        if (!(onTheWay <= best.OnTheWay))
            return best;
        choice = choice with { OnTheWay = onTheWay };
        if (onTheWay < best.OnTheWay)
            return choice;

        var (room, bestRoom) = (RoomAt(choice.Spot, mover), best.Room ?? RoomAt(best.Spot, mover));
        return room > bestRoom ? choice with { Room = room } : best with { Room = bestRoom };
    }

    /// <summary>The choice with <see cref="SpotChoice.There"/> worked out, whole.</summary>
    private static SpotChoice WithThere(SpotChoice choice) =>
        choice.There is null ? choice with { There = Others.ClashWithWays(choice.Footprint, Unbounded) } : choice;

    /// <summary>The choice with <see cref="SpotChoice.OnTheWay"/> worked out, whole.</summary>
    private SpotChoice WithOnTheWay(SpotChoice choice, EnemyUnit mover) =>
        choice.OnTheWay is null ? choice with { OnTheWay = ClashOnTheWay(choice.Spot, mover, Unbounded) } : choice;

    /// <summary>Whether, at the spot, the mover covers no other, there or on its way; measured as far as it takes.</summary>
    private bool IsClear(ref SpotChoice choice, EnemyUnit mover)
    {
        if (choice.Taken != 0)
            return false;
        choice = WithThere(choice);
        if (choice.There != 0)
            return false;
        choice = WithOnTheWay(choice, mover);
        return choice.OnTheWay == 0;
    }

    /// <summary>
    /// Whether, at the spot, the mover covers less of where the others are going than where it is, and then of their
    /// ways.
    /// </summary>
    private static bool CoversLessThanStaying(ref SpotChoice choice, EnemyUnit mover)
    {
        var taken = Others.ClashWithHeadings(mover.Footprint, Unbounded);
        if (choice.Taken != taken)
            return choice.Taken < taken;
        choice = WithThere(choice);
        return choice.There < Others.ClashWithWays(mover.Footprint, Unbounded);
    }

    /// <summary>Each laid-out spot, moved a little within its leeway; or random points with the body inside the box.</summary>
    private IEnumerable<Vector3> CandidateSpots(EnemyUnit mover)
    {
        if (Spots.Length > 0)
        {
            // From a random one on, so that of spots as good as each other, any may be taken.
            var first = Rng.Range(0, Spots.Length);
            for (var i = 0; i < Spots.Length; i++)
            {
                var spot = Spots[(first + i) % Spots.Length];
                yield return Transform.TransformPoint(BoxCollider.Center + spot + RandomOffset(SpotLeeway));
            }
            yield break;
        }

        var margins = new Vector3(
            float.Max(MARGIN_OFFSET / 2, mover.BodyReach.X),
            0,
            float.Max(MARGIN_OFFSET / 2, mover.BodyReach.Y)
        );
        var reach = Vector3.Max(BoxCollider.Size / 2 - margins, Vector3.Zero) with { Y = BoxCollider.Size.Y / 2 };
        for (var i = 0; i < SpotTries; i++)
            yield return RandomPoint(reach);
    }

    /// <summary>
    /// Canvas area by which the mover, on its way from where it is to a spot, covers the others where they stand and
    /// where they head.
    /// </summary>
    /// <param name="enough">Past this, the sum is given as it stands.</param>
    private float ClashOnTheWay(Vector3 spot, EnemyUnit mover, float enough)
    {
        var (clash, start) = (0f, mover.Transform.Position);
        for (var sample = 1; sample < WaySamples && !(clash > enough); sample++)
        {
            var footprint = mover.FootprintAt(Vector3.Lerp(start, spot, (float)sample / WaySamples));
            clash += Others.ClashWithEnds(footprint, clash, enough);
        }
        return clash;
    }

    /// <summary>Where an enemy is going: the spot it chose, or its own heading.</summary>
    private static Vector3 HeadingOf(EnemyUnit other) =>
        other.DesignatedEnemyZone is { } zone && zone._chosenSpots.TryGetValue(other, out var chosen)
            ? chosen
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
        foreach (var entry in WaitZoneManager.Instance.Zones)
        {
            if (entry.HoldsAnyFor(Id))
                room = float.Min(room, MathF.Abs(spot.X - entry.Transform.Position.X) - EntryReach);
        }
        return room;
    }

    /// <param name="Footprint">What the mover covers at the spot.</param>
    /// <param name="Taken">Canvas area by which the mover, at the spot, covers where the others are going.</param>
    private readonly record struct SpotChoice(Vector3 Spot, Rect Footprint, float Taken)
    {
        /// <summary>Canvas area by which it covers the others there, anywhere on their way; none until worked out.</summary>
        public float? There { get; init; }

        /// <summary>Canvas area by which it covers them on its way there; none until worked out.</summary>
        public float? OnTheWay { get; init; }

        /// <summary>How good the spot is otherwise, the more the better; none until it is worked out.</summary>
        public float? Room { get; init; }
    }
}

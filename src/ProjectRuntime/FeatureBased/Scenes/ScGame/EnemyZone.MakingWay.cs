using ProjectRuntime.FeatureBased.Battle;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame;

// Making way for one on its way in. A lane's spots lie in a row, and a full zone has a raider at each: when one is
// wrecked and the next pulls in from the side, the free spot often lies past the others, and the way there would run
// over each of them on screen. Instead, those between close up towards the free spot, each moving on to the next spot
// along, and the newcomer takes the spot nearest the side it comes from.
public sealed partial class EnemyZone
{
    /// <summary>Metres along the lane within which a raider, where it heads, holds a laid-out spot.</summary>
    private const float SpotHold = 2.5f;

    /// <summary>Raiders moving on along the row to make way, each with the spot it moves on to.</summary>
    private readonly Dictionary<EnemyUnit, Vector3> _makingWay = [];

    /// <summary>Whether the zone has asked the unit to move on along the row, for one pulling in.</summary>
    public bool IsMakingWay(EnemyUnit unit) => _makingWay.ContainsKey(unit);

    /// <summary>The spot that the unit moves on to, to make way; where it stands if it has not been asked.</summary>
    public Vector3 SpotMakingWayTo(EnemyUnit unit) => _makingWay.GetValueOrDefault(unit, unit.Transform.Position);

    /// <summary>Ends the unit's move along the row, once it is there or has given up.</summary>
    public void HasMadeWay(EnemyUnit unit) => _makingWay.Remove(unit);

    /// <summary>
    /// Asks those between the mover, on its way in, and the free spot nearest its side to close up towards that spot,
    /// and gives the spot that this leaves the mover first; none where they cannot (<see cref="WayToMakeFor"/>).
    /// </summary>
    private Vector3? MakeWayFor(EnemyUnit mover)
    {
        if (WayToMakeFor(mover) is not { } way)
            return null;
        for (var at = way.Holders.Length - 1; at >= 0; at--)
        {
            var onTo = SpotOfTheRow(way.Row[at + 1]);
            _makingWay[way.Holders[at]] = onTo;
            _chosenSpots[way.Holders[at]] = onTo;
        }
        return SpotOfTheRow(way.Row[0]);
    }

    /// <summary>
    /// The zone's spots in the order in which the mover, on its way in, comes to them, and those that hold the spots
    /// short of the first free one. None where the zone's spots are not laid out, where the first spot is free, where
    /// another in the row holds no spot of its own, or where one of those in between cannot move on now.
    /// </summary>
    private (Vector3[] Row, EnemyUnit[] Holders)? WayToMakeFor(EnemyUnit mover)
    {
        var onward = -MathF.Sign(AlongTheLane(mover.Transform.Position));
        if (Spots.Length == 0 || onward == 0)
            return null;

        var row = Spots.OrderBy(spot => spot.X * onward).ToArray();
        var holders = new EnemyUnit?[row.Length];
        foreach (var other in EnemyUnits)
        {
            if (other == mover || other.IsDead)
                continue;
            var held = SpotHeldBy(other, row);
            // One let go with the mover that has yet to choose a spot is not in the row.
            if (held < 0 && other.IsAIStatePullingIn())
                continue;
            if (held < 0 || holders[held] != null)
                return null;
            holders[held] = other;
        }

        var free = Array.IndexOf(holders, null);
        if (free <= 0 || holders[..free].Any(holder => !holder!.CanMakeWay || IsMakingWay(holder)))
            return null;
        return (row, [.. holders[..free].Select(holder => holder!)]);
    }

    /// <summary>The place in the row of the spot that the unit heads for; −1 where it heads for none.</summary>
    private int SpotHeldBy(EnemyUnit unit, Vector3[] row)
    {
        var along = AlongTheLane(HeadingOf(unit));
        for (var at = 0; at < row.Length; at++)
        {
            if (MathF.Abs(row[at].X - along) < SpotHold)
                return at;
        }
        return -1;
    }

    /// <summary>A laid-out spot in the world, moved a little within its leeway.</summary>
    private Vector3 SpotOfTheRow(Vector3 spot) =>
        Transform.TransformPoint(BoxCollider.Center + spot + RandomOffset(SpotLeeway));
}

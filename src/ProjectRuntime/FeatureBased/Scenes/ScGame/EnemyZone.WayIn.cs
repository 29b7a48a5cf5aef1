using ProjectRuntime.FeatureBased.Battle;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame;

// The way in from a wait zone runs along the lane's row, so that on screen it crosses whatever stands or drives in the
// row between the side and the spot. A vehicle let go takes a spot only where its way there is clear, and sets off
// only once those that it would drive beside have gone ahead: of those let go together, from one point, the one bound
// farthest goes first, and each of the others once the one before has drawn clear. Those that close up to make way
// for it set off in the same order, the one nearest the free spot first.
public sealed partial class EnemyZone
{
    /// <summary>Those that have chosen a spot, on their way in or to make way, and wait to set off for it.</summary>
    private readonly HashSet<EnemyUnit> _waitingToSetOff = [];

    /// <summary>
    /// Whether the zone has a spot for the mover, about to pull in, whose way runs past none of the others in the row
    /// and where its body meets none of theirs; or those in the way can make way for it. Any point will do in a zone
    /// whose spots are not laid out, and one that is in the zone already stays where it is rather than wait.
    /// </summary>
    public bool HasWayInFor(EnemyUnit mover)
    {
        if (Spots.Length == 0 || BoxCollider.Bounds.Contains(mover.Transform.Position))
            return true;
        foreach (var spot in Spots)
        {
            var there = Transform.TransformPoint(BoxCollider.Center + spot);
            if (!PassesAnother(mover, there) && !MeetsAnother(mover, there))
                return true;
        }
        return WayToMakeFor(mover) != null;
    }

    /// <summary>
    /// Whether the mover, about to set off for a spot on its way in or to make way, is to wait where it is: for a first
    /// look, so that all that are let go with it choose their spots before any sets off, and then for as long as
    /// another bound farther along the same way has to go ahead of it.
    /// </summary>
    public bool WaitsToSetOff(EnemyUnit mover, Vector3 spot, bool isFirstLook)
    {
        var waits = isFirstLook || IsWayInTaken(mover, spot);
        if (waits)
            _waitingToSetOff.Add(mover);
        else
            _waitingToSetOff.Remove(mover);
        return waits;
    }

    /// <summary>Ends the unit's wait to set off, whether it sets off or has stopped waiting for another reason.</summary>
    public void HasSetOff(EnemyUnit unit) => _waitingToSetOff.Remove(unit);

    /// <summary>
    /// Whether another of the zone, bound farther than the mover along the same way, on its way in or making way, has
    /// to go ahead: one that is behind the mover or has not yet drawn clear of it, which it would otherwise drive beside
    /// or pass, or one that has not yet left the mover's spot. Clear of a slower one means clear of it by as much as
    /// the mover gains on it over the drive.
    /// </summary>
    private bool IsWayInTaken(EnemyUnit mover, Vector3 spot)
    {
        var start = mover.Transform.Position;
        var (from, to) = (AlongTheLane(start), AlongTheLane(spot));
        var onward = MathF.Sign(to - from);
        if (onward == 0)
            return false;
        var (speed, there) = (mover.GetMovementSpeed(), mover.FootprintAt(spot));
        foreach (var other in EnemyUnits)
        {
            if (other == mover || other.IsDead || (AlongTheLane(HeadingOf(other)) - to) * onward <= 0)
                continue;
            var isMakingWay = IsMakingWay(other);
            if (!isMakingWay && !other.IsAIStatePullingIn())
                continue;
            var isBehind = (AlongTheLane(other.Transform.Position) - from) * onward < 0;
            if (isBehind || EnemyUnit.OverlapArea(FootprintAfterGaining(other), other.Footprint) > 0)
                return true;
            if (isMakingWay && EnemyUnit.OverlapArea(there, other.Footprint) > 0)
                return true;
        }
        return false;

        // Where the mover would be, on its way, once it has made up on the other what it gains over the drive.
        Rect FootprintAfterGaining(EnemyUnit other)
        {
            var gain = speed > 0 ? float.Max(0, 1 - other.GetMovementSpeed() / speed) : 0;
            return mover.FootprintAt(Vector3.Lerp(start, spot, gain));
        }
    }

    /// <summary>Whether another waits to set off from where the mover starts, so that the two go one after the other.</summary>
    private bool SetsOffWith(EnemyUnit mover, EnemyUnit other) =>
        _waitingToSetOff.Contains(other) && EnemyUnit.OverlapArea(mover.Footprint, other.Footprint) > 0;
}

using Velmora.Engine.Physics;

namespace ProjectRuntime.FeatureBased.Battle;

internal static class UnitSearch
{
    /// <summary>The living unit on or above each collider in a sphere. One with several colliders is listed for each.</summary>
    public static List<T> Living<T>(Vector3 center, float radius, LayerMask layers)
        where T : BattleUnit
    {
        var units = new List<T>();
        foreach (var collider in PhysicsQuery.OverlapSphere(center, radius, layers))
        {
            if (collider.GetInParent<T>() is { IsDead: false } unit)
                units.Add(unit);
        }
        return units;
    }

    /// <summary>Where a chain of lightning jumps to next.</summary>
    public static EnemyUnit? NearestEnemy(Vector3 center, float radius, HashSet<EnemyUnit> except) =>
        Living<EnemyUnit>(center, radius, Layer.Enemy).Except(except).NearestTo(center);

    /// <summary>The first of equally near units wins.</summary>
    public static T? NearestTo<T>(this IEnumerable<T> units, Vector3 point)
        where T : BattleUnit => units.MinBy(unit => Vector3.DistanceSquared(unit.Transform.Position, point));
}

using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.Managers.Battle;
using static ProjectRuntime.Tests.Managers.Battle.BattleFixtures;

namespace ProjectRuntime.Tests.FeatureBased.Battle.Units;

public sealed class FootprintTests
{
    /// <summary>Canvas units that the points between the ends may stray by, in rounding.</summary>
    private const float Rounding = 0.01f;

    // Choosing a spot skips the way of an enemy whose ends keep clear of it, so this must hold for every way.
    [Theory]
    [InlineData("MOB_GYRO", "AIR")]
    [InlineData("MOB_TECHNICAL", "FAR")]
    [InlineData("MOB_TANKER", "NEAR")]
    public void Every_footprint_on_the_way_lies_between_those_at_its_ends(string id, string lane)
    {
        using var game = InWaves(Group(1, id, count: 3, lane));
        var (ways, faults) = (0, new List<string>());
        for (var frame = 0; frame < 20 * 60 && ways < 200; frame++)
        {
            game.Step();
            foreach (var enemy in EnemyZoneManager.Instance.EnemiesInZones())
            {
                if (enemy.IsDead || enemy.Transform.Position == enemy.Heading)
                    continue;

                ways++;
                var ends = enemy.Footprint.Union(enemy.FootprintTowards(enemy.Heading));
                foreach (var footprint in enemy.FootprintsOnTheWay(enemy.Heading, samples: 6))
                {
                    if (!Holds(ends, footprint))
                        faults.Add($"{enemy.Object.Name}: {footprint} outside {ends}");
                }
            }
        }

        Assert.True(ways >= 50, $"only {ways} ways seen");
        Assert.Empty(faults);
    }

    private static bool Holds(Rect outer, Rect inner) =>
        inner.XMin >= outer.XMin - Rounding
        && inner.YMin >= outer.YMin - Rounding
        && inner.XMax <= outer.XMax + Rounding
        && inner.YMax <= outer.YMax + Rounding;
}

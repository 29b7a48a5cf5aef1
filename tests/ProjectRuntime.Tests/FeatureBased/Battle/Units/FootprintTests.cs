using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.Managers.Battle;
using static ProjectRuntime.Tests.Managers.Battle.BattleFixtures;

namespace ProjectRuntime.Tests.FeatureBased.Battle.Units;

public sealed class FootprintTests
{
    /// <summary>Canvas units that the points between the ends may stray by, in rounding.</summary>
    private const float Rounding = 0.01f;

    // Choosing a spot skips the stretch of an enemy's way whose ends keep clear of it, so this must hold for every
    // stretch of every way: the whole of it, and each that halving it gives.
    [Theory]
    [InlineData("MOB_GYRO", "AIR")]
    [InlineData("MOB_TECHNICAL", "FAR")]
    [InlineData("MOB_TANKER", "NEAR")]
    public void Every_footprint_on_the_way_lies_between_those_at_the_ends_of_a_stretch_around_it(string id, string lane)
    {
        const int samples = 6;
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
                var way = Enumerable
                    .Range(0, samples + 1)
                    .Select(i => enemy.FootprintOnTheWay(enemy.Heading, i, samples));
                var points = way.ToList();
                Assert.Equal(enemy.FootprintTowards(enemy.Heading), points[samples]);
                Assert.Equal(points[1..], enemy.FootprintsOnTheWay(enemy.Heading, samples));
                for (var from = 0; from < samples; from++)
                for (var to = from + 2; to <= samples; to++)
                for (var sample = from + 1; sample < to; sample++)
                {
                    var ends = points[from].Union(points[to]);
                    if (!Holds(ends, points[sample]))
                        faults.Add($"{enemy.Object.Name}: {sample} of {from}..{to}, {points[sample]} outside {ends}");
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

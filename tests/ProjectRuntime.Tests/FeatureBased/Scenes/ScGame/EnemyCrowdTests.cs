/*
 * Checks that the shared crowd of enemies, updated step by step, gives the same measures as a
 * crowd built from nothing. The test fills three lanes and then, within one frame, lets enemies
 * choose places, move and leave. Before each change both crowds gather for the same enemy, and
 * AssertMeasureAlike compares them over the footprints from Probes.
 */
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Scenes.ScGame;
using ProjectRuntime.Managers.Battle;
using static ProjectRuntime.Tests.Managers.Battle.BattleFixtures;

namespace ProjectRuntime.Tests.FeatureBased.Scenes.ScGame;

public sealed class EnemyCrowdTests
{
    [Fact]
    public void The_crowd_kept_up_to_date_through_a_frame_measures_to_the_bit_as_one_gathered_afresh()
    {
        using var game = InWaves(
            Group(1, "MOB_TECHNICAL", count: 3, lane: "MID"),
            Group(1, "MOB_GYRO", count: 4, lane: "AIR"),
            Group(1, Buggy, count: 2, lane: "NEAR")
        );
        var zones = EnemyZoneManager.Instance;
        // Nine is the sum of the three groups, 3 + 4 + 2.
        game.RunUntil(() => zones.EnemiesInZones().Count() == 9, 30);
        game.RunFor(1);
        // The fixed seed repeats the same moves and probes in every run, so a mismatch can be
        // reproduced.
        var (enemies, random, kept) = (zones.EnemiesInZones().ToList(), new Random(48), EnemyZone.Crowd.OfTheRoad);

        // All in one frame, as in a burst of choices: between one choice and the next, others choose, move and leave.
        for (var turn = 0; turn < 3 * enemies.Count; turn++)
        {
            var mover = enemies[turn % enemies.Count];
            // An enemy without a zone, such as one that has left, takes no turn.
            if (mover.DesignatedEnemyZone is not { } zone)
                continue;

            kept.Gather(mover);
            var afresh = new EnemyZone.Crowd();
            afresh.Gather(mover);
            AssertMeasureAlike(kept, afresh, Probes(enemies, random));

            // Called for the choice it makes for the mover; the position it returns is not needed.
            zone.GetOpenPositionInZone(mover);
            enemies[random.Next(enemies.Count)].Transform.Position += new Vector3(random.NextSingle() - 0.5f, 0, 1);
            // Happens once, at turn 9 of 27, so the remaining turns measure a crowd that has lost
            // a member.
            if (turn == enemies.Count)
                zone.UnregisterEnemy(mover);
        }
    }

    /// <summary>Where each enemy stands and heads, and random footprints on and around the canvas.</summary>
    private static List<Rect> Probes(List<EnemyUnit> enemies, Random random)
    {
        var probes = enemies.SelectMany(enemy => new[] { enemy.Footprint, enemy.FootprintAt(enemy.Heading) }).ToList();
        for (var i = 0; i < 40; i++)
        {
            // Corners fall within 700 of the centre across and 1100 along, so some probes lie far
            // from any enemy.
            var (x, y) = ((random.NextSingle() - 0.5f) * 1400, (random.NextSingle() - 0.5f) * 2200);
            probes.Add(new Rect(x, y, 40 + random.NextSingle() * 300, 40 + random.NextSingle() * 200));
        }
        return probes;
    }

    private static void AssertMeasureAlike(EnemyZone.Crowd kept, EnemyZone.Crowd afresh, List<Rect> probes)
    {
        foreach (var probe in probes)
        {
            // The full sum, as an infinite limit never stops it early. Half of it stops the
            // measures partway and 0 at the start.
            var whole = afresh.ClashWithWays(probe, float.PositiveInfinity);
            // Measures that stop short stop at the same term of the sum.
            foreach (var enough in new[] { float.PositiveInfinity, whole / 2, 0 })
            {
                // Half of infinity is still infinite, so the unlimited case uses 1 instead.
                var before = float.IsFinite(enough) ? enough / 2 : 1;
                Assert.Equal(
                    Bits(afresh.ClashWithHeadings(probe, enough)),
                    Bits(kept.ClashWithHeadings(probe, enough))
                );
                Assert.Equal(Bits(afresh.ClashWithWays(probe, enough)), Bits(kept.ClashWithWays(probe, enough)));
                Assert.Equal(
                    Bits(afresh.ClashWithEnds(probe, before, enough)),
                    Bits(kept.ClashWithEnds(probe, before, enough))
                );
            }
        }
    }

    /// <summary>
    /// Comparing bits allows no tolerance and even tells 0 from -0, which float equality does not.
    /// </summary>
    private static int Bits(float measure) => BitConverter.SingleToInt32Bits(measure);
}

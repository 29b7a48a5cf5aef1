using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.Managers.Battle;
using static ProjectRuntime.Tests.Managers.Battle.BattleFixtures;

namespace ProjectRuntime.Tests.FeatureBased.Battle.Units;

public sealed class SpacingTests
{
    /// <summary>Metres by which a settled enemy may stray, while it turns or is still drifting apart.</summary>
    private const float Slack = 0.5f;

    [Theory]
    [InlineData("MOB_GYRO", "AIR", 4)]
    [InlineData("MOB_TECHNICAL", "MID", 3)]
    public void A_full_zone_rests_its_enemies_apart_and_keeps_each_whole_body_inside_it(
        string id,
        string lane,
        int count
    )
    {
        using var game = InWaves(Group(1, id, count, lane));
        var movementZone = EnemyZoneManager.Instance.GetMovementZone($"MOVE_{lane}");
        var zone = movementZone.BoxCollider.Bounds;
        Assert.Equal(count, movementZone.MaxEnemyCount);
        game.RunUntil(() => !movementZone.HasSpace && movementZone.EnemyUnits.All(IsSettled), 30);
        game.RunFor(8);

        var faults = new List<string>();
        for (var sample = 0; sample < 20; sample++)
        {
            game.RunFor(0.5f);
            // One that is still pulling in is on its way into the zone.
            var enemies = movementZone.EnemyUnits.Where(enemy => enemy.IsAIStateActive()).ToList();
            foreach (var enemy in enemies)
            {
                var (x, reach) = (enemy.Transform.Position.X, enemy.BodyReach.X);
                if (x - reach < zone.Min.X - Slack || x + reach > zone.Max.X + Slack)
                    faults.Add($"{enemy.Object.Name} reaches out of its zone at x {x:F1}");
            }
            for (var a = 0; a < enemies.Count; a++)
            for (var b = a + 1; b < enemies.Count; b++)
            {
                if (
                    IsResting(enemies[a])
                    && IsResting(enemies[b])
                    && Overlap(enemies[a], enemies[b]) is { X: > Slack, Y: > Slack } overlap
                )
                    faults.Add($"two bodies overlap by {overlap.X:F1} m along the road and {overlap.Y:F1} m across");
            }
        }

        Assert.Empty(faults);
    }

    /// <summary>Metres by which two side-on bodies overlap, seen from above, along the road and across it.</summary>
    private static Vector2 Overlap(EnemyUnit a, EnemyUnit b) =>
        a.BodyReach + b.BodyReach - Vector2.Abs(a.Transform.Position.XZ - b.Transform.Position.XZ);

    /// <summary>Paths may cross for a moment as enemies change places; where they rest, none may be in another's way.</summary>
    private static bool IsResting(EnemyUnit enemy) => !enemy.IsRunning;

    private static bool IsSettled(EnemyUnit enemy) =>
        enemy.DesignatedEnemyZone?.BoxCollider.Bounds.Contains(enemy.Transform.Position) == true;
}

/*
 * Lets enemies attack a player who does nothing, or who dodges at a chosen frame, and watches for
 * the first loss of health. Each test sends a shipped enemy into a lane and treats a health
 * fraction below 1 as a hit. Where one attack must be judged alone, other units are silenced by
 * pushing their SkillBatchTimer out to the largest float.
 */
using ProjectRuntime.FeatureBased.Battle;

namespace ProjectRuntime.Tests.FeatureBased.Battle.Units;

public sealed class EnemyAttackTests
{
    [Theory]
    [InlineData("MOB_BUGGY", "FAR")]
    [InlineData("MOB_BIKER", "NEAR")]
    [InlineData("MOB_TECHNICAL", "MID")]
    [InlineData("MOB_RAMMER", "MID")]
    [InlineData("MOB_SCATTER", "MID")]
    [InlineData("MOB_MORTAR", "FAR")]
    [InlineData("MOB_MISSILE", "FAR")]
    [InlineData("MOB_LANCER", "MID")]
    [InlineData("MOB_SWEEPER", "MID")]
    [InlineData("MOB_JUNKER", "MID")]
    [InlineData("MOB_DOZER", "NEAR")]
    [InlineData("MOB_GYRO", "AIR")]
    public void Every_armed_enemy_hurts_a_car_that_does_nothing(string id, string lane)
    {
        using var game = TestGame.InEmptyBattle();

        game.SendIn(id, lane);

        game.RunUntil(() => game.Player.HealthFraction < 1, timeoutSeconds: 20);
    }

    [Theory]
    [InlineData("BOSS_WAR_RIG")]
    [InlineData("BOSS_TRAIN")]
    [InlineData("BOSS_HOVERCRAFT")]
    [InlineData("BOSS_OVERGROWTH")]
    [InlineData("BOSS_ICEBREAKER")]
    public void A_bosss_hull_and_each_of_its_guns_hurt_on_their_own(string id)
    {
        using var game = TestGame.InEmptyBattle();
        // Index 0 arms the hull and 1 and 2 its first two parts, so each boss needs at least two.
        for (var armed = 0; armed < 3; armed++)
        {
            var boss = game.SendIn(id, "BOSS");
            var units = boss.BossPartNode.ChildrenList.Prepend(boss).ToList();
            foreach (var silenced in units.Except([units[armed]]))
                silenced.SkillBatchTimer = float.MaxValue;
            // Restores full health, since the wait below would otherwise end at once on damage
            // from an earlier round.
            game.Player.HealToMaxHP();

            game.RunUntil(() => game.Player.HealthFraction < 1, timeoutSeconds: 25);

            boss.Release();
            // Lets shots still in the air run out, so they are not credited to the next armed
            // unit.
            game.RunFor(5);
        }
    }

    [Theory]
    [InlineData("MOB_RAMMER", "NEAR", "SKILL_ENEMY_RAM")]
    [InlineData("MOB_DOZER", "MID", "SKILL_ELITE_RAM")]
    [InlineData("MOB_MORTAR", "FAR", "SKILL_ENEMY_MORTAR")]
    [InlineData("MOB_LANCER", "NEAR", "SKILL_ENEMY_LASER")]
    [InlineData("BOSS_WAR_RIG", "BOSS", "SKILL_BOSS_RAM")]
    [InlineData("BOSS_ICEBREAKER", "BOSS", "SKILL_BOSS_LASER")]
    public void A_telegraphed_attack_can_be_dodged_with_a_humans_timing(string id, string lane, string skill)
    {
        // The run without a dodge sets the frame to dodge against, which only holds if runs repeat
        // exactly.
        var hitFrame = FrameOfFirstHit(dodgeFrame: null, frames: 1500)
            ?? throw new InvalidOperationException("It never hits");

        // Tries dodges 3 to 30 frames before the hit. For a hit at frame 200 they start at 197
        // down to 170, and each run is watched up to frame 245 to catch a late hit.
        var safeMoments = Enumerable
            .Range(1, 10)
            .Count(lead => FrameOfFirstHit(hitFrame - lead * 3, hitFrame + 45) == null);

        // Each lead stands for 3 frames or 0.05 s, so four safe ones amount to 0.2 s.
        Assert.True(safeMoments >= 4, $"Only {safeMoments * 0.05f} s in which a dodge escapes");

        int? FrameOfFirstHit(int? dodgeFrame, int frames)
        {
            using var game = TestGame.InEmptyBattle();
            var enemy = game.SendIn(id, lane);
            enemy.AddSkillBatch([new(skill, 3)]);
            enemy.BossPartNode.ChildrenList.ForEach(part => part.SkillBatchTimer = float.MaxValue);
            for (var frame = 0; frame < frames; frame++)
            {
                // The dodge starts before the step of its frame, so it already counts in that
                // step.
                if (frame == dodgeFrame)
                    game.Player.UseDodge().Forget();
                game.Step();
                if (game.Player.HealthFraction < 1)
                    return frame;
            }
            return null;
        }
    }
}

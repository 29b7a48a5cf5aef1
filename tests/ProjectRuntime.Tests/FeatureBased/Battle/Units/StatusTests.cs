/*
 * Checks status effects and forced movement on units: stacking, ticking, weakening, stun,
 * knockback, pull and spin. Most tests use a lone dummy in an empty battle, and the stun test
 * sends a driving enemy into a real one. Timed effects advance only while the game is run or
 * awaited, so each test applies its effects first and then lets a chosen time pass.
 */
using Velmora.Content.Kit;
using static ProjectRuntime.Data.StatusEffectEnum;
using static ProjectRuntime.Tests.FeatureBased.Battle.Units.Fixtures;

namespace ProjectRuntime.Tests.FeatureBased.Battle.Units;

public sealed class StatusTests
{
    [Fact]
    public void A_full_stack_drops_its_weakest_value_and_any_application_may_extend_it()
    {
        using var game = TestGame.InEmptyBattle(game =>
            game.AddRows(
                new DStatusEffect { Data = [new() { StatusEffectEnumId = STATUS_POISON, BaseStackCount = 3 }] }
            )
        );
        var unit = Dummy.At();

        // The stack holds three. The 7 pushes out the 5, and the 4 is weaker than all three and
        // leaves the values alone, but its 9 seconds still become the timer. Durations are not
        // summed, which would give 14.
        foreach (var (value, seconds) in new[] { (5, 2), (8, 1), (6, 1), (7, 1), (4, 9) })
            unit.AddStatusEffect(new(STATUS_POISON, value, seconds));

        var poison = Assert.Single(unit.StatusEffectInfoList);
        Assert.Equal([8, 6, 7], poison.Values);
        Assert.Equal(9, poison.TotalTimer);
    }

    [Fact]
    public void A_burn_ticks_each_second_and_shows_for_as_long_as_its_carrier_scales_it()
    {
        using var game = TestGame.InEmptyBattle();
        var unit = Dummy.At();
        unit.TryAddEffect(
            new EffectData
            {
                EffectType = EffectType.STATUS_EFFECT_PERC_DURATION,
                StatusEffectEnum = STATUS_BURN,
                Param2 = 200,
                AttachmentDuration = 1,
            }
        );

        // At 200 percent the 1.75 seconds become 3.5, so ticks fall at 1, 2 and 3 seconds and take
        // 12 health in all. The later check finds 88 again because no fourth tick comes.
        unit.AddStatusEffect(new(STATUS_BURN, 2.5f, 1.75f));
        unit.AddStatusEffect(new(STATUS_BURN, 1, 1));
        game.RunFor(3.3f);
        var flames = Assert.Single(unit.VisualFxes).Value;
        Assert.Equal((88, true), (unit.CurrentHp, flames!.IsActiveAndEnabled));

        game.RunFor(2);
        Assert.Equal((88, false, false), (unit.CurrentHp, unit.IsUnitBurning(), flames.IsActiveAndEnabled));
    }

    [Fact]
    public void Fear_and_slow_weaken_and_a_detonation_deals_what_was_left()
    {
        using var game = TestGame.InEmptyBattle();
        var unit = Dummy.At();

        unit.AddStatusEffect(new(STATUS_FEAR, 22.5f, 5));
        unit.AddStatusEffect(new(STATUS_SLOW, 130, 5));
        unit.AddStatusEffect(new(STATUS_POISON, 4, 2.3f));
        unit.DetonateStatusStacks(STATUS_POISON);

        // Fear leaves 77.5, read as 77, and a slow of 130 percent stops at 0 instead of driving
        // backwards. Poison of 4 with 2.3 seconds left counts as three ticks, so the detonation
        // takes 12.
        Assert.Equal(
            (77, 0, 88, false),
            (unit.GetAtk(), unit.GetMovementSpeed(), unit.CurrentHp, unit.IsUnitPoisoned())
        );
    }

    [Fact]
    public void A_stunned_enemy_stands_still_and_then_drives_on()
    {
        using var game = BattleWith();
        var enemy = game.SendIn("TARGET");
        game.RunUntil(() => enemy.IsAIStateActive() && enemy.GetAgentMovespeed() > 1);

        enemy.AddStatusEffect(new(STATUS_STUN, 1, 2));
        // Two frames let the stun take hold before the position is noted; the 1.8 seconds then
        // stay within its 2.
        game.Step(2);
        var held = enemy.Transform.Position;
        game.RunFor(1.8f);

        Near.Equal(held, enemy.Transform.Position);
        game.RunUntil(() => enemy.GetAgentMovespeed() > 1, timeoutSeconds: 15);
    }

    [Fact]
    public void A_knockback_is_level_and_a_second_one_must_wait_for_the_cooldown()
    {
        using var game = TestGame.InEmptyBattle(game =>
            game.UseGlobals(globals => globals with { EnableKnockbackEffect = true })
        );
        var unit = Dummy.At(new(0, 0, 20));

        // The line from the source is (0, -3, 4), of length 5, so a push of 5 moves the unit 4
        // along Z once its height is dropped.
        var push = unit.Knockback(new(0, 3, 16), 0.2f, 5, knockBackCooldown: 1);
        game.RunFor(0.5f);
        // The first push is over but its cooldown of 1 second is not, so this one moves nothing.
        // Awaiting push below waits the cooldown out.
        game.Await(unit.Knockback(Vector3.Zero, 0.2f, 5));
        Near.Equal(new(0, 0, 24), unit.Transform.Position);

        game.Await(push);
        game.Await(unit.Knockback(Vector3.Zero, 0.2f, 5));
        Near.Equal(new(0, 0, 29), unit.Transform.Position);
    }

    [Fact]
    public void The_newest_pull_wins_and_a_spin_ends_facing_its_direction()
    {
        using var game = new TestGame();
        var unit = Dummy.At();
        game.Await(unit.Vacuum(new(9, 0, 0), 6, 3));
        Assert.False(unit.IsVacuum);

        unit.VacuumDuration = 5;
        // This pull is left running so that the next replaces it; the unit must end on the Z axis
        // with no drift towards negative X.
        unit.Vacuum(new(-9, 0, 0), 6, 30).Forget();
        game.Await(Task.WhenAll(unit.Vacuum(new(0, 0, 9), 6, 3), unit.SpinTowardsDirection(Vector3.Left, 0.4f)));

        Near.Equal(new(0, 0, 3), unit.Transform.Position, tolerance: 0.2f);
        Near.Equal(Vector3.Left, unit.Transform.Forward);
        Assert.False(unit.IsBeingKnockedBack);
    }
}

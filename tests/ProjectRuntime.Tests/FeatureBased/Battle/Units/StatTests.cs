/*
 * Checks how effects change a unit's numbers: attack, speed, maximum health and healing. Tests
 * start a game, place a dummy and hand effects to TryAddEffect, then read the getters or
 * EffectInfoList, which holds what is still attached. The game must exist before the dummy does,
 * and effects only run out while the game is run.
 */
using static ProjectRuntime.Tests.FeatureBased.Battle.Units.Fixtures;

namespace ProjectRuntime.Tests.FeatureBased.Battle.Units;

public sealed class StatTests
{
    /// <summary>
    /// The flat 15 goes on after the percentage: 100 * 1.2 + 15 = 135, where the other order would
    /// give 138. At -300 percent the sum is negative and attack stops at 1. Both health bounds are
    /// inclusive, and a stat of two parts, ATK:20, adds nothing.
    /// </summary>
    [Theory]
    [InlineData("ATK:2:20", "", -1, 100, 135)]
    [InlineData("ATK:2:-300", "", -1, 100, 1)]
    [InlineData("ATK:2:20", "", 2, 100, 115)]
    [InlineData("ATK:2:20", "HP_BELOW:30", -1, 30, 135)]
    [InlineData("ATK:2:20", "HP_BELOW:30", -1, 31, 115)]
    [InlineData("ATK:2:20", "HP_ABOVE:50", -1, 50, 135)]
    [InlineData("ATK:2:20", "HP_ABOVE:50", -1, 49, 115)]
    [InlineData("ATK:2:20", "WEAPON_INACTIVE", -1, 100, 135)]
    [InlineData("ATK:20", "", -1, 100, 115)]
    public void Attack_adds_flat_buffs_after_the_percentages_that_are_in_force(
        string stat,
        string condition,
        int line,
        float hp,
        float attack
    )
    {
        using var game = new TestGame();
        var unit = Dummy.At();
        unit.CurrentHp = hp;

        unit.TryAddEffect(Buff("ATK:1:15"));
        unit.TryAddEffect(Buff(stat, condition, line));

        Assert.Equal(attack, unit.GetAtk());
    }

    [Fact]
    public void An_effect_is_extended_or_stacked_as_its_row_says_and_then_expires()
    {
        using var game = new TestGame();
        var unit = Dummy.At();
        var extending = Buff("ATK:2:50") with { WillExtendIfExists = true };
        var stacking = Buff("MOVE_SPEED:1:2") with { EffectType = EffectType.STAT_DEBUFF };

        foreach (var effect in new[] { extending, extending, stacking, stacking })
            unit.TryAddEffect(effect);

        Assert.Equal((150, 6), (unit.GetAtk(), unit.GetMovementSpeed()));
        // The stacked debuffs have ended after 11 seconds, while the extended buff outlasts them
        // and ends within the next 10.
        game.RunFor(11);
        Assert.Equal((150, 10), (unit.GetAtk(), unit.GetMovementSpeed()));
        game.RunFor(10);
        Assert.Empty(unit.EffectInfoList);
    }

    [Fact]
    public void A_maximum_health_buff_ignores_its_condition_and_fills_the_unit()
    {
        using var game = TestGame.InEmptyBattle();
        var unit = Dummy.At();
        unit.CurrentHp = 40;
        var announced = new List<(float, float)>();
        unit.OnMaxHealthValueChange += (_, hp, max) => announced.Add((hp, max));

        // Health is 40, so HP_BELOW:10 is not met, yet the maximum still rises by half to 150.
        unit.TryAddEffect(Buff("MAX_HP:2:50", "HP_BELOW:10"));

        Assert.Equal([(150, 150)], announced);
    }

    [Fact]
    public void A_heal_effect_reaches_its_targets_in_range_and_is_not_attached()
    {
        using var game = TestGame.InEmptyBattle();
        var (healer, near, far) = (Dummy.At(new(0, 0, 20)), Dummy.At(new(3, 0, 20)), Dummy.At(new(9, 0, 20)));
        healer.CurrentHp = near.CurrentHp = far.CurrentHp = 10;

        healer.TryAddEffect(
            new EffectData
            {
                EffectType = EffectType.HEAL,
                Param1 = "MAX_HP:2:25",
                Param2 = 5,
                EffectTargetType = [EffectTargetType.ALLY_FACTION],
            }
        );

        // A quarter of 100 is added to 10 for the healer itself and the ally 3 away; the one 9
        // away is beyond the range of 5.
        Assert.Equal((35, 35, 10), (healer.CurrentHp, near.CurrentHp, far.CurrentHp));
        Assert.Empty(healer.EffectInfoList);
    }
}

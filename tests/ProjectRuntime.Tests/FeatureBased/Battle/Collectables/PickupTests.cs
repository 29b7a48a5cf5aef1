/*
 * Drives battle pickups from the moment they drop until they are collected or expire. Each test
 * builds a FiringRange on a new TestGame, drops something, runs game time forward and then
 * inspects the player, the live objects or the count BattleManager keeps for each kind. Power-ups
 * go through SpawnManager by way of Drop, while coins and gems are fetched and laid by hand so
 * that their distance from the player can be chosen.
 */
using ProjectRuntime.FeatureBased.Battle.Collectables;
using ProjectRuntime.FeatureBased.Battle.Skills;
using ProjectRuntime.Managers.Battle;

namespace ProjectRuntime.Tests.FeatureBased.Battle.Collectables;

public sealed class PickupTests
{
    [Theory]
    [InlineData("WEAPON_ROCKET_POWERUP", EffectType.ROCKET)]
    [InlineData("WEAPON_LASER_POWERUP", EffectType.LASER)]
    [InlineData("WEAPON_SHOTGUN_POWERUP", EffectType.SHOTGUN)]
    [InlineData("WEAPON_LIGHTNING_POWERUP", EffectType.LIGHTNING)]
    public void A_weapon_flies_to_the_car_within_a_second_and_arms_it(string id, EffectType kind)
    {
        using var game = new TestGame();
        var range = new FiringRange(game);

        Drop(range, id);
        game.RunFor(1);

        Assert.Equal(kind, range.Live<PlayerBaseWeaponSkill>().Single(gun => gun.IsActiveGun).WeaponType);
        // Collecting must also lower the count, since that count is what the cap on each kind is
        // checked by.
        Assert.Equal(0, BattleManager.Instance.GetPowerupCount(id));
    }

    [Fact]
    public void A_potion_heals_and_a_boost_raises_the_attack_for_a_time()
    {
        using var game = new TestGame();
        var range = new FiringRange(game);
        // Read before the boost is dropped, as the baseline for both later comparisons.
        var attack = range.Player.GetAtk();
        range.Player.SetupHp(100);

        Drop(range, "HEALTH_POTION");
        Drop(range, "ATTACK_BOOST_POWERUP");
        game.RunFor(5);
        // The potion restores 30 percent of maximum health on top of the 100 set above, with a
        // tolerance of 3 points.
        Assert.Equal(100 + range.Player.GetMaxHp() * 0.3f, range.Player.CurrentHp, 3f);
        Assert.Equal(attack * 1.5f, range.Player.GetAtk());

        // Eleven seconds have now passed since the drop, so the boost, still active at five, must
        // have worn off completely.
        game.RunFor(6);
        Assert.Equal(attack, range.Player.GetAtk());
    }

    /// <summary>
    /// Three potions are dropped against a cap of two: the third is refused unless it is exempt,
    /// and an exempt one is still counted.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    public void No_more_of_a_kind_are_in_play_than_its_cap_unless_exempt(bool isExempt, int expected)
    {
        using var game = new TestGame();
        var range = new FiringRange(game);

        for (var i = 0; i < 3; i++)
            Drop(range, "HEALTH_POTION", isExempt);

        Assert.Equal(expected, range.Live<Powerup>().Count);
        Assert.Equal(expected, BattleManager.Instance.GetPowerupCount("HEALTH_POTION"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_power_up_whose_collector_dies_lies_still_blinks_and_expires(bool wasInPickupRange)
    {
        using var game = new TestGame();
        var range = new FiringRange(game);
        Drop(range, "WEAPON_ROCKET_POWERUP");
        var powerup = range.Live<Powerup>().Single();
        // A few frames let the power-up start its life before the collector dies. The true case
        // also puts it within pickup range, so that death interrupts a collection.
        game.Step(5);
        if (wasInPickupRange)
            powerup.OnTriggerEnter(range.Player.PowerupRangeCollider);

        range.Player.IsDead = true;
        // The player's death brings the time scale down to 0. It is set back to 1 by hand, as
        // otherwise the power-up's timers would not advance.
        game.RunUntil(() => Clock.TimeScale == 0);
        Clock.TimeScale = 1;
        game.RunFor(35);
        // It was dropped at z 30, so a position beyond 20 shows that it did not fly on to the dead
        // player.
        Assert.True(powerup.Transform.Position.Z > 20);
        game.RunUntil(() => !powerup.PowerupSpriteObject.IsActiveSelf, 1);
        game.RunFor(27);
        Assert.Equal(0, BattleManager.Instance.GetPowerupCount("WEAPON_ROCKET_POWERUP"));
        // Blinking must leave the sprite opaque, or the next use of the pooled object could start
        // out faded.
        Assert.Equal(1, powerup.PowerupSpriteRenderer.Color.A);
    }

    [Fact]
    public void A_coin_is_taken_when_near_and_far_gems_only_by_a_magnet()
    {
        using var game = new TestGame();
        var range = new FiringRange(game);
        Lay<SilverDrop>("collectables/silver_drop.prefab", z: 3).Init();
        // Seven points of experience are split into three gems, the number checked below.
        foreach (var id in ExpDrop.GenerateGemIdsToDropBasedOnExp(7))
            Lay<ExpDrop>("collectables/exp_drop.prefab", z: 30).Init(DExpDrops.GetDataById(id)!);

        // The same wait takes the coin at z 3 and leaves the gems at z 30, so distance alone
        // decides until the magnet arrives.
        game.RunFor(1.5f);
        Assert.Empty(range.Live<SilverDrop>());
        Assert.Equal(3, range.Live<ExpDrop>().Count);

        Drop(range, "MAGNET");
        game.RunFor(2.5f);
        Assert.Empty(range.Live<ExpDrop>());

        T Lay<T>(string address, float z)
            where T : GroundDrop
        {
            var drop = range.Fetch<T>(address);
            drop.Transform.SetParent(BattleManager.Instance.PowerupContainer);
            drop.Transform.Position = new(0, 0, z);
            return drop;
        }
    }

    /// <summary>
    /// Places a new enemy at (5, 30) for the drop to come from and waits until the spawn has
    /// finished, so callers can look for the power-up at once.
    /// </summary>
    private static void Drop(FiringRange range, string id, bool isExempt = false) =>
        range.Game.Await(SpawnManager.Instance.SpawnPowerUp(id, range.Place(5, 30), isExempt));
}

/*
 * Follows damage from a hit through to death, and checks the rewards, cooldowns and pooling that
 * come with it. Most tests spawn a TARGET with 100 health, while Dummy units stand in where only
 * attacker and victim matter. Hits go through Hit or, with a prepared DamageInfo, through
 * ProcessDamageInfo, and the outcome is read from the unit and from the shared SpawnManager and
 * BattleManager. Those two belong to the running battle, so a game has to exist before they are
 * used.
 */
using System.Runtime.CompilerServices;
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.Managers.Battle;
using ZunRuntime.Application.Manager.Resource;
using static ProjectRuntime.Tests.FeatureBased.Battle.Units.Fixtures;

namespace ProjectRuntime.Tests.FeatureBased.Battle.Units;

public sealed class DamageTests
{
    [Fact]
    public void Critical_hits_and_type_multipliers_compound_and_round_up_while_defence_is_ignored()
    {
        using var game = BattleWith(Target with { Defense = 500 });
        var enemy = game.Spawn("TARGET");
        var attacker = Dummy.At();
        attacker.BaseCriticalRatePerc = 100;
        attacker.DamageModifier = "TGT_FLYING:1.5,TGT_RANGE:1.7,TGT_MELEE:9,";
        var hit = DamageInfo.Hit(2, DamageEffectType.PROJECTILE, ElementType.PHYSICAL, attacker.GenerateSnapshot());
        hit.EnableUnitTypeVulnerable = true;

        // The base of 2 is doubled by the critical hit and multiplied by 1.5 and 1.7, which gives
        // 10.2. The melee factor does not apply to this target. Health drops by the rounded 11,
        // from 100 to 89.
        Assert.Equal(10.2f, enemy.ProcessDamageInfo(hit), 0.001f);
        Assert.Equal(89, enemy.CurrentHp);

        // A shot outlives its shooter with the stats it was fired with, but without the shooter's modifiers.
        attacker.Suicide();
        Assert.Equal(4, enemy.ProcessDamageInfo(hit));
    }

    [Fact]
    public void A_kill_pays_once_and_takes_no_overkill_from_the_wave()
    {
        using var game = BattleWith();
        var enemy = game.Spawn("TARGET");
        var (pool, gold) = (SpawnManager.Instance.RemainingHpForCurrentWave, Gold(game));
        var events = new List<string>();
        enemy.OnHealthDec += (_, hp) => events.Add($"hp {hp}");
        enemy.OnUnitDeath += _ => events.Add("death");

        enemy.Hit(30);
        enemy.Hit(500);
        enemy.Hit(500);

        // A hit on the dead enemy still reports its health but raises no second death.
        Assert.Equal(["hp 70", "hp 0", "death", "hp 0"], events);
        // The wave loses the 100 health the enemy had, not the 1030 dealt.
        Assert.Equal(pool - 100, SpawnManager.Instance.RemainingHpForCurrentWave);
        Assert.Equal((gold + 7, 1), (Gold(game), BattleManager.Instance.MonstersKilled));
        game.RunUntil(() => ResourcePool.IsInResourcePool(enemy));
        Assert.Equal(0, SpawnManager.Instance.TotalEnemyCount);
    }

    [Fact]
    public void A_save_that_cannot_be_written_does_not_cut_a_death_short()
    {
        using var game = BattleWith();
        var enemy = game.Spawn("TARGET");
        // A folder in the new file's place stops the write, whoever runs the test.
        Directory.CreateDirectory(SettingsManager.SavePath + ".tmp");

        enemy.KillEnemy();

        game.RunUntil(() => ResourcePool.IsInResourcePool(enemy));
        game.ExpectError("Progress cannot be saved");
        Assert.Equal((0, 1), (SpawnManager.Instance.TotalEnemyCount, BattleManager.Instance.MonstersKilled));
    }

    [Fact]
    public void Any_hit_kills_while_a_wave_is_cleaned_up()
    {
        using var game = BattleWith();
        var enemy = game.Spawn("TARGET");
        BattleManager.Instance.BattleNightPhase = BattleNightPhase.CleanupEnemies;

        // The hit of 1 is raised to the enemy's full health, and that is the amount returned.
        Assert.Equal(100, enemy.Hit(1));
        Assert.True(enemy.IsDead);
    }

    [Fact]
    public void An_effect_that_rode_on_a_hit_rests_on_both_sides()
    {
        using var game = TestGame.InEmptyBattle();
        var (attacker, first, second) = (Dummy.At(), Dummy.At(), Dummy.At());
        // A chance of 100 takes luck out of it. The attacker rests for 1 s and the unit struck for
        // 3 s.
        attacker.TryAddEffect(Buff("ATK:1:0") with { Chance = 100, Cooldown = 1, AttachmentCooldown = 3 });

        first.Hit(1, attacker);
        second.Hit(1, attacker);
        // The second victim gets nothing, because the attacker is already resting.
        Assert.Equal((1, 1, 0), Cooldowns());

        game.RunFor(1.1f);
        first.Hit(1, attacker);
        // After 1.1 s the attacker is ready again but the first victim is not, so the new hit
        // starts no cooldown.
        Assert.Equal((0, 1, 0), Cooldowns());

        (int, int, int) Cooldowns() =>
            (attacker.CooldownInfoList.Count, first.CooldownInfoList.Count, second.CooldownInfoList.Count);
    }

    [Fact]
    public void A_shooter_keeps_no_hold_on_its_shots_and_they_do_not_follow_it_into_its_next_life()
    {
        using var game = BattleWith();
        var enemy = game.Spawn("TARGET");
        var dropped = TakeAndDropSnapshot(game.Player);
        var kept = enemy.GenerateSnapshot();

        enemy.Release();
        GC.Collect();

        Assert.False(dropped.IsAlive);
        Assert.Same(enemy, game.Spawn("TARGET"));
        // The snapshot is still held and the same object is alive again, yet the link must be
        // gone, or an old shot would be credited to the new enemy.
        Assert.Null(kept.SourceUnit);
    }

    [Fact]
    public void A_tanker_takes_its_neighbours_with_it_but_spares_the_player()
    {
        using var game = BattleWith();
        var tanker = game.Spawn("MOB_TANKER", new(0, 0, 6));
        // The near enemy is about 5.4 units from the tanker and the far one 24.
        var (near, far) = (game.Spawn("TARGET", new(5, 0, 8)), game.Spawn("TARGET", new(0, 0, 30)));

        tanker.KillEnemy();

        Assert.Equal((true, false, 1), (near.IsDead, far.IsDead, game.Player.HealthFraction));
    }

    /// <summary>
    /// Kept out of line so that no local of the calling test holds the snapshot, which would keep
    /// it alive through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference TakeAndDropSnapshot(BattleUnit unit) => new(unit.GenerateSnapshot());

    private static int Gold(TestGame game) => game.Profile.GetUserItemCount("CURRENCY_GOLD");
}

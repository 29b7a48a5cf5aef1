/*
 * Plays battles through to their results and checks phases, payouts, stored records and
 * resumption. Tests build small worlds with BattleFixtures, move on with RunUntil, RunFor or
 * SkipToWave, and kill units with TestGame.Wreck. Resume tests go through RestartIntoSavedBattle,
 * which loads a new battle from the stored record, altered if need be; its values can be relied on
 * only once IsSetupComplete is true.
 */
using ProjectRuntime.Core;
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Scenes.ScHome;
using ProjectRuntime.Managers.Battle;
using ProjectRuntime.Managers.Hud;
using Velmora.Content.Sounds;
using static ProjectRuntime.Tests.Managers.Battle.BattleFixtures;

namespace ProjectRuntime.Tests.Managers.Battle;

public class BattleCycleTests
{
    [Fact]
    public void A_new_players_tap_on_the_title_leads_into_world_1()
    {
        using var game = TestGame.AtTitle().TapTitle();

        game.RunUntil(() => game.Battle.IsSetupComplete);

        Assert.Equal(("WORLD_1", 1), (game.Settings.BattleSaveData.MissionId, game.Settings.BattleSaveData.WaveId));
    }

    [Fact]
    public void Each_wave_is_one_turn_of_the_phases_and_the_last_ends_the_battle()
    {
        using var game = InWaves(Group(1), Group(2));
        List<BattlePhase> phases = [game.Battle.BattlePhase];
        // Appends a phase only when it differs from the last one, however many frames it lasts.
        // The list starts with the current phase, so there is always a last one to compare.
        game.Stepped += () => phases.AddRange(phases[^1] == game.Battle.BattlePhase ? [] : [game.Battle.BattlePhase]);

        game.WinBattle();

        // Wave 1 turns back to day through NightToDay, while the last wave goes from Night
        // straight to PostGame.
        Assert.Equal("Day DayToNight Night NightToDay Day DayToNight Night PostGame", string.Join(' ', phases));
        // Each of the two waves grants 5 silver at its start.
        Assert.Equal(10, game.Battle.SilverGained);
        Assert.False(game.Battle.IsPaused);
    }

    [Fact]
    public void A_car_that_dies_after_the_last_enemy_has_still_won()
    {
        using var game = InWaves(Group(1));
        game.RunUntil(() => game.Enemies.Count > 0);
        TestGame.Wreck(game.Enemies[0]);
        // The level-up phase lies between the last kill and the result, which is the gap in which
        // the car's death must not turn a win into a loss.
        game.RunUntil(() => game.Battle.BattleNightPhase == BattleNightPhase.LevelUp);

        TestGame.Wreck(PlayerUnit.Instance);

        Assert.Equal(BattleResult.Win, game.AwaitResult().Result);
    }

    [Fact]
    public void A_gun_held_down_falls_silent_as_the_battle_is_won()
    {
        using var game = InWaves(Group(1));
        game.RunUntil(() => game.Enemies.Count > 0);
        game.Press(TestGame.Thumb);
        // The gun has to be heard first, or the silence asserted later would prove nothing.
        game.RunUntil(IsGunHeard, timeoutSeconds: 2);

        TestGame.Wreck(game.Enemies[0]);
        game.AwaitResult();
        game.RunUntil(() => !IsGunHeard(), timeoutSeconds: 1);

        // Sampled on each step, because a short burst between two single checks would be missed.
        var isHeardAgain = false;
        game.Stepped += () => isHeardAgain |= IsGunHeard();
        game.RunFor(2);
        Assert.False(isHeardAgain);
        Assert.False(game.Battle.IsPaused);

        static bool IsGunHeard() =>
            SoundManager.Instance.SfxList.Any(sound =>
                sound.IsPlaying && Sound.PlayersGuns.Contains(sound.Clip?.Name ?? "")
            );
    }

    [Fact]
    public void A_killed_process_resumes_at_the_next_wave_with_its_health_kills_and_perks()
    {
        using var game = InShortBattle();
        var perk = DPerk.GetAllData().Data[0];
        game.Battle.RegisterPerk(perk);
        game.RunUntil(() => game.Battle.CurrentWave == 1 && game.Enemies.Count > 0);
        // A value set by hand tells restored health from that of a freshly set up car.
        PlayerUnit.Instance.SetupHp(123);
        game.SkipToWave(2);

        game.RestartIntoSavedBattle();
        game.RunUntil(() => game.Battle.IsSetupComplete);

        // Wave 2, the one kill of wave 1, and 5 silver for the start of each of the two waves.
        Assert.Equal((2, 1, 10), (game.Battle.CurrentWave, game.Battle.MonstersKilled, game.Battle.SilverGained));
        Assert.Equal(1, game.Battle.StartingMonstersKilled);
        Assert.Equal([perk.PerkId], game.Battle.ChosenPerkIds);
        Assert.Equal(123, PlayerUnit.Instance.CurrentHp);
        Assert.Equal(0, CountEvents("kestrivan_world_start"));
    }

    [Fact]
    public void A_resumed_battles_clock_counts_on_from_the_seconds_its_record_brought()
    {
        using var game = InShortBattle();
        game.RestartIntoSavedBattle(record => record with { SecondsPlayed = 100 });
        game.RunUntil(() => game.Battle.IsSetupComplete);

        game.RunFor(2);
        Assert.Equal(102, game.Battle.SecondsPlayed, 0.1);

        game.SkipToWave(2);
        // Reaching wave 2 stores the record again, so its clock lies between the 102 seconds
        // already reached and the battle's present time.
        Assert.InRange(game.Settings.BattleSaveData.SecondsPlayed, 102, game.Battle.SecondsPlayed);
    }

    [Theory]
    [InlineData("world")]
    [InlineData("wave")]
    [InlineData("champion")]
    [InlineData("perk")]
    [InlineData("map")]
    public void A_record_that_names_missing_content_is_cleared_and_leads_home(string missing)
    {
        using var game = InShortBattle();
        // This case breaks the wave table instead of the record, which the switch below then
        // passes on unchanged.
        if (missing == "map")
            game.UseTable(new DWave { Data = [game.Battle.CurrentWaveData with { PrefabName = "maps/gone.prefab" }] });

        // Wave 4 is one past the end of the three-wave battle; the other altered records name ids
        // that are in no table.
        game.RestartIntoSavedBattle(record =>
            missing switch
            {
                "world" => record with { MissionId = "WORLD_GONE" },
                "wave" => record with { WaveId = 4 },
                "champion" => record with { ChampionId = "CHAMPION_GONE" },
                "perk" => record with { Perks = ["PERK_GONE"] },
                _ => record,
            }
        );
        game.RunUntil(() => SceneManager.Instance.CurrentScene is ScHome);

        game.ExpectError(missing);
        // A cleared record is recognised by version 0.
        Assert.Equal(0, game.Settings.BattleSaveData.BattleSaveDataVersion);
    }

    [Fact]
    public void A_won_wave_waits_while_a_level_up_is_due()
    {
        using var game = InShortBattle();
        // Exactly the experience that level 1 needs, given before the kill, so the level-up is
        // already due when the wave is won.
        game.Battle.IncExp(DCombatLevel.GetDataById(1)!.XPNeededToLevelUp);
        game.RunUntil(() => game.Enemies.Count > 0);
        TestGame.Wreck(game.Enemies[0]);

        // Three seconds show that the phase does not run out by itself; the LevelUp call below is
        // what releases it.
        game.RunFor(3);
        Assert.Equal(BattleNightPhase.LevelUp, game.Battle.BattleNightPhase);

        game.Battle.LevelUp();
        game.RunUntil(() => game.Battle.CurrentWave == 2);
    }

    [Fact]
    public void Silver_refuses_empty_gains_and_overdrafts()
    {
        using var game = InShortBattle();

        // The battle starts with 5 silver. Adding 0 is refused, taking 6 is refused as a whole,
        // and taking 2 leaves 3.
        game.Battle.IncSilver(0, null);
        game.Battle.DecSilver(6);
        game.Battle.DecSilver(2);

        game.ExpectError("Tried to add 0 silver");
        game.ExpectError("Tried to deduct 6 silver but player only has 5");
        Assert.Equal("3", PlayerHudManager.Instance.SilverGainedTMP.Text);
    }
}

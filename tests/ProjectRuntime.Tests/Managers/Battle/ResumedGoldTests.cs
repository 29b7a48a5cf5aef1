/*
 * Interrupts battles at chosen points, finishes them and compares the profile's gold with what an
 * unbroken battle pays. Gold reaches the profile kill by kill, and GoldPaid in the battle record
 * keeps the amount already handed over, so that fighting a wave again pays only what goes beyond
 * it. The world from InTwoWavesOfTwo has four buggies, hence the repeated expectation of four
 * times BuggyGold.
 */
using ProjectRuntime.Managers.Battle;
using Velmora.Engine.Platform;
using static ProjectRuntime.Tests.Managers.Battle.BattleFixtures;

namespace ProjectRuntime.Tests.Managers.Battle;

/// <summary>A battle interrupted at any moment, and taken up again, pays what it would have paid uninterrupted.</summary>
public class ResumedGoldTests
{
    private static readonly int BuggyGold = DEnemy.GetDataById(Buggy)!.Gold;

    /// <summary>
    /// Stops midway through the first wave, midway through the last, and after the last kill.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(2, 2)]
    public void A_battle_killed_within_a_wave_and_resumed_pays_each_kill_once(int wave, int kills)
    {
        using var game = InTwoWavesOfTwo();
        var (gold, gems) = (game.Gold(), game.Gems());
        game.SkipToWave(wave);
        WreckInTurn(game, kills);
        // Past the last kill of the last wave, the settlement is still to come.
        game.RunFor(0.3f);

        game.RestartIntoSavedBattle();
        game.WinBattle();

        // For wave 2 with one kill, three kills are paid before the restart. The resumed wave is
        // fought from its start, and of its two kills only one adds gold, which makes four.
        Assert.Equal(gold + 4 * BuggyGold, game.Gold());
        Assert.Equal(gems + 10 + 20, game.Gems());
    }

    [Fact]
    public void The_kills_of_one_frame_reach_the_file_in_one_write_or_not_at_all()
    {
        // The second wave keeps the battle going after the three kills, so no settlement adds
        // writes of its own.
        using var game = InWaves(Group(1, count: 3), Group(2));
        var gold = game.Gold();
        game.RunUntil(() => game.Enemies.Count == 3);
        var writes = 0;
        game.Settings.Saved += () => writes++;

        using (game.Settings.BeginUnitOfWork())
        {
            // Iterates over a copy, because a wreck changes the list of enemies.
            foreach (var enemy in game.Enemies.ToList())
                TestGame.Wreck(enemy);
            // Waits for queued writes to finish, so a count of zero means that none was queued and
            // not merely that none has landed yet.
            DiskWriter.Drain();
            Assert.Equal(0, writes);
        }
        DiskWriter.Drain();
        Assert.Equal(1, writes);

        game.Restart();
        // Read back after a restart, so both values come from the file. They must agree, or a
        // resumed battle would pay these kills twice or not at all.
        Assert.Equal((gold + 3 * BuggyGold, 3 * BuggyGold), (game.Gold(), game.Settings.BattleSaveData.GoldPaid));
    }

    [Fact]
    public void A_battle_begun_afresh_in_place_of_an_unfinished_one_pays_only_past_what_that_one_paid()
    {
        using var game = InTwoWavesOfTwo();
        var gold = game.Gold();
        game.SkipToWave(2);
        WreckInTurn(game, 1);

        game.Restart();
        // Starts from wave 1 instead of resuming. The abandoned battle paid three kills, so of the
        // new one's four only the last adds gold.
        game.StartBattle("WORLD_1");
        game.WinBattle();

        Assert.Equal(gold + 4 * BuggyGold, game.Gold());
    }

    [Fact]
    public void A_record_stored_before_kills_recorded_their_gold_resumes_and_pays_its_wave()
    {
        using var game = InTwoWavesOfTwo();
        var gold = game.Gold();
        game.SkipToWave(2);

        // Nothing of wave 2 has been killed yet, so with both sums at zero its two kills pay in
        // full on top of the two from wave 1.
        game.RestartIntoSavedBattle(record => record with { GoldEarned = 0, GoldPaid = 0 });
        game.WinBattle();

        Assert.Equal(gold + 4 * BuggyGold, game.Gold());
    }

    /// <summary>In a world already cleared, whose win pays only its waves' gems.</summary>
    private static TestGame InTwoWavesOfTwo()
    {
        var game = InWaves(Group(1, count: 2), Group(2, count: 2));
        game.Profile.SetUserWorldIdCompleted(1);
        return game;
    }

    private static void WreckInTurn(TestGame game, int kills)
    {
        for (var kill = 0; kill < kills; kill++)
        {
            // The next enemy may not have spawned yet, so each kill waits for one and takes the
            // first in the list.
            game.RunUntil(() => game.Enemies.Count > 0);
            TestGame.Wreck(game.Enemies[0]);
        }
    }
}

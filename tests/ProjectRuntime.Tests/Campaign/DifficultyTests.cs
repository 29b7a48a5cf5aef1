/*
 * Plays whole battles to check that the first world is easy enough, that the tenth is too hard for
 * a new profile, and that no world can be survived without firing. The first two let a BattleBot
 * play with given reflexes; the last runs the game with no bot at all.
 */
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.Managers.Battle;
using Velmora.Testing.Bots;

namespace ProjectRuntime.Tests.Campaign;

// The ends of the difficulty curve. 'Playtest campaign' plays everything between them.
public sealed class DifficultyTests
{
    /// <summary>
    /// No error or inattention and only short delays, so a loss comes from the world's difficulty
    /// and not from clumsy play.
    /// </summary>
    private static readonly Reflexes s_expert = new()
    {
        ReactionSeconds = 0.1f,
        TrackingLagSeconds = 0.03f,
        AimError = 0,
        DodgeTimingError = 0,
        Inattention = 0,
        LiftSeconds = 0.05f,
    };

    /// <summary>
    /// Taken from the shipped data, so a world added there is tested too.
    /// </summary>
    public static TheoryData<string> Worlds => [.. TestGame.Shipped<DWorld>().Data.Select(world => world.Id)];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_beginner_on_a_slow_machine_wins_the_first_world_with_health_to_spare(int seed)
    {
        using var game = TestGame.InBattle("WORLD_1", seed: seed);
        // The length is the reciprocal of the rate: 20 frames each second would give 0.05 seconds.
        game.FrameLength = 1f / Reflexes.Beginner.FramesEachSecond;
        var bot = new BattleBot(game, Reflexes.Beginner);

        Assert.True(bot.PlayToTheEnd());
        // Checks the lowest point of the battle, which health regained later cannot hide.
        Assert.True(bot.LowestHealth > 1 / 3f, $"Health fell to {bot.LowestHealth:P0}");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Not_even_an_expert_wins_the_tenth_world_on_a_new_profile(int seed)
    {
        using var game = TestGame.InBattle("WORLD_10", seed: seed);

        Assert.False(new BattleBot(game, s_expert).PlayToTheEnd());
    }

    [Theory]
    [MemberData(nameof(Worlds))]
    public void A_player_who_never_fires_is_wrecked_in_the_first_wave(string worldId)
    {
        using var game = TestGame.InBattle(worldId);

        // The first world's first wave is gentle: it takes five and a half minutes.
        game.RunUntil(() => !Battlefield.IsLive, timeoutSeconds: 600);

        Assert.True(game.Player.IsDead);
        Assert.Equal(1, game.Battle.CurrentWave);
        // Equal totals show that the enemies lost no health.
        Assert.Equal(SpawnManager.Instance.TotalHpForCurrentWave, SpawnManager.Instance.RemainingHpForCurrentWave);
    }
}

/*
 * Plays one world with a bot and compares logs of the battle, so that anything random that does
 * not come from the seed shows up as a difference. Each run makes and disposes its own game.
 */
using Velmora.Testing.Bots;

namespace ProjectRuntime.Tests.Campaign;

public sealed class ReplayTests
{
    [Fact]
    public void The_same_seed_and_input_give_the_same_battle_and_another_seed_does_not()
    {
        var first = Play(seed: 7);

        Assert.Equal(first, Play(seed: 7));
        Assert.NotEqual(first, Play(seed: 8));
    }

    /// <summary>The car's health and every enemy's place and health, once a second for a minute.</summary>
    private static List<string> Play(int seed)
    {
        using var game = TestGame.InBattle("WORLD_2", seed: seed);
        var bot = new BattleBot(game);
        List<string> states = [];
        // Frames 0, 60, 120 and so on up to 3540 are logged, which gives 60 states, each taken
        // after the bot's step.
        for (var frame = 0; frame < 3600; frame++)
        {
            bot.Step();
            if (frame % 60 == 0)
                states.Add(
                    $"{game.Player.CurrentHp} {string.Concat(game.Enemies.Select(enemy => (enemy.Transform.Position, enemy.CurrentHp)))}"
                );
        }

        return states;
    }
}

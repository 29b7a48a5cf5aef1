using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.Managers.Battle;
using Velmora.Testing.Bots;
using static ProjectRuntime.Tests.Managers.Battle.BattleFixtures;

namespace ProjectRuntime.Tests.Campaign;

public sealed class BattleBotTests
{
    /// <summary>
    /// A shot still in flight can wreck the car after the last enemy has gone, while the wave is winding down: the game
    /// settles that as a win, and the campaign must go on to the next world as the game does.
    /// </summary>
    [Theory]
    [InlineData(true, BattleResult.Win)]
    [InlineData(false, BattleResult.Lose)]
    public void The_bot_counts_a_battle_as_the_game_settles_it(bool isLastEnemyWreckedFirst, BattleResult result)
    {
        using var game = InWaves(Group(1));
        game.RunUntil(() => game.Enemies.Count > 0);
        if (isLastEnemyWreckedFirst)
        {
            TestGame.Wreck(game.Enemies[0]);
            game.RunUntil(() => game.Battle.BattleNightPhase == BattleNightPhase.LevelUp);
        }
        TestGame.Wreck(PlayerUnit.Instance);

        var isWon = new BattleBot(game).PlayToTheEnd();

        Assert.True(game.Player.IsDead);
        Assert.Equal(result, game.AwaitResult().Result);
        Assert.Equal(result == BattleResult.Win, isWon);
        Assert.Equal(isWon ? 1 : 0, game.Profile.GetUserWorldIdCompleted());
    }
}

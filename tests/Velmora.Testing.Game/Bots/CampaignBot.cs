using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Scenes.ScHome;
using ProjectRuntime.Managers;

namespace Velmora.Testing.Bots;

/// <param name="Day">The player's first day is 1.</param>
/// <param name="LowestHealth">The share of its health that the car had left at its worst moment.</param>
public sealed record BattleReport(
    int Day,
    int World,
    bool IsWon,
    int Wave,
    float Minutes,
    float LowestHealth,
    int Talents,
    int GearLevel
);

/// <summary>
/// Plays the game from the title screen on, a few battles a day. It always takes on the furthest world, and between
/// battles spends what it has earned.
/// </summary>
public sealed class CampaignBot
{
    private const int BattlesPerDay = 3;

    private readonly TestGame _game;
    private readonly Reflexes _reflexes;
    private readonly HomeBot _home;
    private int _battles;

    /// <param name="game">A game that has not started yet.</param>
    /// <param name="reflexes">The player's limits, and the frame rate of the machine.</param>
    public CampaignBot(TestGame game, Reflexes? reflexes = null)
    {
        _game = game;
        _reflexes = reflexes ?? new();
        _home = new(game);
        game.FrameLength = 1f / _reflexes.FramesEachSecond;
    }

    private static bool IsAtHome => SceneManager.Instance.CurrentScene is ScHome;

    /// <summary>Plays on through the next battle, and back to the home scene.</summary>
    /// <exception cref="TimeoutException">The game has stalled.</exception>
    public BattleReport PlayNextBattle()
    {
        if (_battles % BattlesPerDay == 0)
            StartTheDay();
        if (IsAtHome)
        {
            _home.RunErrands();
            _home.StartBattle();
        }

        var report = Fight();
        LeaveSettlement();
        _battles++;
        return report;
    }

    private void StartTheDay()
    {
        if (_battles > 0)
        {
            _home.Settle();
            _game.WallClock.Advance(TimeSpan.FromDays(1));
            _game.Restart();
        }
        _game.Boot().TapTitle();
    }

    private BattleReport Fight()
    {
        _game.RunUntil(() => Battlefield.IsLive && _game.Battle.IsSetupComplete);
        var start = Clock.UnscaledTime;
        var bot = new BattleBot(_game, _reflexes);
        var isWon = bot.PlayToTheEnd();
        return new(
            Day: _battles / BattlesPerDay + 1,
            DWorld.GetWorldNumberById(_game.Battle.WorldId),
            isWon,
            _game.Battle.CurrentWave,
            Minutes: (Clock.UnscaledTime - start) / 60,
            bot.LowestHealth,
            _game.Profile.UserTalentSkills.Count,
            _game.Profile.GetSlotLevel(SlotType.WEAPON_1)
        );
    }

    private void LeaveSettlement()
    {
        var settlement = _game.AwaitResult();
        _game.RunUntil(
            () =>
            {
                if (!_game.FollowTutorial() && TestEngine.CanTap(settlement.OkButton))
                    _game.TapIfOffered(settlement.OkButton);
                return IsAtHome;
            },
            description: "the settlement to lead home"
        );
    }
}

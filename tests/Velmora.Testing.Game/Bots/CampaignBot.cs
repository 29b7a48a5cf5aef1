using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Scenes.ScHome;
using ProjectRuntime.Managers;

namespace Velmora.Testing.Bots;

/// <param name="Day">The player's first day is 1.</param>
/// <param name="LowestHealth">The share of its health that the car had left at its worst moment.</param>
/// <param name="CrowdedLooks">
/// Looks at the screen, of <paramref name="Looks"/>, at which an enemy covered another so that it could not be read.
/// </param>
/// <param name="ArrivingCrowdedLooks">Those of them at which one of the two was on its way in.</param>
public sealed record BattleReport(
    int Day,
    int World,
    bool IsWon,
    int Wave,
    float Minutes,
    float LowestHealth,
    int Talents,
    int GearLevel,
    int GoldLeft,
    int GoldToNextLevel,
    int GoldPaid,
    int TalentPointsLeft,
    int CrowdedLooks,
    int ArrivingCrowdedLooks,
    int Looks
);

/// <summary>
/// Plays the game from the title screen on, a few battles a day. It always takes on the furthest world, and between
/// battles spends what it has earned.
/// </summary>
/// <param name="reflexes">The player's limits in battle.</param>
public sealed class CampaignBot(TestGame game, Reflexes? reflexes = null)
{
    public const int BattlesPerDay = 3;

    private readonly HomeBot _home = new(game);
    private readonly Reflexes _reflexes = reflexes ?? new();
    private int _battles;

    private int Gold => game.Profile.GetUserItemCount(Currency.Gold);

    private static bool IsAtHome => SceneManager.Instance.CurrentScene is ScHome;

    /// <summary>Plays on through the next battle, and back to the home scene.</summary>
    /// <exception cref="TimeoutException">The game has stalled.</exception>
    public BattleReport PlayNextBattle() => PlayNextBattle(bot => bot.PlayToTheEnd());

    /// <summary>
    /// Goes into the next battle as into any other, but sweeps its waves away until the given one, where the car is
    /// wrecked: a try lost at the wave where a newcomer may lose it, with every enemy before it killed and paid for.
    /// </summary>
    /// <exception cref="TimeoutException">The game has stalled.</exception>
    public BattleReport LoseNextBattleIn(int wave) =>
        PlayNextBattle(bot =>
        {
            game.SkipToWave(wave);
            TestGame.Wreck(game.Player);
            return bot.PlayToTheEnd();
        });

    private BattleReport PlayNextBattle(Func<BattleBot, bool> fight)
    {
        if (_battles % BattlesPerDay == 0)
            StartTheDay();
        if (IsAtHome)
        {
            _home.RunErrands();
            _home.StartBattle();
        }

        var report = Fight(fight);
        report = report with { GoldPaid = LeaveSettlement() - report.GoldLeft };
        _battles++;
        return report;
    }

    private void StartTheDay()
    {
        if (_battles > 0)
        {
            _home.Settle();
            game.WallClock.Advance(TimeSpan.FromDays(1));
            game.Restart();
        }
        game.Boot().TapTitle();
    }

    private BattleReport Fight(Func<BattleBot, bool> fight)
    {
        game.RunUntil(() => Battlefield.IsLive && game.Battle.IsSetupComplete);
        var start = Clock.UnscaledTime;
        var (goldLeft, pointsLeft) = (Gold, game.Profile.GetUserItemCount(Currency.TalentPoint));
        var bot = new BattleBot(game, _reflexes);
        var isWon = fight(bot);
        var gearLevel = game.Profile.GetSlotLevel(SlotType.WEAPON_1);
        return new(
            Day: _battles / BattlesPerDay + 1,
            DWorld.GetWorldNumberById(game.Battle.WorldId),
            isWon,
            game.Battle.CurrentWave,
            Minutes: (Clock.UnscaledTime - start) / 60,
            bot.LowestHealth,
            game.Profile.UserTalentSkills.Count,
            gearLevel,
            goldLeft,
            gearLevel < DGearUpgCost.GetMaxGearLevel() ? DGearUpgCost.GetDataById(gearLevel)!.GoldNeededToLevel : 0,
            GoldPaid: 0,
            pointsLeft,
            bot.Crowding.CrowdedLooks,
            bot.Crowding.ArrivingCrowdedLooks,
            bot.Crowding.Looks
        );
    }

    /// <returns>The gold held once the battle is settled.</returns>
    private int LeaveSettlement()
    {
        var settlement = game.AwaitResult();
        var gold = Gold;
        game.RunUntil(
            () =>
            {
                if (!game.FollowTutorial() && TestEngine.CanTap(settlement.OkButton))
                    game.TapIfOffered(settlement.OkButton);
                return IsAtHome;
            },
            description: "the settlement to lead home"
        );
        return gold;
    }
}

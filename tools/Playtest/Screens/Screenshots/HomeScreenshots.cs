/*
 * Lists pictures of the home scene, each a name paired with a delegate that steers a TestGame to
 * the state to be shown. A recipe prepares the profile, goes home, then may tap buttons or open
 * tabs, and the game time it lets pass decides which moment is seen. MidWorld, Shop and Open are
 * the shared steps; the first two hand the game back so that calls can be chained or nested.
 * Panels are reached through static Instance properties, which are read only after the game has
 * gone home.
 */
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;
using LandingTab = ProjectRuntime.FeatureBased.Scenes.ScHome.UI.PnlFooterMenu.LandingTab;

namespace Playtest.Screens.Screenshots;

/// <summary>The battle page, the popups of the home scene's shell, and the shop.</summary>
internal sealed class HomeScreenshots : IScreenshotList
{
    /// <summary>
    /// Building the list plays nothing, since a recipe runs only when its delegate is called.
    /// Nested calls such as Open(game.GoHomeUnlocked(), PnlTopHud.Instance.EnergyButton) rely on C#
    /// evaluating arguments from left to right: the game is home before the button is looked up.
    /// </summary>
    public IEnumerable<Screenshot> Screenshots =>
        [
            new("home-battle", game => MidWorld(game, wave: 7).RunFor(1)),
            new("home-battle-new", game => game.LoadProfile().GoHome().RunFor(1)),
            new("home-battle-next-world", game => game.LoadVeteran(worldsCompleted: 5).GoHome().RunFor(1)),
            new("home-battle-claim", game => MidWorld(game, wave: 9).RunFor(1)),
            new("home-battle-back", game => BackFrom(MidWorld(game, wave: 7), LandingTab.Equip)),
            new("home-rewards", Rewards),
            new("home-rewards-arriving", RewardsArriving),
            new("home-resume", Resume),
            new("home-locked-tab", LockedTab),
            new("home-locked-tabs-garage", LockedTabsOnGarage),
            new("home-stamina", game => Open(game.GoHomeUnlocked(), PnlTopHud.Instance.EnergyButton)),
            new("home-stamina-short", StaminaRefused),
            new("home-settings", game => Open(game.GoHomeUnlocked(), PnlTopHud.Instance.SettingsButton)),
            new("home-language", Language),
            new("shop-chests", game => Shop(game, "GEAR_SUMMON")),
            new("shop-chests-short", game => game.LoadVeteran(worldsCompleted: 7).GoHome().OpenTab(LandingTab.Shop)),
            new("shop-daily", game => Shop(game, "DAILY_SHOP")),
            new("shop-gold", game => Shop(game, "SHOP")),
            new("shop-open-one", game => Open(Shop(game, "GEAR_SUMMON"), PnlShop.Instance.StandardChestPullButton)),
            new("shop-open-ten", game => Open(Shop(game, "GEAR_SUMMON"), PnlShop.Instance.GoldenChest10PullButton)),
        ];

    /// <summary>
    /// Goes home with five worlds completed and the given wave of world 6 recorded. The wave is
    /// what tells "home-battle" (7) from "home-battle-claim" (9).
    /// </summary>
    private static TestGame MidWorld(TestGame game, int wave)
    {
        game.LoadVeteran(worldsCompleted: 5, TestGame.Fortune);
        game.Profile.SetUserWorldIdAndWaveIdCompleted(6, 7);
        game.LoadVeteran();
        // The record is written as wave 7 before the second load and as the caller's wave after
        // it, so for wave 9 the progress rises between the two, while for wave 7 the same value is
        // written again.
        game.Profile.SetUserWorldIdAndWaveIdCompleted(6, wave);
        game.Profile.ConsumeEnergy(PnlTopHud.NORMAL_ENERGY_STRING, 12);
        AchievementManager.Instance.ReachWorldComplete(5);
        return game.GoHome();
    }

    /// <summary>
    /// The footer button is tapped directly and not through Open, whose longer wait would show a
    /// later moment than half a second after the tap.
    /// </summary>
    private static void LockedTab(TestGame game)
    {
        game.LoadProfile(worldsCompleted: 1).LoadVeteran().GoHome();
        game.Tap(game.Footer.TalentTreeButton.Button);
        game.RunFor(0.5f);
    }

    /// <summary>Two quick taps on locked tabs from the garage.</summary>
    private static void LockedTabsOnGarage(TestGame game)
    {
        game.LoadProfile(worldsCompleted: 1).LoadVeteran().GoHome().OpenTab(LandingTab.Equip);
        game.Tap(game.Footer.TalentTreeButton.Button);
        // The second tap follows 0.1 seconds after the first, so the picture shows the first tap's
        // answer at about 0.5 seconds and the second's at 0.4.
        game.RunFor(0.1f);
        game.Tap(game.Footer.ShopButton.Button);
        game.RunFor(0.4f);
    }

    private static void Rewards(TestGame game)
    {
        // The claims are cleared before the game goes home, so the play button meets two completed
        // worlds with their rewards still to be claimed.
        game.LoadProfile(worldsCompleted: 2).LoadVeteran().Profile.ResetUserWorldRewardsClaimed();
        Open(game.GoHome(), game.Home.PlayButton);
    }

    /// <summary>The rewards popup while its tiles spring in, one after another.</summary>
    private static void RewardsArriving(TestGame game)
    {
        game.LoadProfile(worldsCompleted: 2).LoadVeteran().Profile.ResetUserWorldRewardsClaimed();
        game.GoHome().Tap(game.Home.PlayButton);
        // Between two tiles' springs, so that none is caught small.
        game.RunFor(0.9f);
    }

    /// <summary>The battle page again, after a visit to another tab.</summary>
    private static void BackFrom(TestGame game, LandingTab tab)
    {
        // Leaving the battle tab first is what makes the second call a return to it and not a
        // first showing.
        game.OpenTab(tab);
        game.OpenTab(LandingTab.Battle);
        game.RunFor(1);
    }

    /// <summary>
    /// Puts a saved battle in the settings before landing at home, so that it is there to be found
    /// on arrival. The save takes its version from the game's own constant and so follows it when
    /// that changes.
    /// </summary>
    private static void Resume(TestGame game)
    {
        game.LoadVeteran(worldsCompleted: 2).Settings.BattleSaveData = new BattleSaveData
        {
            BattleSaveDataVersion = BattleSaveData.VERSION,
            MissionId = "WORLD_3",
            WaveId = 4,
            PlayerLevel = 1,
            PlayerHpPercent = 72,
        };
        game.LandAtHome().RunFor(1);
    }

    private static void StaminaRefused(TestGame game)
    {
        game.UseGlobals(globals => globals with { UserDefaultItems = "" });
        // Spends the full cap as the data table gives it, so a changed cap needs no change here.
        // An id missing from the table would throw at this line.
        game.LoadVeteran().Profile.ConsumeEnergy("ENERGY_BUY_AD", DEnergy.GetDataById("ENERGY_BUY_AD")!.MaxCap);
        Open(game.GoHome(), PnlTopHud.Instance.EnergyButton);
    }

    private static void Language(TestGame game)
    {
        Open(game.GoHomeUnlocked(), PnlTopHud.Instance.SettingsButton);
        // The language button belongs to the settings controls, so it can be searched for only
        // after the first Open has brought them up.
        Open(game, SceneObject.FindFirst<OptionControls>()!.LanguageButton);
    }

    /// <summary>
    /// Scrolls the unlocked shop to a section and lets half a second pass. It returns the game so
    /// that a chest button can be tapped in an outer Open, which looks the button up after the shop
    /// is open.
    /// </summary>
    private static TestGame Shop(TestGame game, string section)
    {
        game.GoHomeUnlocked().OpenTab(LandingTab.Shop);
        PnlShop.Instance.ScrollTo(section);
        game.RunFor(0.5f);
        return game;
    }

    /// <summary>
    /// Taps and then waits 3.5 seconds, so the picture shows what the tap opened well after its
    /// start; RewardsArriving taps for itself because it needs an earlier moment.
    /// </summary>
    private static void Open(TestGame game, Button button)
    {
        game.Tap(button);
        game.RunFor(3.5f);
    }
}

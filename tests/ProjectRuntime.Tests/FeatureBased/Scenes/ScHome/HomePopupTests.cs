/*
 * Tests the popups opened over the home screen: rewards, stamina purchase and settings. The tests
 * start a fresh game, open a popup by tapping as a player would, and compare its controls with the
 * profile or the settings. Where saving matters, the game is restarted before the final checks, so
 * those read stored values. OpenOptions and Switches reach the controls inside the settings popup
 * and have to be called again after a restart.
 */
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Engine.Ui;
using static ProjectRuntime.Tests.FeatureBased.Scenes.ScHome.HomeFixtures;

namespace ProjectRuntime.Tests.FeatureBased.Scenes.ScHome;

public sealed class HomePopupTests
{
    private const string Stamina = "ENERGY_NORMAL";

    [Fact]
    public void Rewards_spring_in_on_real_time_and_can_be_skipped()
    {
        using var game = TestGame.AtHome();
        var okPresses = 0;
        PnlRewards.OnOkButtonPressed += () => okPresses++;
        // With the time scale at zero only an animation on real time can move, so frames that
        // appear below prove that the popup ignores the game's scale.
        Clock.TimeScale = 0;
        var popup = game.Await(
            PnlRewards.Show(ResourceStruct.ParseResourceString($"ITEM:{Gold}:1,CHAMPION:CHAMPION_VIPER:1,ITEM:{Gem}:2"))
        );
        var frames = popup.RewardContainerRT.GetAllInChildren<UIRewardFrame>();

        // The three frames exist from the start but are switched on one after another; after 0.55
        // seconds two are out and the third still waits.
        game.RunFor(0.55f);
        Assert.Equal([true, true, false], frames.Select(frame => frame.Parent.IsActiveSelf));
        // Both must be out of reach: OK because the frames are still coming, Play because the
        // popup lies over it.
        Assert.False(TestEngine.CanTap(popup.OkButton) || TestEngine.CanTap(game.Home.PlayButton));

        game.Tap(popup.SkipAnimationButton);
        Assert.All(frames, frame => Assert.True(frame.Parent.IsActiveSelf));
        game.Tap(popup.OkButton);
        game.RunFor(1);
        Assert.Equal((1, false), (okPresses, game.IsShowing<PnlRewards>()));
    }

    [Theory]
    [InlineData("")]
    [InlineData("CHAMPION:CHAMPION_VIPER:1")]
    public void The_rewards_popup_closes_at_once_with_nothing_but_champions(string rewards)
    {
        using var game = TestGame.AtHome();

        game.Await(PnlRewards.Show(ResourceStruct.ParseResourceString(rewards)));
        game.Step(3);

        Assert.False(game.IsShowing<PnlRewards>());
    }

    [Fact]
    public void Stamina_is_bought_for_gems_up_to_the_daily_limit()
    {
        using var game = TestGame.AtHome(resources: $"ITEM:{Gem}:1000");
        // The purchases left today are themselves an energy, so its current count is the number of
        // rounds the loop can buy.
        var (globals, limit) = (DGlobals.GetGlobals(), game.Energy("ENERGY_BUY"));
        var (gems, stamina) = (game.Owned(Gem), game.Energy(Stamina));
        var popup = game.Open<PnlBuyStamina>(PnlTopHud.Instance.EnergyButton);

        for (var i = 0; i < limit; i++)
        {
            game.Tap(popup.BuyEnergyButton);
            Assert.Equal(globals.EnergyPlayerGetsIfBuying, Assert.Single(game.CollectRewards()).Count);
        }

        Assert.False(popup.BuyEnergyButton.Interactable);
        Assert.Equal(Say("LOC_PNL_BUYSTAMINA_CHANCES", 0, limit), popup.BuyChancesLeftText.Text);
        // The restart comes before the balances are read, so the sums below hold for the saved
        // profile and not just for the one in memory.
        game.RestartToHome();
        Assert.Equal(gems - limit * globals.CostToBuyEnergy, game.Owned(Gem));
        Assert.Equal(stamina + limit * globals.EnergyPlayerGetsIfBuying, game.Energy(Stamina));
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void An_ad_refills_stamina_only_if_it_was_watched_and_a_charge_is_left(
        bool isWatched,
        bool losesCharges,
        bool refills
    )
    {
        using var game = TestGame.AtHome();
        var stamina = game.Energy(Stamina);
        var popup = game.Open<PnlBuyStamina>(PnlTopHud.Instance.EnergyButton);

        // The callback runs with the ad already on screen. In the third case it spends the
        // remaining ad charges there, so the ad is watched to its end and still must give neither
        // stamina nor a rewards popup.
        game.WatchAd(popup.AdButton, isWatched, () =>
            game.Profile.ConsumeEnergy("ENERGY_BUY_AD", losesCharges ? game.Energy("ENERGY_BUY_AD") : 0)
        );

        Assert.Equal(refills ? DGlobals.GetGlobals().EnergyPlayerGetsIfWatchedAd : 0, game.Energy(Stamina) - stamina);
        Assert.Equal(refills, game.IsShowing<PnlRewards>());
    }

    [Fact]
    public void Every_setting_can_be_changed_and_survives_a_restart()
    {
        using var game = TestGame.AtHome();
        var options = OpenOptions(game);
        // ConvertAll reads the states into a list at once. A lazy query would be evaluated after
        // the taps and compare the new states with themselves.
        var before = Switches(options).ConvertAll(toggle => toggle.IsOn);

        Switches(options).ForEach(game.Tap);
        // A tap on a slider sets it to about its middle, which is why both volumes are later
        // expected at 0.5, give or take 0.05.
        game.Tap(options.MusicVolumeSlider);
        game.Tap(options.SoundVolumeSlider);
        game.Tap(game.Open<PnlLanguage>(options.LanguageButton).ZhHantButton);
        game.RunFor(0.3f);
        Assert.Equal("繁體中文", options.LanguageTmp.Text);
        Assert.Equal("開始", game.Home.PlayButtonTMP.Text);

        game.RestartToHome();
        // The controls found earlier belong to the game before the restart, so the popup is opened
        // and searched anew.
        options = OpenOptions(game);
        Assert.Equal(before.Select(wasOn => !wasOn), Switches(options).Select(toggle => toggle.IsOn));
        Assert.Equal(0.5, game.Settings.MusicVolume, tolerance: 0.05);
        Assert.Equal(0.5, game.Settings.SoundVolume, tolerance: 0.05);
        Assert.Equal(
            (SettingsManager.Low, EnumLanguage.ZH_HANT),
            (game.Settings.Graphics, game.Settings.DisplayLangauge)
        );
    }

    [Fact]
    public void A_volume_slider_at_nought_shows_its_icon_fallen_silent()
    {
        using var game = TestGame.AtHome();
        var options = OpenOptions(game);
        var icon = options.SoundIcon!;

        options.SoundVolumeSlider.Value = 0;
        Assert.Same(icon.Muted, icon.Image.Sprite);
        options.SoundVolumeSlider.Value = 0.3f;
        Assert.Same(icon.Audible, icon.Image.Sprite);

        // After the restart nobody moves the slider, so the muted icon has to come from the stored
        // volume when the popup opens.
        options.MusicVolumeSlider.Value = 0;
        game.RestartToHome();
        options = OpenOptions(game);
        Assert.Same(options.MusicIcon!.Muted, options.MusicIcon.Image.Sprite);
    }

    private static OptionControls OpenOptions(TestGame game) =>
        game.Open<PnlSetting>(PnlTopHud.Instance.SettingsButton).GetInChildren<OptionControls>()!;

    private static List<Toggle> Switches(OptionControls options) => [.. options.GetAllInChildren<Toggle>()];
}

/*
 * Checks how a rewarded ad is requested, shown and answered through PnlFakeAd, both with its
 * simulated countdown and on a device. Request starts TryShowAd with callbacks that write "paid"
 * or "failed" into _answers, so a test sees which answer came and how often. NewGame boots a game
 * with an achievement for watched ads, whose count shows whether a payment was credited. On a
 * device the ads come from the offline advertising backend, which one test replaces with
 * NetworkWithoutAds to make loads fail.
 */
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.FeatureBased.Scenes.ScTitle;
using ProjectRuntime.FeatureBased.Tooltip;
using ProjectRuntime.Sdk;
using quenmoor;
using quenmoor.Offline;
using quenmoor.Platform;

namespace ProjectRuntime.Tests.FeatureBased.Scenes;

public class AdPanelTests
{
    /// <summary>
    /// xUnit creates the class anew for each case, so the list starts empty every time.
    /// </summary>
    private readonly List<string> _answers = [];

    private static long AdsCredited => AchievementManager.Instance.UserAchievements["ADS"].CurrentCount;

    /// <summary>
    /// The time scale is 0, so the countdown has to run on unscaled time. It needs about five
    /// seconds: closing at 4.5 fails and at 5.1 pays.
    /// </summary>
    [Theory]
    [InlineData(4.5f, "failed", 0)]
    [InlineData(5.1f, "paid", 1)]
    public void The_countdown_runs_while_paused_and_pays_only_once_it_has_run_out(
        float seconds,
        string answer,
        int credit
    )
    {
        using var game = NewGame();
        Clock.TimeScale = 0;
        var panel = game.Await(Request())!;
        game.RunFor(seconds);
        Assert.False(TestEngine.CanTap(SceneObject.FindFirst<PnlTitle>()!.ButtonButton));

        game.Tap(panel.CloseButton);
        // Closes a panel that the tap is already closing; a second answer would show up in the
        // list.
        panel.Close();
        game.RunUntil(() => !panel.IsAlive());

        Assert.Equal([answer], _answers);
        Assert.Equal(credit, AdsCredited);
    }

    /// <summary>
    /// Fourteen frames count as 14 / 3 = 4.7 seconds, short of five, and sixteen as 5.3, though 28
    /// and 32 seconds have passed.
    /// </summary>
    [Theory]
    [InlineData(14, "failed")]
    [InlineData(16, "paid")]
    public void A_long_frame_counts_down_a_third_of_a_second(int twoSecondFrames, string answer)
    {
        using var game = NewGame();
        var panel = game.Await(Request())!;
        game.Step(twoSecondFrames, secondsEach: 2);

        game.Tap(panel.CloseButton);
        game.RunUntil(() => !panel.IsAlive());

        Assert.Equal([answer], _answers);
    }

    [Fact]
    public void A_second_request_fails_while_an_ad_is_opening_or_open()
    {
        using var game = NewGame();

        // Not awaited, so the second request arrives while the first panel is still opening.
        var first = Request();
        Assert.Null(game.Await(Request()));
        game.Await(first);
        // Passes no failure callback, so this refusal leaves no answer and the list holds just the
        // one from the second request.
        Assert.Null(game.Await(PnlFakeAd.TryShowAd("test", () => _answers.Add("paid"))));

        Assert.Equal(1, PanelManager.Instance.Count);
        Assert.Equal(["failed"], _answers);
    }

    [Fact]
    public void On_a_device_each_ad_pays_once_and_the_next_is_loaded_at_once()
    {
        using var game = NewGame(onDevice: true);

        // The second round can only pay if another ad was loaded after the first was shown.
        for (var ad = 0; ad < 2; ad++)
        {
            game.Await(Request());
            game.RunFor(0.5f);
        }

        Assert.Equal(["paid", "paid"], _answers);
        Assert.Equal((2, 0), (AdsCredited, PanelManager.Instance.Count));
    }

    [Fact]
    public void On_a_device_without_an_ad_there_is_a_toast_and_no_panel()
    {
        using var game = NewGame(onDevice: true);
        // Shows the loaded ad directly, so the request that follows finds none left.
        QmSdkDelegate.Instance.ShowRewardAd("used up");

        Assert.Null(game.Await(Request()));

        Assert.Equal(["failed"], _answers);
        Assert.StartsWith("No Ads available", SceneObject.FindFirst<UIErrorMessage>()!.MessageText.Text);
    }

    [Fact]
    public void An_ad_that_is_gone_by_the_time_the_panel_opens_is_loaded_and_shown()
    {
        using var game = NewGame(onDevice: true);

        // The request passes its check while an ad is loaded. Using that ad up before the panel
        // opens forces the panel to load another by itself.
        var request = Request();
        QmSdkDelegate.Instance.ShowRewardAd("used up");
        game.Await(request);
        game.RunFor(0.5f);

        Assert.Equal(["paid"], _answers);
    }

    [Fact]
    public void A_load_is_retried_until_its_time_out_and_an_ad_that_comes_later_is_not_shown()
    {
        using var game = NewGame(onDevice: true);
        Clock.TimeScale = 0;
        var request = Request();
        var offline = (OfflineAdvertising)QMPlatform.Advertising;
        var network = new NetworkWithoutAds(offline);
        // Swapped in after the request has passed its check and before the panel opens, so every
        // load of the panel goes to the failing network.
        QMPlatform.Advertising = network;
        var panel = game.Await(request)!;

        game.RunFor(panel.DeviceAdTimeoutDuration - 0.5f);
        Assert.False(panel.DeviceCloseButton.Object.IsActiveInHierarchy);
        Assert.True(network.Loads > 1);

        // Ends 0.1 seconds past the time-out. The late answer must then neither start a load nor
        // show an ad, and nothing is reported until the player closes the panel.
        game.RunFor(0.6f);
        var loads = network.Loads;
        offline.Answer("onAdLoaded");
        game.RunFor(1);
        Assert.Equal(loads, network.Loads);
        Assert.StartsWith("No Ads available", panel.PleaseWaitText.Text);
        Assert.Empty(_answers);

        game.Tap(panel.DeviceCloseButton);
        game.RunUntil(() => !panel.IsAlive());
        Assert.Equal(["failed"], _answers);
    }

    [Fact]
    public void A_failure_is_never_followed_by_a_success()
    {
        using var game = NewGame(onDevice: true);

        var panel = game.Await(Request())!;
        // Closes the panel before the ad has paid; the half second leaves time for a late reward,
        // which must be ignored.
        panel.Close();
        game.RunFor(0.5f);

        Assert.Equal(["failed"], _answers);
        Assert.Equal(0, AdsCredited);
    }

    private static TestGame NewGame(bool onDevice = false)
    {
        var game = new TestGame();
        game.UseTable(
            new DAchievements
            {
                Data =
                [
                    new()
                    {
                        // AdsCredited looks the achievement up by this id.
                        Id = "ADS",
                        AchievementQuestType = AchievementQuestType.WATCH_AD,
                        Count = 9,
                    },
                ],
            }
        );
        PnlFakeAd.SimulatesAd = !onDevice;
        // Waits for the first ad, since device requests are refused without one.
        game.Boot().RunUntil(() => QmSdkDelegate.Instance.HasAdLoaded());
        return game;
    }

    private Task<PnlFakeAd?> Request() =>
        PnlFakeAd.TryShowAd("test", () => _answers.Add("paid"), () => _answers.Add("failed"));

    /// <summary>Fails every load, answering through the backend that the game already listens to.</summary>
    private sealed class NetworkWithoutAds(OfflineAdvertising backend) : IQMAdvertisingWrapper
    {
        public int Loads { get; private set; }

        public void LoadAd(QMAdUnit unit)
        {
            Loads++;
            backend.Answer("onAdFailedToLoad");
        }

        /// <summary>
        /// Stays false so that the panel keeps waiting for a load instead of showing an ad.
        /// </summary>
        public bool IsAdLoaded(QMAdUnit unit) => false;

        public void ShowAd(QMAdUnit unit) => Assert.Fail("There is no ad to show.");

        public bool IsModuleInstalled(QMAdvertisingType type) => true;

        public void Install() { }

        public void SetDelegate(Action<string> callback, Action<AdIncommeData, QMAdUnit> incomeCallback) { }

        public void ReportIncome(AdIncommeData data) { }
    }
}

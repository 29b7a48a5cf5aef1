using System.Text.Json.Nodes;
using ProjectRuntime.Sdk;
using quenmoor;
using quenmoor.Offline;
using quenmoor.Platform;

namespace ProjectRuntime.Tests.Sdk;

public sealed class RewardedAdTests : SdkTestBase
{
    private readonly QmSdkDelegate _sdk;
    private readonly List<bool> _rewards = [];

    public RewardedAdTests()
    {
        _sdk = StartSdk();
        QmSdkDelegate.OnWatchAdSuccess += () => _rewards.Add(true);
        QmSdkDelegate.OnWatchAdFailed += () => _rewards.Add(false);
        Engine.RunUntil(_sdk.HasAdLoaded);
    }

    [Fact]
    public void A_watched_ad_pays_once_and_the_next_is_loaded_within_ten_seconds()
    {
        Clock.TimeScale = 0;

        _sdk.ShowRewardAd("revive");
        Assert.Empty(_rewards);
        Engine.Step();

        Assert.Equal([true], _rewards);
        Assert.Equal(
            ["ad_LoadingSuccess", "ad_viewads", "ad_viewads_success", "ad_view_reward"],
            Tracking.Events.Select(traced => traced.Name)
        );
        Assert.False(_sdk.HasAdLoaded());
        Engine.RunUntil(_sdk.HasAdLoaded, timeoutSeconds: 10.1f);
    }

    [Fact]
    public void Showing_with_nothing_loaded_fails()
    {
        _sdk.ShowRewardAd("shop");
        Engine.Step();
        _sdk.ShowRewardAd("shop");
        Engine.Step();

        Assert.Equal([true, false], _rewards);
        Assert.Equal("ad_viewads_fail", Tracking.Events.Last().Name);
    }

    [Theory]
    [InlineData("""{"callback_function_name":"onAdClosed","ad_duty":"1"}""", true)]
    [InlineData("""{"callback_function_name":"onAdClosed","ad_duty":"0"}""", false)]
    [InlineData("""{"callback_function_name":"onAdClosed","ad_duty":1}""", false)]
    [InlineData("""{"callback_function_name":"onAdFailedToShow","error":"nonsense"}""", false)]
    [InlineData("""{"ad_duty":"1"}""", null)]
    [InlineData("[", null)]
    public void Without_a_reward_callback_only_an_interstitial_pays(string payload, bool? outcome)
    {
        _sdk.OnAdvertisingCommon(payload);

        Assert.Equal(outcome, _rewards.Cast<bool?>().SingleOrDefault());
    }

    [Fact]
    public void A_lost_ad_module_is_installed_in_one_check_and_used_in_the_next()
    {
        var ads = QMPlatform.Advertising = new OfflineAdvertising();

        _sdk.CheckAdNow();
        Engine.Step();
        Assert.Equal((true, false), (ads.IsModuleInstalled(QMAdvertisingType.QMNetworkB), _sdk.HasAdLoaded()));

        _sdk.CheckAdNow();
        Engine.Step();
        Assert.True(_sdk.HasAdLoaded());
    }

    [Theory]
    [InlineData("""{"revenue":2}""", """{"revenue":2,"test1":"test"}""")]
    [InlineData("""{"test1":"own"}""", """{"test1":"own"}""")]
    public void Custom_data_adds_to_an_income_record_without_replacing(string received, string reported)
    {
        var data = new AdIncommeData(JsonNode.Parse(received)!.AsObject());

        Assert.Equal(reported, _sdk.OnAdIncomeNotice(data, "unit", QMAdvertisingType.QMNetworkB).ToJsonString());
    }
}

/*
 * Checks rewarded ads from loading to payment, including failures and income data.
 * SdkRig.StartWithAdLoaded adds the SDK object, subscribes to its success and failure events and
 * waits for an ad; each event then adds true or false to Rewards. Tests either show an ad or feed
 * in a callback payload, and step a frame where the answer arrives on one.
 */
using System.Text.Json.Nodes;
using ProjectRuntime.FeatureBased.Tooltip;
using quenmoor;
using quenmoor.Offline;
using quenmoor.Platform;

namespace ProjectRuntime.Tests.Sdk;

public sealed class RewardedAdTests
{
    [Fact]
    public void A_watched_ad_pays_once_and_the_next_is_loaded_within_ten_seconds()
    {
        using var rig = new SdkRig();
        var sdk = rig.StartWithAdLoaded();
        // Set only after the ad has loaded. Showing, paying and loading the next ad must all work
        // while game time stands still.
        Clock.TimeScale = 0;

        sdk.ShowRewardAd("revive");
        Assert.Empty(rig.Rewards);
        rig.Step();

        Assert.Equal([true], rig.Rewards);
        Assert.Equal(
            ["ad_LoadingSuccess", "ad_viewads", "ad_viewads_success", "ad_view_reward"],
            rig.Tracking.Events.Select(traced => traced.Name)
        );
        Assert.False(sdk.HasAdLoaded());
        // The shown ad is used up, and the limit allows ten seconds plus a small margin for its
        // successor.
        rig.RunUntil(sdk.HasAdLoaded, timeoutSeconds: 10.1f);
    }

    [Fact]
    public void Showing_with_nothing_loaded_fails()
    {
        using var rig = new SdkRig();
        var sdk = rig.StartWithAdLoaded();
        sdk.ShowRewardAd("shop");
        rig.Step();
        // Only one frame after the first show used up the loaded ad, so no replacement has arrived
        // yet.
        sdk.ShowRewardAd("shop");
        rig.Step();

        Assert.Equal([true, false], rig.Rewards);
        Assert.Equal("ad_viewads_fail", rig.Tracking.Events.Last().Name);
    }

    /// <summary>
    /// Closing pays only when ad_duty is the string "1"; the number 1 does not count. A failed show
    /// reports false even if its error is unreadable. A payload without a callback name, or one
    /// that is not valid JSON, reports nothing.
    /// </summary>
    [Theory]
    [InlineData("""{"callback_function_name":"onAdClosed","ad_duty":"1"}""", true)]
    [InlineData("""{"callback_function_name":"onAdClosed","ad_duty":"0"}""", false)]
    [InlineData("""{"callback_function_name":"onAdClosed","ad_duty":1}""", false)]
    [InlineData("""{"callback_function_name":"onAdFailedToShow","error":"nonsense"}""", false)]
    [InlineData("""{"ad_duty":"1"}""", null)]
    [InlineData("[", null)]
    public void Without_a_reward_callback_only_an_interstitial_pays(string payload, bool? outcome)
    {
        using var rig = new SdkRig();
        var sdk = rig.StartWithAdLoaded();
        sdk.OnAdvertisingCommon(payload);

        // The cast to bool? makes an empty list give null, which would otherwise be
        // indistinguishable from a reported false.
        Assert.Equal(outcome, rig.Rewards.Cast<bool?>().SingleOrDefault());
    }

    /// <summary>
    /// The toast uses the code, the extra text or both, whichever is present, and none appears when
    /// neither is known. The braces in the second row must be shown as they are, not treated as a
    /// format placeholder.
    /// </summary>
    [Theory]
    [InlineData("""{"errorCode":3,"extra":"No fill"}""", "ErrorCode 3 : No fill")]
    [InlineData("""{"extra":"No {fill}"}""", "No {fill}")]
    [InlineData("""{"errorCode":3}""", "ErrorCode: 3")]
    [InlineData("nonsense", null)]
    public void A_failed_show_tells_the_player_what_is_known(string error, string? toast)
    {
        using var rig = new SdkRig();
        rig.StartWithAdLoaded();

        ((OfflineAdvertising)QMPlatform.Advertising).Answer("onAdFailedToShow", ("error", error));
        rig.Step();

        Assert.Equal(toast, SceneObject.FindFirst<UIErrorMessage>()?.MessageText.Text);
        Assert.Equal([false], rig.Rewards);
    }

    [Fact]
    public void A_lost_ad_module_is_installed_in_one_check_and_used_in_the_next()
    {
        using var rig = new SdkRig();
        var sdk = rig.StartWithAdLoaded();
        // A new module replaces the one that held the loaded ad, so both the install and the ad
        // are gone.
        var ads = QMPlatform.Advertising = new OfflineAdvertising();

        // This check only gets as far as installing the network; loading an ad takes the second
        // check.
        sdk.CheckAdNow();
        rig.Step();
        Assert.Equal((true, false), (ads.IsModuleInstalled(QMAdvertisingType.QMNetworkB), sdk.HasAdLoaded()));

        sdk.CheckAdNow();
        rig.Step();
        Assert.True(sdk.HasAdLoaded());
    }

    /// <summary>
    /// A key missing from the record is added, while one it already has keeps its own value.
    /// </summary>
    [Theory]
    [InlineData("""{"revenue":2}""", """{"revenue":2,"test1":"test"}""")]
    [InlineData("""{"test1":"own"}""", """{"test1":"own"}""")]
    public void Custom_data_adds_to_an_income_record_without_replacing(string received, string reported)
    {
        using var rig = new SdkRig();
        var sdk = rig.StartWithAdLoaded();
        var data = new AdIncommeData(JsonNode.Parse(received)!.AsObject());

        Assert.Equal(reported, sdk.OnAdIncomeNotice(data, "unit", QMAdvertisingType.QMNetworkB).ToJsonString());
    }
}

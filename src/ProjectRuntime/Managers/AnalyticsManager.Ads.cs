/*
 * Reports the course of an ad, from loading through viewing to the reward, and the showing and
 * clicking of the icon that offers it. Each method packs its arguments under fixed keys and hands
 * them to TraceEvent with the event's name. Keys shared between events carry the same kind of
 * value, so the events can be matched on them.
 */
namespace ProjectRuntime.Managers;

// In these events "from" is the name of the placement, the button that offered the ad.
public sealed partial class AnalyticsManager
{
    public void TraceAdLoadingSuccess(string adUnitFormat, string adUnitId) =>
        TraceEvent("ad_LoadingSuccess", new() { ["adunit_format"] = adUnitFormat, ["ad_unitid"] = adUnitId });

    public void TraceAdLoadingFail(string adUnitFormat, string adUnitId, string error) =>
        TraceEvent(
            "ad_LoadingFail",
            new()
            {
                ["adunit_format"] = adUnitFormat,
                ["ad_unitid"] = adUnitId,
                ["ad_errormsg"] = error,
            }
        );

    public void TraceAdViewAds(string adUnitFormat, string from) =>
        TraceEvent("ad_viewads", new() { ["adunit_format"] = adUnitFormat, ["from"] = from });

    /// <summary>
    /// Takes the placement before the format, the reverse of TraceAdViewAds. Both are strings, so
    /// swapped arguments would still compile.
    /// </summary>
    public void TraceAdViewAdsFail(string from, string adUnitFormat, string error) =>
        TraceEvent(
            "ad_viewads_fail",
            new()
            {
                ["from"] = from,
                ["adunit_format"] = adUnitFormat,
                ["ad_errormsg"] = error,
            }
        );

    public void TraceAdViewAdsSuccess(string adUnitFormat, string from) =>
        TraceEvent("ad_viewads_success", new() { ["adunit_format"] = adUnitFormat, ["from"] = from });

    public void TraceAdViewReward(string rewardType) =>
        TraceEvent("ad_view_reward", new() { ["reward_type"] = rewardType });

    public void TraceAdIconShow(string from, bool isReady) =>
        TraceEvent("ad_iconshow", new() { ["from"] = from, ["isReady"] = isReady });

    /// <summary>
    /// Sends the same keys as TraceAdIconShow, so clicks can be set against showings per placement
    /// and readiness.
    /// </summary>
    public void TraceAdIconClick(string from, bool isReady) =>
        TraceEvent("ad_iconclick", new() { ["from"] = from, ["isReady"] = isReady });
}

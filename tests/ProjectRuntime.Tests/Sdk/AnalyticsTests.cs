/*
 * Checks what the analytics manager passes to the SDK: traced events with their JSON properties,
 * and attribution tokens for milestones. Each test makes an SdkRig first, calls the manager's
 * static instance and reads both kinds of record from the rig's offline tracking.
 */
using ProjectRuntime.Managers.Battle;
using quenmoor;
using quenmoor.Offline;

namespace ProjectRuntime.Tests.Sdk;

public sealed class AnalyticsTests
{
    private static AnalyticsManager Analytics => AnalyticsManager.Instance;

    [Fact]
    public void Parameters_keep_their_order_and_their_json_types()
    {
        using var rig = new SdkRig();
        // The first argument comes out last, as the duration 3.0, while the wave count and the
        // result stay whole numbers.
        Analytics.TrackWaveComplete(3, "WORLD_1", 2, (int)BattleResult.Win);
        Analytics.TraceAdIconShow("raid", isReady: true);

        Assert.Equal(
            [
                new(
                    "kestrivan_wave_complete",
                    """{"world_id":"WORLD_1","wave_count":2,"wave_result":1,"duration_taken":3.0}"""
                ),
                new TracedEvent("ad_iconshow", """{"from":"raid","isReady":true}"""),
            ],
            rig.Tracking.Events
        );
    }

    /// <summary>
    /// A token needs both a world that has one and a win or a loss. Giving up, or an unknown world,
    /// still traces the event.
    /// </summary>
    [Theory]
    [InlineData("WORLD_1", BattleResult.Win, AnalyticsManager.KESTRIVAN_WORLD_1_WIN)]
    [InlineData("WORLD_2", BattleResult.Lose, AnalyticsManager.KESTRIVAN_WORLD_2_LOSE)]
    [InlineData("WORLD_1", BattleResult.GiveUp, null)]
    [InlineData("NOWHERE", BattleResult.Win, null)]
    public void A_known_worlds_win_or_loss_is_a_milestone(string world, BattleResult result, string? token)
    {
        using var rig = new SdkRig();
        Analytics.TrackWorldComplete(world, (int)result, 61.25f);

        Assert.Single(rig.Tracking.Events);
        // SingleOrDefault gives null for no token and throws for more than one, so a milestone
        // reported twice also fails.
        Assert.Equal(token, rig.Tracking.AttributionTokens.SingleOrDefault());
    }

    [Theory]
    [InlineData("kestrivan_tutorial_combat_end", AnalyticsManager.KESTRIVAN_TUTORIAL_COMBAT_END)]
    [InlineData("other_step", null)]
    public void Every_tutorial_step_is_traced_and_some_are_milestones(string step, string? token)
    {
        using var rig = new SdkRig();
        Analytics.TrackTutorialReached(step);

        Assert.Equal($$"""{"step_name":"{{step}}"}""", Assert.Single(rig.Tracking.Events).Properties);
        Assert.Equal(token, rig.Tracking.AttributionTokens.SingleOrDefault());
    }

    [Fact]
    public void The_record_keeps_the_latest_events_and_refuses_nameless_ones()
    {
        using var rig = new SdkRig();
        // Runs Capacity + 1 times, so event "0" is pushed out and "1" becomes the oldest.
        for (var i = 0; i <= OfflineTracking.Capacity; i++)
            QMAnalytics.Instance.TraceEvent($"{i}", "{}");
        // The record is full here, so accepting this event would push out "1" and show in the
        // check below.
        QMAnalytics.Instance.TraceEvent("", "{}");
        QMAttribution.Instance.trackEvent("");

        Assert.Equal(("1", OfflineTracking.Capacity), (rig.Tracking.Events.First().Name, rig.Tracking.Events.Count));
        Assert.Empty(rig.Tracking.AttributionTokens);
    }
}

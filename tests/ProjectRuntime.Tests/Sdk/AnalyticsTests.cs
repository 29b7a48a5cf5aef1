using ProjectRuntime.Managers;
using ProjectRuntime.Managers.Battle;
using quenmoor;
using quenmoor.Offline;

namespace ProjectRuntime.Tests.Sdk;

public sealed class AnalyticsTests : SdkTestBase
{
    private static AnalyticsManager Analytics => AnalyticsManager.Instance;

    [Fact]
    public void Parameters_keep_their_order_and_their_json_types()
    {
        Analytics.TrackWaveComplete(3, "WORLD_1", 2, (int)BattleResult.Win);
        Analytics.TraceAdIconShow("raid", isReady: true);

        Assert.Equal(
            [
                new("kestrivan_wave_complete", """{"world_id":"WORLD_1","wave_count":2,"wave_result":1,"duration_taken":3.0}"""),
                new TracedEvent("ad_iconshow", """{"from":"raid","isReady":true}"""),
            ],
            Tracking.Events
        );
    }

    [Theory]
    [InlineData("WORLD_1", BattleResult.Win, AnalyticsManager.KESTRIVAN_WORLD_1_WIN)]
    [InlineData("WORLD_2", BattleResult.Lose, AnalyticsManager.KESTRIVAN_WORLD_2_LOSE)]
    [InlineData("WORLD_1", BattleResult.GiveUp, null)]
    [InlineData("NOWHERE", BattleResult.Win, null)]
    public void A_known_worlds_win_or_loss_is_a_milestone(string world, BattleResult result, string? token)
    {
        Analytics.TrackWorldComplete(world, (int)result, 61.25f);

        Assert.Single(Tracking.Events);
        Assert.Equal(token, Tracking.AttributionTokens.SingleOrDefault());
    }

    [Theory]
    [InlineData("kestrivan_tutorial_combat_end", AnalyticsManager.KESTRIVAN_TUTORIAL_COMBAT_END)]
    [InlineData("other_step", null)]
    public void Every_tutorial_step_is_traced_and_some_are_milestones(string step, string? token)
    {
        Analytics.TrackTutorialReached(step);

        Assert.Equal($$"""{"step_name":"{{step}}"}""", Assert.Single(Tracking.Events).Properties);
        Assert.Equal(token, Tracking.AttributionTokens.SingleOrDefault());
    }

    [Fact]
    public void The_record_keeps_the_latest_events_and_refuses_nameless_ones()
    {
        for (var i = 0; i <= OfflineTracking.Capacity; i++)
            QMAnalytics.Instance.TraceEvent($"{i}", "{}");
        QMAnalytics.Instance.TraceEvent("", "{}");
        QMAttribution.Instance.trackEvent("");

        Assert.Equal(("1", OfflineTracking.Capacity), (Tracking.Events.First().Name, Tracking.Events.Count));
        Assert.Empty(Tracking.AttributionTokens);
    }
}

/*
 * Sends gameplay reports along two routes. TraceEvent turns named parameters into JSON, logs it
 * and passes it to QMAnalytics, while TrackMilestone passes a bare token to QMAttribution. Several
 * Track methods use both: the event goes out first and unconditionally, then a milestone follows
 * if a token is found for the world or tutorial step. The object keeps no state of its own, so
 * repeated calls send repeated reports.
 */
using System.Text.Json.Nodes;
using ProjectRuntime.Data;
using ProjectRuntime.Managers.Battle;
using quenmoor;

namespace ProjectRuntime.Managers;

/// <summary>Reports what the player does: named events with parameters, and attribution milestones.</summary>
public sealed partial class AnalyticsManager
{
    /// <summary>
    /// Private, so that other classes have to go through Instance.
    /// </summary>
    private AnalyticsManager() { }

    public static AnalyticsManager Instance => Runtime.Current.Held(() => new AnalyticsManager());

    /// <summary>Sent on every start; the attribution service tells the first from the rest.</summary>
    public void TrackFirstTimeOpen()
    {
        Log("TrackFirstTimeOpen");
        TrackMilestone(FIRSTTIMEOPEN);
    }

    public void TrackLogin(QMAccountType accountType)
    {
        Log("TrackLogin");
        if (accountType == QMAccountType.QmAccountTypeExpress)
            TrackMilestone(GUEST_LOGIN);
    }

    public void TrackHomePage()
    {
        Log("TrackHomePage");
        TrackMilestone(LANDING_PAGE);
    }

    /// <summary>
    /// The step event is sent even when the step has no token, so only the milestone is limited to
    /// the steps in the table. The name must not be null, because the dictionary lookup throws on a
    /// null key.
    /// </summary>
    public void TrackTutorialReached(string tutorialStepName)
    {
        Log($"TrackTutorialReached : {tutorialStepName}");
        TraceEvent("tutorial_step", new() { ["step_name"] = tutorialStepName });

        if (s_tokensByTutorialStep.TryGetValue(tutorialStepName, out var token))
            TrackMilestone(token);
        else
            Log($"Ignoring tracking on unknown tutorial step : {tutorialStepName}");
    }

    /// <summary>
    /// Completion has no event of its own: the id is reported as a tutorial_step and looked up in
    /// the same table as the steps.
    /// </summary>
    public void TrackTutorialComplete(string tutorialId) => TrackTutorialReached(tutorialId);

    public void TrackWorldStart(string worldId)
    {
        TraceEvent("kestrivan_world_start", new() { ["world_id"] = worldId });
        if (FindWorldTokens(worldId) is { } tokens)
            TrackMilestone(tokens.Start);
    }

    /// <param name="durationTaken">Seconds.</param>
    /// <param name="waveResult">A <see cref="BattleResult"/> as its number.</param>
    public void TrackWaveComplete(float durationTaken, string worldId, int waveCount, int waveResult) =>
        TraceEvent(
            "kestrivan_wave_complete",
            new()
            {
                ["world_id"] = worldId,
                ["wave_count"] = waveCount,
                ["wave_result"] = waveResult,
                ["duration_taken"] = WithFraction(durationTaken),
            }
        );

    /// <param name="levelResult">A <see cref="BattleResult"/> as its number.</param>
    /// <param name="durationTaken">Seconds.</param>
    public void TrackWorldComplete(string worldId, int levelResult, float durationTaken)
    {
        TraceEvent(
            "kestrivan_world_complete",
            new()
            {
                ["world_id"] = worldId,
                ["level_result"] = levelResult,
                ["duration_taken"] = WithFraction(durationTaken),
            }
        );

        // The event above carries every result, but only Win and Lose have tokens, so a battle
        // that ended in another way sends no milestone.
        var result = (BattleResult)levelResult;
        if (result is BattleResult.Win or BattleResult.Lose && FindWorldTokens(worldId) is { } tokens)
            TrackMilestone(result == BattleResult.Win ? tokens.Win : tokens.Lose);
    }

    /// <summary>
    /// This event name has no kestrivan_ prefix, unlike the other events about weapons and talents;
    /// the receiver gets the name exactly as written.
    /// </summary>
    public void TrackWeaponLevelUp(string weaponId, int beforeLvl, int afterLvl) =>
        TraceEvent(
            "weapon_levelup",
            new()
            {
                ["beforelv"] = beforeLvl,
                ["afterlv"] = afterLvl,
                ["weapon_id"] = weaponId,
            }
        );

    public void TrackWeaponEquipped(int numberOfSlotsTakenOutOfFour) =>
        TraceEvent("kestrivan_weapon_equipped", new() { ["weapon_slots_used"] = numberOfSlotsTakenOutOfFour });

    public void TrackTalentGrowth(string talentNodeId) =>
        TraceEvent("kestrivan_talent_growth", new() { ["talent_node_id"] = talentNodeId });

    /// <summary>
    /// World 3 reads index 2. ElementAtOrDefault returns null for an index outside the table, so
    /// number 0 (index -1) and number 21 (index 20) both yield null instead of throwing.
    /// </summary>
    private static WorldTokens? FindWorldTokens(string worldId) =>
        s_worldTokens.ElementAtOrDefault(DWorld.GetWorldNumberById(worldId) - 1);

    /// <summary>Makes 3 read 3.0 in JSON, so that the receiver does not take the parameter for an integer.</summary>
    private static decimal WithFraction(float value) => decimal.CreateSaturating(value) + 0.0m;

    private static void TraceEvent(string eventName, JsonObject parameters)
    {
        var json = parameters.ToJsonString();
        Log($"Trace {eventName} : {json}");
        QMAnalytics.Instance.TraceEvent(eventName, json);
    }

    private static void TrackMilestone(string token) => QMAttribution.Instance.trackEvent(token);

    /// <summary>
    /// The engine's logger needs its full name here, because the simple name Log means this method
    /// inside the class.
    /// </summary>
    private static void Log(string text) => Velmora.Engine.Log.Info($"[Analytics] {text}");
}

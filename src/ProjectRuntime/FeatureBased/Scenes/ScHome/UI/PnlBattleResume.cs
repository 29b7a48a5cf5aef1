/*
 * Fills its labels from the saved battle record, adds one frame for each perk that still has data,
 * and waits for a button. Both buttons pass through TakeAnswer, which closes the popup and lets
 * one press through to the callback given to Init. Giving up is also reported to analytics. Record
 * is read afresh from SettingsManager each time, so the order of reading it and calling back
 * matters.
 */
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Cards;
using ProjectRuntime.Managers;
using ProjectRuntime.Managers.Battle;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Panel;
using ZunRuntime.Extensions.Click;
using ZunRuntime.Manager.Sound;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>Shows the unfinished battle, and asks whether to take it up or give it up.</summary>
public sealed class PnlBattleResume : BasePanel
{
    private Action? _resumeRunCallback;
    private Action? _abortRunCallback;

    /// <summary>Filled with the world's number and the wave's; a text key or a plain format, as are the next two.</summary>
    public string MissionNameAndWaveText { get; init; } = "Area {0} - {1}";
    public string LevelText { get; init; } = "{0}";
    public string HealthText { get; init; } = "{0}%";
    public required UIPerkDisplayFrame PerkDisplayFramePrefab { get; init; }
    public required UiRect PerkContainerRT { get; init; }
    public required Label ChapterNameTMP { get; init; }
    public required Label MissionAndWaveTMP { get; init; }
    public required Label LevelValueTMP { get; init; }
    public required Label HealthValueTMP { get; init; }
    public AudioPlaybackInfo? PressButtonSound { get; init; }
    public required Button AbortButton { get; init; }
    public required Button ResumeButton { get; init; }

    private static BattleSaveData Record => SettingsManager.Instance.BattleSaveData;
    private static LocalizationManager Texts => LocalizationManager.Instance;

    public void Init(Action? resumeRunCallback, Action? abortRunCallback) =>
        (_resumeRunCallback, _abortRunCallback) = (resumeRunCallback, abortRunCallback);

    protected override void OnCreate()
    {
        // The first fill and a later change of language share one method.
        OnLocalizationChanged();
        // A record without perks counts as an empty list, and OfType drops the nulls of ids that
        // have no perk data.
        foreach (var perk in (Record.Perks ?? []).Select(DPerk.GetDataById).OfType<PerkData>())
            PerkDisplayFramePrefab.Clone(PerkContainerRT).Init(perk);
        // Checked after the cloning, so that a container with no children is hidden.
        PerkContainerRT.SetActive(PerkContainerRT.ChildCount > 0);
        AbortButton.OnClick(OnAbortButtonClick);
        ResumeButton.OnClick(OnResumeButtonClick);
        Texts.OnLocalizationChanged += OnLocalizationChanged;
    }

    protected override void OnDestroy() => Texts.OnLocalizationChanged -= OnLocalizationChanged;

    private static void ReportGivenUp(BattleSaveData record)
    {
        const int GiveUp = (int)BattleResult.GiveUp;
        // Analytics gets an empty id when the record names no mission.
        var worldId = record.MissionId ?? "";
        AnalyticsManager.Instance.TrackWorldComplete(worldId, GiveUp, record.SecondsPlayed);
        AnalyticsManager.Instance.TrackWaveComplete(record.SecondsPlayed, worldId, record.WaveId, GiveUp);
    }

    private void OnResumeButtonClick()
    {
        // A missing callback does not keep the popup open; TakeAnswer has closed it by then.
        if (TakeAnswer())
            _resumeRunCallback?.Invoke();
    }

    private void OnAbortButtonClick()
    {
        if (!TakeAnswer())
            return;
        // Reported before the callback, which is free to clear the saved battle that the report is
        // read from.
        ReportGivenUp(Record);
        _abortRunCallback?.Invoke();
    }

    /// <summary>Only the first answer counts, and none before the popup knows whom to tell.</summary>
    private bool TakeAnswer()
    {
        // Presses during the opening transition are dropped, as is a second press once closing has
        // begun.
        if (Closing || !ShowAndTransitionInComplete)
            return false;
        PressButtonSound.PlayUnscaled().Forget();
        Close();
        return true;
    }

    private void OnLocalizationChanged()
    {
        // Read once, so that all four labels describe the same record.
        var record = Record;
        // A world without data looks up an empty key. Line breaks in the name become spaces to
        // keep it on one line.
        ChapterNameTMP.Text = Texts[DWorld.GetDataById(record.MissionId)?.Name ?? ""].Replace("<br>", " ");
        MissionAndWaveTMP.Text = Texts.Format(
            MissionNameAndWaveText,
            DWorld.GetWorldNumberById(record.MissionId),
            record.WaveId
        );
        LevelValueTMP.Text = Texts.Format(LevelText, record.PlayerLevel);
        HealthValueTMP.Text = Texts.Format(HealthText, record.PlayerHpPercent);
    }
}

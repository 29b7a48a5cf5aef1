using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>A tab of quests that start over together, with the time left until they do.</summary>
public abstract class TimedQuestPage : QuestPage
{
    private readonly SecondTick _tick = new();

    /// <summary>A text key, filled with days, hours, minutes and seconds.</summary>
    public string RefreshInText { get; init; } = "Refresh in: {0}day(s) {1}hr(s) {2}min(s) {3}sec(s)";

    /// <summary>With none, the countdown is hidden.</summary>
    public ResetType ResetType { get; init; }
    public required UIDailyQuestFrame DailyQuestFrameTemplate { get; init; }
    public required Label CountdownText { get; init; }

    protected override QuestRow RowTemplate => DailyQuestFrameTemplate;

    public override void RefreshUI()
    {
        base.RefreshUI();
        UpdateCountdown();
    }

    public void UpdateCountdown()
    {
        CountdownText.SetActive(ResetType != ResetType.None);
        if (ResetType != ResetType.None)
            CountdownText.ShowTimeToReset(RefreshInText, ResetType);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        LocalizationManager.Instance.OnLocalizationChanged += UpdateCountdown;
    }

    protected override void OnUpdate()
    {
        if (_tick.HasPassed())
            UpdateCountdown();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        LocalizationManager.Instance.OnLocalizationChanged -= UpdateCountdown;
    }
}

/*
 * Redraws a season view when the player's battle pass or a matching achievement changes. The two
 * event handlers only raise a shared flag, and the late update turns that flag into one RefreshUI
 * call, however many events came in the frame. RefreshUI runs the subclass's Refresh, which draws
 * through ShowLevel or ShowRepeats.
 */
using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>A view of one season with a level and a bar. It follows the player's standing, at most once a frame.</summary>
public abstract class SeasonFrame : UiComponent
{
    private bool _shouldRefresh;

    public required Slider Slider { get; init; }
    public required Label CurrentLevelTMP { get; init; }
    public required Label CurrentExpTMP { get; init; }

    protected BattlepassData? _dBattlepass;

    /// <summary>By ascending score.</summary>
    protected IReadOnlyList<BattlepassLevelData> _dBattlepassLevels = [];

    public void RefreshUI()
    {
        // Cleared before the redraw, so that a change raised during Refresh sets it again and is
        // drawn at the next late update.
        _shouldRefresh = false;
        Refresh();
    }

    protected abstract void Refresh();

    protected void ShowLevel(int level, int score, int scoreToNext)
    {
        CurrentLevelTMP.ShowNumber(level);
        CurrentExpTMP.Text = $"{NumberText.Count(score)} / {NumberText.Count(scoreToNext)}";
        // The cast forces a float division: 30 of 120 gives 0.25, where whole numbers would give
        // 0. Callers must pass a scoreToNext above 0.
        Slider.Value = (float)score / scoreToNext;
    }

    /// <summary>Beyond the last level, each repeat counts as one more.</summary>
    protected void ShowRepeats(int lastLevel, int surplus, int scorePerRepeat) =>
        ShowLevel(lastLevel + surplus / scorePerRepeat, surplus % scorePerRepeat, scorePerRepeat);

    /// <summary>
    /// The flag is only ever added to here, so a later event for another pass can't cancel a
    /// pending redraw.
    /// </summary>
    protected virtual void OnUserBattlepassModified(string passId) => _shouldRefresh |= passId == _dBattlepass?.Id;

    protected override void OnCreate()
    {
        UserSaveDataManager.Instance.OnUserBattlepassModified += OnUserBattlepassModified;
        AchievementManager.Instance.OnUserAchievementChange += OnUserAchievementChange;
    }

    protected override void OnLateUpdate()
    {
        if (_shouldRefresh)
            RefreshUI();
    }

    protected override void OnDestroy()
    {
        UserSaveDataManager.Instance.OnUserBattlepassModified -= OnUserBattlepassModified;
        AchievementManager.Instance.OnUserAchievementChange -= OnUserAchievementChange;
    }

    private void OnUserAchievementChange(string achievementId) =>
        _shouldRefresh |=
            achievementId == _dBattlepass?.ScoreAchievementId || SeasonStanding.IsPassQuest(achievementId);
}

using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>A tab that lists quests. It follows them only while shown, and refreshes at most once a frame.</summary>
public abstract class QuestPage : UiComponent
{
    private bool _shouldRefresh;

    /// <summary>The number of rows.</summary>
    public int AchievementCount => Rows.Count;

    protected abstract QuestRow RowTemplate { get; }

    private QuestList Rows => field ??= new(RowTemplate, RowTemplate.Transform.Parent!, Claim);

    public virtual void RefreshUI()
    {
        _shouldRefresh = false;
        Rows.Show(DAchievements.GetAllData().Data.Where(Lists));
    }

    /// <summary>Whichever row asks, all that are ready are claimed, and no popup is shown.</summary>
    public void Claim(string achievementId)
    {
        Rows.ClaimAll();
        // A quest that has reset under its Claim button pays nothing and raises no event.
        _shouldRefresh = true;
    }

    protected abstract bool Lists(AchievementData quest);

    /// <summary>Whether a change to the quest changes the page.</summary>
    protected virtual bool Follows(AchievementData quest) => Lists(quest);

    protected override void OnEnable()
    {
        RefreshUI();
        AchievementManager.Instance.OnUserAchievementChange += OnUserAchievementChange;
    }

    protected override void OnLateUpdate()
    {
        if (_shouldRefresh)
            RefreshUI();
    }

    protected override void OnDisable() =>
        AchievementManager.Instance.OnUserAchievementChange -= OnUserAchievementChange;

    private void OnUserAchievementChange(string achievementId) =>
        _shouldRefresh |= DAchievements.GetDataById(achievementId) is { } quest && Follows(quest);
}

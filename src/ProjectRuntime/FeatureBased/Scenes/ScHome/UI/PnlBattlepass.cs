using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Panel;
using ZunRuntime.Extensions.Click;
using ZunRuntime.Manager.Sound;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>The running season of the battle pass: its levels, their free and paid rewards, and the way to its quests.</summary>
public sealed partial class PnlBattlepass : BasePanel
{
    private bool _shouldRefresh;

    public required Button BackButton { get; init; }
    public required Label BattlepassNameTMP { get; init; }
    public required Label BattlepassDescTMP { get; init; }
    public required UIBattlepassInfoFrame UIBattlepassInfoFrame { get; init; }
    public required Button MissionsButton { get; init; }
    public required SceneObject MissionsButtonRedDot { get; init; }
    public AudioPlaybackInfo? ButtonClickSfx { get; init; }

    /// <summary>The season shown, and its levels in order.</summary>
    private BattlepassData? Season { get; set; }
    private List<BattlepassLevelData> Levels { get; set; } = [];

    private static UserSaveDataManager Profile => UserSaveDataManager.Instance;

    private static LocalizationManager Texts => LocalizationManager.Instance;

    public static bool ShouldShowRedDot(UserBattlepass record) =>
        HasClaimableLevels(record.BattlepassId, out _, out _)
        || PnlBattlepassQuests.ShouldShowRedDot(record.BattlepassId)
        || SeasonStanding.CountWaitingRepeats(record) > 0;

    /// <summary>Claims every reached level on both tracks, whichever reward was tapped.</summary>
    public void ClaimAvailableRewards()
    {
        if (Season is { Id: var id } && HasClaimableLevels(id, out var freeIds, out var paidIds))
            PnlRewards.Show(Grants.Merged(Profile.ClaimBattlepassRewards(id, freeIds, paidIds))).Forget();
    }

    public void RefreshUI()
    {
        _shouldRefresh = false;
        if (Season is null || SeasonStanding.In(Season) is not var (record, score))
        {
            Close();
            return;
        }
        OnLocalizationChanged();
        BuyButton.SetActive(!record.Paid && Season.BattlepassType != EnumBattlepassType.FREE);
        RefreshRows(record, score);
        MissionsButtonRedDot.SetActive(PnlBattlepassQuests.ShouldShowRedDot(Season.Id));
    }

    protected override void OnCreate()
    {
        BackButton.OnClick(OnBackButtonClick);
        MissionsButton.OnClick(OnMissionsButtonClick);
        BuyButton.OnClick(OnBuyButtonClick);
        Profile.OnUserWorldProgressModified += OnUserWorldProgressModified;
        Profile.OnUserBattlepassModified += OnUserBattlepassModified;
        AchievementManager.Instance.OnUserAchievementChange += OnUserAchievementChange;
        Texts.OnLocalizationChanged += OnLocalizationChanged;
    }

    protected override void OnStart()
    {
        if (
            DBattlepass.GetFirstActiveBattlepass() is not { } season
            || DBattlepassLevel.GetSortedListDataById(season.Id) is not { } levels
            || SeasonStanding.In(season) is not { } standing
        )
        {
            Close();
            return;
        }
        (Season, Levels) = (season, levels);
        UIBattlepassInfoFrame.Init(season, levels);
        ShowPrice(season);
        BuildList(season, standing);
        RefreshUI();
        ScrollToCurrentLevel();
    }

    protected override void OnLateUpdate()
    {
        if (_shouldRefresh)
            RefreshUI();
    }

    protected override void OnDestroy()
    {
        Profile.OnUserWorldProgressModified -= OnUserWorldProgressModified;
        Profile.OnUserBattlepassModified -= OnUserBattlepassModified;
        AchievementManager.Instance.OnUserAchievementChange -= OnUserAchievementChange;
        Texts.OnLocalizationChanged -= OnLocalizationChanged;
    }

    private static bool HasClaimableLevels(string passId, out List<int> freeIds, out List<int> paidIds) =>
        Profile.GetBattlepassClaimableIDs(passId, out freeIds, out paidIds) && freeIds.Count + paidIds.Count > 0;

    private void OnMissionsButtonClick()
    {
        ButtonClickSfx.Play();
        if (Season is { } season)
            PanelManager.Instance.ShowAsync<PnlBattlepassQuests>(panel => panel.Init(season, Levels)).Forget();
    }

    private void OnBackButtonClick()
    {
        ButtonClickSfx.Play();
        Close();
    }

    private void OnUserWorldProgressModified()
    {
        if (!Unlocks.IsMet(DGlobals.GetGlobals().BattlepassWorldRequirement))
            Close();
    }

    private void OnUserBattlepassModified(string passId) => _shouldRefresh |= passId == Season?.Id;

    private void OnUserAchievementChange(string achievementId) =>
        _shouldRefresh |= Season is not null && SeasonStanding.IsPassQuest(achievementId);

    private void OnLocalizationChanged()
    {
        BattlepassNameTMP.Text = Texts[Season?.DisplayName ?? ""];
        BattlepassDescTMP.Text = Texts[Season?.DisplayDesc ?? ""];
    }
}

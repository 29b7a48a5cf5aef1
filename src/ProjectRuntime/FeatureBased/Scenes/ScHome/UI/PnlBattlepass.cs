/*
 * Shows the running season and keeps the screen in step with saved progress. OnCreate attaches the
 * buttons and manager events; OnStart then picks the season, builds the parts made once, refreshes
 * and scrolls. After that, pass and achievement events only set _shouldRefresh, and OnLateUpdate
 * turns the flag into a single RefreshUI. RefreshUI closes the panel when the season no longer has
 * a standing.
 */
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
    /// <summary>
    /// Set by the event handlers and cleared by RefreshUI, so several changes before one late
    /// update cost one redraw.
    /// </summary>
    private bool _shouldRefresh;

    public required Button BackButton { get; init; }
    public required Label BattlepassNameTMP { get; init; }
    public required Label BattlepassDescTMP { get; init; }
    public required UIBattlepassInfoFrame UIBattlepassInfoFrame { get; init; }
    public required Button MissionsButton { get; init; }
    public required SceneObject MissionsButtonRedDot { get; init; }
    public AudioPlaybackInfo? ButtonClickSfx { get; init; }

    /// <summary>The season shown, and its levels in order.</summary>
    private BattlepassData? _dBattlepass;
    private List<BattlepassLevelData> _dBattlepassLevels = [];

    private static UserSaveDataManager Profile => UserSaveDataManager.Instance;

    private static LocalizationManager Texts => LocalizationManager.Instance;

    /// <summary>
    /// Works from the record passed in, not from the season shown, so it can be asked while no
    /// panel is open.
    /// </summary>
    public static bool ShouldShowRedDot(UserBattlepass record) =>
        HasClaimableLevels(record.BattlepassId, out _, out _)
        || PnlBattlepassQuests.ShouldShowRedDot(record.BattlepassId)
        || SeasonStanding.CountWaitingRepeats(record) > 0;

    /// <summary>Claims every reached level on both tracks, whichever reward was tapped.</summary>
    public void ClaimAvailableRewards()
    {
        // With no season chosen the pattern fails and nothing is claimed. Both id lists go to the
        // profile in one call, and the merged result is shown in one popup.
        if (_dBattlepass is { Id: var id } && HasClaimableLevels(id, out var freeIds, out var paidIds))
            PnlRewards.Show(Grants.Merged(Profile.ClaimBattlepassRewards(id, freeIds, paidIds))).Forget();
    }

    public void RefreshUI()
    {
        // Cleared before the work starts, so a change reported during the refresh sets it again
        // and is picked up by a later OnLateUpdate.
        _shouldRefresh = false;
        if (_dBattlepass is null || SeasonStanding.In(_dBattlepass) is not var (record, score))
        {
            Close();
            return;
        }
        OnLocalizationChanged();
        BuyButton.SetActive(!record.Paid && _dBattlepass.BattlepassType != EnumBattlepassType.FREE);
        RefreshRows(record, score);
        MissionsButtonRedDot.SetActive(PnlBattlepassQuests.ShouldShowRedDot(_dBattlepass.Id));
    }

    protected override void OnCreate()
    {
        BackButton.OnClick(OnBackButtonClick);
        MissionsButton.OnClick(OnMissionsButtonClick);
        BuyButton.OnClick(OnBuyButtonClick);
        // The managers hold these handlers until they are removed, so each subscription here needs
        // its counterpart in OnDestroy.
        Profile.OnUserWorldProgressModified += OnUserWorldProgressModified;
        Profile.OnUserBattlepassModified += OnUserBattlepassModified;
        AchievementManager.Instance.OnUserAchievementChange += OnUserAchievementChange;
        Texts.OnLocalizationChanged += OnLocalizationChanged;
    }

    protected override void OnStart()
    {
        // The fields are assigned only when all three lookups succeed. If one fails, _dBattlepass
        // stays null, which the other methods read as "no season".
        if (
            DBattlepass.GetFirstActiveBattlepass() is not { } season
            || DBattlepassLevel.GetSortedListDataById(season.Id) is not { } levels
            || SeasonStanding.In(season) is not { } standing
        )
        {
            Close();
            return;
        }
        (_dBattlepass, _dBattlepassLevels) = (season, levels);
        UIBattlepassInfoFrame.Init(season, levels);
        ShowPrice(season);
        // The rows must exist before RefreshUI, which updates them through RefreshRows, and before
        // the scroll, which looks one of them up.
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

    /// <summary>
    /// The counts are read only if the profile call returns true. Two free ids and no paid ones
    /// give 2 + 0 &gt; 0, so a single track is enough.
    /// </summary>
    private static bool HasClaimableLevels(string passId, out List<int> freeIds, out List<int> paidIds) =>
        Profile.GetBattlepassClaimableIDs(passId, out freeIds, out paidIds) && freeIds.Count + paidIds.Count > 0;

    private void OnMissionsButtonClick()
    {
        ButtonClickSfx.Play();
        if (_dBattlepass is { } season)
            PanelManager
                .Instance.ShowAsync<PnlBattlepassQuests>(panel => panel.Init(season, _dBattlepassLevels))
                .Forget();
    }

    private void OnBackButtonClick()
    {
        ButtonClickSfx.Play();
        Close();
    }

    private void OnUserWorldProgressModified()
    {
        // Progress is tested only for closing: the panel goes away if the world requirement is no
        // longer met.
        if (!Unlocks.IsMet(DGlobals.GetGlobals().BattlepassWorldRequirement))
            Close();
    }

    /// <summary>
    /// The |= keeps a refresh already asked for: an event for another pass adds false and leaves
    /// the flag as it was.
    /// </summary>
    private void OnUserBattlepassModified(string passId) => _shouldRefresh |= passId == _dBattlepass?.Id;

    /// <summary>
    /// Achievements outside the pass are ignored, as is any change before OnStart has chosen a
    /// season.
    /// </summary>
    private void OnUserAchievementChange(string achievementId) =>
        _shouldRefresh |= _dBattlepass is not null && SeasonStanding.IsPassQuest(achievementId);

    /// <summary>
    /// Subscribed in OnCreate, so it can run before OnStart has set the season; hence the
    /// null-tolerant reads.
    /// </summary>
    private void OnLocalizationChanged()
    {
        BattlepassNameTMP.Text = Texts[_dBattlepass?.DisplayName ?? ""];
        BattlepassDescTMP.Text = Texts[_dBattlepass?.DisplayDesc ?? ""];
    }
}

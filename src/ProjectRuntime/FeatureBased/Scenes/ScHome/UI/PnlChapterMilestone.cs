using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Panel;
using ZunRuntime.Manager.Sound;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>
/// The chapter milestones as a row of banners around the first unclaimed one. Nothing opens it: the battle page
/// has chests of its own for them.
/// </summary>
public sealed class PnlChapterMilestone : BasePanel
{
    /// <summary>One entry for each slot, empty where the milestones have run out.</summary>
    private readonly List<UIChapterWaveBanner?> _banners = [];
    private List<WorldRewardData> _dWorldRewards = [];
    private int _currentIndex;
    private bool _isClaiming;

    /// <summary>Seconds that the banners take to slide one place.</summary>
    public float MoveDuration { get; init; } = 0.5f;

    /// <summary>A text key, filled with the world's name and the wave.</summary>
    public string RequirementText { get; init; } = "Survive {0} - {1}";

    /// <summary>The visible content, and the parent of the banners and their slots.</summary>
    public required SceneObject PanelParent { get; init; }

    /// <summary>The slots from left to right; the middle one holds the current milestone.</summary>
    public required Transform[] BannerPositions { get; init; }
    public required UiRect RewardContainerRT { get; init; }
    public required SceneObject RequirementContainer { get; init; }
    public required Label RequirementTMP { get; init; }
    public required Button ClaimButton { get; init; }
    public required Button CloseButton { get; init; }
    public required UIRewardFrame RewardFramePrefab { get; init; }
    public required UIChapterWaveBanner WaveBannerPrefab { get; init; }
    public AudioPlaybackInfo? ButtonClickSound { get; init; }

    private static UserSaveDataManager Profile => UserSaveDataManager.Instance;

    private static LocalizationManager Texts => LocalizationManager.Instance;

    private WorldRewardData Current => _dWorldRewards[_currentIndex];

    /// <summary>Only the first unclaimed milestone counts.</summary>
    public static bool ShouldShowRedDot() => Profile.HasClaimableWorldRewards();

    /// <summary>The last milestone once all are claimed; null only if there are none.</summary>
    public static WorldRewardData? GetFirstUnclaimedRewardData()
    {
        var milestones = DWorldReward.GetDataByClearCondition(ClearCondition.ChapterMilestone);
        var claimed = Profile.GetUserWorldRewardsClaimed();
        return milestones.Find(milestone => !claimed.Contains(milestone.Id)) ?? milestones.LastOrDefault();
    }

    /// <summary>Closes at once if there are no milestones.</summary>
    public void Init()
    {
        if (GetFirstUnclaimedRewardData() is not { } current)
        {
            Close();
            return;
        }
        _dWorldRewards = DWorldReward.GetDataByClearCondition(ClearCondition.ChapterMilestone);
        _currentIndex = _dWorldRewards.IndexOf(current);
        ClaimButton.OnClick.Add(() => OnClaimButton().Forget());
        CloseButton.OnClick.Add(OnCloseButton);
        PanelParent.SetActive(true);
        // The banners copy their slots' places, which are known only once laid out.
        Layout.RebuildNow(PanelParent.Rect);
        for (var slot = 0; slot < BannerPositions.Length; slot++)
            _banners.Add(CreateBannerFor(slot));
        RefreshUI();
        Texts.OnLocalizationChanged += OnLocalizationChanged;
    }

    public void RefreshUI()
    {
        OnLocalizationChanged();
        RewardFramePrefab.ShowIn(RewardContainerRT, Current.Rewards);
        var isClaimable = Profile.GetUnclaimedWorldRewardDatas().Contains(Current);
        ClaimButton.SetActive(isClaimable);
        RequirementContainer.SetActive(!isClaimable);
    }

    public UIChapterWaveBanner CreateBanner(WorldRewardData milestone, Transform slot)
    {
        var banner = WaveBannerPrefab.Clone(PanelParent.Transform);
        (banner.Transform.LocalPosition, banner.Transform.LocalScale) = (slot.LocalPosition, slot.LocalScale);
        banner.Init(DWorld.GetDataById(milestone.WorldId)!, milestone);
        return banner;
    }

    protected override void OnCreate() => PanelParent.SetActive(false);

    protected override void OnDestroy() => Texts.OnLocalizationChanged -= OnLocalizationChanged;

    private UIChapterWaveBanner? CreateBannerFor(int slot) =>
        _dWorldRewards.ElementAtOrDefault(_currentIndex + slot - BannerPositions.Length / 2) is { } milestone
            ? CreateBanner(milestone, BannerPositions[slot])
            : null;

    private async Task OnClaimButton()
    {
        if (_isClaiming)
            return;
        _isClaiming = true;
        ButtonClickSound.Play();
        ClaimButton.SetActive(false);
        var granted = Grants.Of(Current.Rewards);
        Profile.AddUserWorldRewardsClaimed(Current.Id);

        await (await PnlRewards.Show(granted)).WaitWhilePanelIsAlive();
        if (this.IsAlive() && _currentIndex < _dWorldRewards.Count - 1)
            await SlideToNextMilestone();
        if (!this.IsAlive())
            return;
        RefreshUI();
        _isClaiming = false;
    }

    private async Task SlideToNextMilestone()
    {
        _banners[0]?.Object.Destroy();
        _banners.RemoveAt(0);
        foreach (var (banner, slot) in _banners.Zip(BannerPositions))
            banner?.MoveToPosition(slot.LocalPosition, slot.LocalScale, MoveDuration).Forget();

        await Wait.Seconds(MoveDuration);
        if (!this.IsAlive())
            return;
        _currentIndex++;
        _banners.Add(CreateBannerFor(BannerPositions.Length - 1));
    }

    private void OnCloseButton()
    {
        if (_isClaiming)
            return;
        ButtonClickSound.Play();
        Close();
    }

    private void OnLocalizationChanged() =>
        RequirementTMP.Text = Texts.Format(
            RequirementText,
            Texts[DWorld.GetDataById(Current.WorldId)!.Name],
            Current.ConditionParam
        );
}

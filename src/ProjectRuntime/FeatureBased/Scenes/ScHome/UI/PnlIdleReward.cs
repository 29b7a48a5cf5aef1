/*
 * Works out how many hours of rewards are waiting and lets the player claim them. The pile is not
 * stored here: GetIdledDuration derives it from the save data, and GetPile turns its whole hours
 * into rewards at the rate of the last completed world. OnUpdate compares that duration with the
 * last one drawn and refreshes the timer and the claim button when it differs; the reward frames
 * are rebuilt only when the hour changes or an event calls RefreshUI. OnCreate keeps the body
 * hidden until Init draws and shows it. A claim grants the pile first and only then restarts the
 * clock.
 */
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Panel;
using ZunRuntime.Extensions.Click;
using ZunRuntime.Manager.Sound;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>The rewards that pile up by the hour while the player is away, by the last world completed.</summary>
public sealed class PnlIdleReward : BasePanel
{
    public const string GOLD_COIN_ID = Currency.Gold;
    public const string GEAR_BP_ID = ResourceStruct.RandomBlueprintId;
    private const int Minute = 60;
    private const int Hour = 3600;

    /// <summary>
    /// Both fields start at -1, which no duration can equal because GetIdledDuration never goes
    /// below 0, so the first OnUpdate is sure to draw the timer.
    /// </summary>
    private int _shownSeconds = -1;
    private int _shownHours = -1;

    /// <summary>A text key, filled with hours and minutes.</summary>
    public string TimeIdledText { get; init; } = "Time Idled: {0}h {1}m";
    public string ClaimText { get; init; } = "Claim";

    /// <summary>A text key, filled with the minutes and seconds until the first hour is full.</summary>
    public string ClaimCountdownText { get; init; } = "{0}m {1}s";
    public string PerHourText { get; init; } = "{0}/hr";

    /// <summary>The popup's body, hidden until <see cref="Init"/>.</summary>
    public required SceneObject PanelParent { get; init; }
    public required PnlRaid PnlRaid { get; init; }
    public required UIRewardFrame RewardFramePrefab { get; init; }
    public required UiRect RewardContainerRT { get; init; }
    public required Label IdleTimerText { get; init; }
    public required Label GoldPerHourText { get; init; }
    public required Label BlueprintsPerHourText { get; init; }
    public required Label ClaimButtonText { get; init; }
    public required SceneObject ClaimButtonRedDot { get; init; }
    public required SceneObject RaidButtonRedDot { get; init; }
    public required Button ClaimButton { get; init; }
    public required SceneObject ClaimButtonDisabledImage { get; init; }

    /// <summary>Always hidden: raids open through their navigation shortcut.</summary>
    public required Button RaidButton { get; init; }
    public required Button CloseButton { get; init; }
    public AudioPlaybackInfo? PressButtonSound { get; init; }

    private static UserSaveDataManager Profile => UserSaveDataManager.Instance;

    private static LocalizationManager Texts => LocalizationManager.Instance;

    /// <summary>
    /// Integer division drops the unfinished hour: 7199 seconds count as 1 hour, 7200 as 2.
    /// </summary>
    private static int WholeHours => GetIdledDuration() / Hour;

    public static bool ShouldShowRedDot() =>
        Unlocks.IsMet(DGlobals.GetGlobals().IdleUnlockWorldRequirement) && WholeHours > 0;

    /// <summary>Seconds in the pile; 0 while the clock stands before the last claim.</summary>
    public static int GetIdledDuration() =>
        int.Max(0, DGlobals.GetGlobals().MaxIdleRewardDuration - Profile.GetSecondsToFullIdleRewardClaim());

    /// <summary>The navigation shortcuts call this by name.</summary>
    public void Init(bool isRaidPanelActive)
    {
        // Only the raid window's visibility depends on the argument. The rewards are drawn before
        // the body is shown, while the timer texts are left to OnUpdate.
        PnlRaid.SetActive(isRaidPanelActive);
        RefreshUI();
        PanelParent.SetActive(true);
    }

    public void RefreshUI()
    {
        // The list is empty when no world has been completed or the world has no idle row. The
        // loop then does nothing and both labels keep the text they had.
        foreach (var (_, id, count) in GetHourlyRewards())
        {
            if (id == GOLD_COIN_ID)
                GoldPerHourText.Text = Texts.Format(PerHourText, count);
            else if (id == GEAR_BP_ID)
                BlueprintsPerHourText.Text = Texts.Format(PerHourText, count);
        }
        // Remembered so that UpdateIdleTimer can tell when another hour has filled. Without it the
        // frames would be rebuilt on each tick.
        _shownHours = WholeHours;
        RewardFramePrefab.ShowIn(RewardContainerRT, GetPile());
    }

    public void UpdateIdleTimer()
    {
        _shownSeconds = GetIdledDuration();
        // For 7325 seconds this gives 2 hours, and the remaining 125 seconds give 2 minutes.
        IdleTimerText.Text = Texts.Format(TimeIdledText, _shownSeconds / Hour, _shownSeconds % Hour / Minute);
        // The frames show whole hours only, so they are redrawn just when that count moves, up by
        // time or down by a claim.
        if (_shownSeconds / Hour != _shownHours)
            RefreshUI();
    }

    public void UpdateToFirstHourTimer()
    {
        // Seconds missing from the first hour. At 3500 idle seconds 100 are left, shown as 1 and
        // 40; from 3600 on the value is 0 or less, the claim text appears and the button can be
        // pressed.
        var left = Hour - GetIdledDuration();
        ClaimButtonText.Text =
            left > 0 ? Texts.Format(ClaimCountdownText, left / Minute, left % Minute) : Texts[ClaimText];
        ClaimButton.Interactable = left <= 0;
        ClaimButtonDisabledImage.SetActive(left > 0);
    }

    /// <summary>
    /// Unlike ShouldShowRedDot, this does not ask whether idle rewards are unlocked.
    /// </summary>
    public void RefreshIdleClaimRedDot() => ClaimButtonRedDot.SetActive(WholeHours > 0);

    public void RefreshRaidRedDot() => RaidButtonRedDot.SetActive(PnlRaid.ShouldShowRedDot());

    protected override void OnCreate()
    {
        ClaimButton.OnClick(OnClaimButtonClick);
        RaidButton.OnClick(OnRaidButtonClick);
        CloseButton.OnClick(OnCloseButtonClick);
        RaidButton.SetActive(false);
        RefreshIdleClaimRedDot();
        RefreshRaidRedDot();
        UpdateToFirstHourTimer();
        // These handlers stay attached until OnDestroy, so each one added here needs its match
        // there.
        Profile.OnFullClaimIdleRewardTimeModified += OnFullClaimIdleRewardTimeModified;
        Profile.OnUserEnergyModified += OnUserEnergyModified;
        Texts.OnLocalizationChanged += OnLocalizationChanged;
        PanelParent.SetActive(false);
    }

    protected override void OnUpdate()
    {
        // Runs on each update but stops here until the duration has moved by at least a second,
        // which spares the text formatting.
        if (GetIdledDuration() == _shownSeconds)
            return;
        UpdateIdleTimer();
        UpdateToFirstHourTimer();
    }

    protected override void OnDestroy()
    {
        // A handler left behind would keep the destroyed panel referenced and be called on it.
        Profile.OnFullClaimIdleRewardTimeModified -= OnFullClaimIdleRewardTimeModified;
        Profile.OnUserEnergyModified -= OnUserEnergyModified;
        Texts.OnLocalizationChanged -= OnLocalizationChanged;
    }

    /// <summary>
    /// Takes the first idle row of the last completed world as one hour's worth, so further rows
    /// for the same world are ignored.
    /// </summary>
    private static List<ResourceStruct> GetHourlyRewards() =>
        PnlRaid.LastCompletedWorld is { } world
        && DWorldReward.GetDataByWorldAndCondition(world.Id, ClearCondition.IdleRewards) is [var row, ..]
            ? ResourceStruct.ParseResourceString(row.Rewards)
            : [];

    /// <summary>
    /// With 7325 idle seconds the hourly rewards are multiplied by 2; under one hour the pile is
    /// empty.
    /// </summary>
    private static List<ResourceStruct> GetPile() =>
        WholeHours is > 0 and var hours ? ResourceStruct.MultiplyResources(GetHourlyRewards(), hours) : [];

    /// <summary>The unfinished hour is lost.</summary>
    private void OnClaimButtonClick()
    {
        PressButtonSound.Play();
        // The pile must be read before the claim time is set, since GetPile works from the time
        // that has passed and would find it empty afterwards.
        PnlRewards.Show(ResourceStruct.MaterializeResources(GetPile())).Forget();
        Profile.SetLastIdleRewardClaimed(Clock.Now);
        AchievementManager.Instance.AddIdleRewardsCollectCount(1);
    }

    private void OnRaidButtonClick()
    {
        PressButtonSound.Play();
        PnlRaid.SetActive(true);
    }

    private void OnCloseButtonClick()
    {
        PressButtonSound.Play();
        Close();
    }

    /// <summary>
    /// The timer is not touched here: OnUpdate notices that the duration has changed and redraws
    /// it.
    /// </summary>
    private void OnFullClaimIdleRewardTimeModified()
    {
        RefreshUI();
        RefreshIdleClaimRedDot();
    }

    /// <summary>
    /// Changes to energies outside the raid are ignored.
    /// </summary>
    private void OnUserEnergyModified(string energyId)
    {
        if (energyId is PnlRaid.NORMAL_ENERGY_ID or PnlRaid.RAID_ENERGY_ID or PnlRaid.RAID_AD_ENERGY_ID)
            RefreshRaidRedDot();
    }

    /// <summary>
    /// All three calls are needed, because the hourly rates, the timer and the claim button each
    /// hold text that was already formatted in the previous language.
    /// </summary>
    private void OnLocalizationChanged()
    {
        RefreshUI();
        UpdateIdleTimer();
        UpdateToFirstHourTimer();
    }
}

/*
 * Pays out the wave rewards of the last completed world in exchange for a raid charge. There are
 * two ways in: the claim button spends a raid charge plus normal energy, and the ad button spends
 * an ad charge once the ad has finished. Both end in Raid, which checks and takes the cost before
 * granting anything. Energy and world progress events redraw the window, and closing only hides
 * it, so its handlers stay attached until OnDestroy.
 */
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI;
using ProjectRuntime.Managers;
using ProjectRuntime.Sdk;
using Velmora.Engine.Ui;
using ZunRuntime.Manager.Sound;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>A window of the idle popup that pays the waves of the last completed world without a battle.</summary>
public sealed class PnlRaid : UiComponent
{
    /// <summary>
    /// The claim button and the ad button draw on separate charges, so using up one leaves the
    /// other available.
    /// </summary>
    public const string RAID_ENERGY_ID = "ENERGY_RAID";
    public const string RAID_AD_ENERGY_ID = "ENERGY_RAID_AD";
    public const string NORMAL_ENERGY_ID = Currency.NormalEnergy;
    private const string AdId = "AD_RAID";

    /// <summary>A text key, filled with the raids left and the most there can be.</summary>
    public string ChancesText { get; init; } = "Chances: {0}/{1}";

    /// <summary>A text key, filled with the world's name.</summary>
    public string DescriptionText { get; init; } = "Immediately obtain {0} rewards";
    public required UIRewardFrame RewardFramePrefab { get; init; }
    public required UiRect RewardContainerRT { get; init; }
    public required Label RaidDescriptionTMP { get; init; }
    public required Label RaidChancesLeftTMP { get; init; }
    public required Label EnergyCostTMP { get; init; }
    public AudioPlaybackInfo? PressButtonSound { get; init; }
    public required Button AdButton { get; init; }
    public required SceneObject AdButtonDisabledImage { get; init; }
    public required Button ClaimButton { get; init; }
    public required SceneObject ClaimButtonDisabledImage { get; init; }
    public required Button CloseButton { get; init; }
    public required SceneObject AdButtonRedDot { get; init; }
    public required SceneObject ClaimButtonRedDot { get; init; }

    /// <summary>Normal energy for each raid that is not paid with an ad.</summary>
    public int EnergyCostToRaid { get; init; }

    /// <summary>
    /// World numbers start at 1 and the list at 0: with 3 completed, the entry at index 2 is taken.
    /// With 0 completed the index is -1, and ElementAtOrDefault returns null instead of throwing.
    /// </summary>
    internal static WorldData? LastCompletedWorld =>
        DWorld.GetAllData().Data.ElementAtOrDefault(Profile.GetUserWorldIdCompleted() - 1);

    private static UserSaveDataManager Profile => UserSaveDataManager.Instance;

    private static LocalizationManager Texts => LocalizationManager.Instance;

    /// <summary>
    /// Looks at the ad charges only; a raid charge, which also costs normal energy, does not light
    /// this dot.
    /// </summary>
    public static bool ShouldShowRedDot() => ChargesOf(RAID_AD_ENERGY_ID) > 0;

    /// <summary>
    /// Joins the rewards of all the world's waves into one list, which is empty when no waves are
    /// found.
    /// </summary>
    public static List<ResourceStruct> GetRewardsForWorldId(string? worldId) =>
        ResourceStruct.FlattenResources(
            (DWave.GetDataByWorldId(worldId) ?? []).SelectMany(wave => ResourceStruct.ParseResourceString(wave.Rewards))
        );

    /// <summary>
    /// Takes no charge itself; Raid does so before calling it. The rewards are materialized once
    /// and that same result is shown, so the popup matches what was granted.
    /// </summary>
    public static void ClaimAndShowRaidRewards() =>
        PnlRewards.Show(ResourceStruct.MaterializeResources(GetRewardsForWorldId(LastCompletedWorld?.Id))).Forget();

    public void RefreshUI()
    {
        // Without a completed world nothing below is redrawn, and the window keeps its previous
        // contents.
        if (LastCompletedWorld is not { } world)
        {
            Log.Error($"Trying to generate rewards world {Profile.GetUserWorldIdCompleted()}, should not be able to");
            return;
        }
        RewardFramePrefab.ShowIn(RewardContainerRT, GetRewardsForWorldId(world.Id));
        EnergyCostTMP.ShowNumber(EnergyCostToRaid);
        OnLocalizationChanged();
        // The buttons depend on charges alone. Too little normal energy leaves the claim button
        // usable, because pressing it then opens the stamina popup.
        ShowAvailability(ClaimButton, ClaimButtonDisabledImage, RAID_ENERGY_ID);
        ShowAvailability(AdButton, AdButtonDisabledImage, RAID_AD_ENERGY_ID);
    }

    public void RefreshAdRedDot() => AdButtonRedDot.SetActive(ShouldShowRedDot());

    public void RefreshClaimRedDot() => ClaimButtonRedDot.SetActive(ChargesOf(RAID_ENERGY_ID) > 0);

    /// <summary>Pays only if there is still a charge to spend.</summary>
    public static void OnAdFinishSuccess() => Raid(RAID_AD_ENERGY_ID);

    protected override void OnCreate()
    {
        ClaimButton.OnClick.Add(OnClaimButtonClick);
        AdButton.OnClick.Add(OnAdButtonClick);
        CloseButton.OnClick.Add(OnCloseButtonClick);
        // These run even while the window is hidden, as only OnDestroy removes them.
        Profile.OnUserEnergyModified += OnUserEnergyModified;
        Profile.OnUserWorldProgressModified += RefreshUI;
        Texts.OnLocalizationChanged += OnLocalizationChanged;
    }

    protected override void OnEnable()
    {
        // Comes first because it sets AdButton.Interactable, which the check below reads.
        RefreshUI();
        RefreshAdRedDot();
        // The ad icon is reported as shown only if the ad SDK is alive and the player has an ad
        // charge.
        if (QmSdkDelegate.Instance.IsAlive() && AdButton.Interactable)
            AnalyticsManager.Instance.TraceAdIconShow(AdId, QmSdkDelegate.Instance.HasAdLoaded());
    }

    protected override void OnDestroy()
    {
        Profile.OnUserEnergyModified -= OnUserEnergyModified;
        Profile.OnUserWorldProgressModified -= RefreshUI;
        Texts.OnLocalizationChanged -= OnLocalizationChanged;
    }

    /// <summary>
    /// An energy that the save data does not hold counts as 0.
    /// </summary>
    private static int ChargesOf(string energyId) => Profile.GetUserEnergy(energyId)?.CurrentCount ?? 0;

    private static void ShowAvailability(Button button, SceneObject disabledImage, string energyId)
    {
        // The overlay is the exact opposite of the button's state, so both are set together here.
        button.Interactable = ChargesOf(energyId) > 0;
        disabledImage.SetActive(!button.Interactable);
    }

    /// <summary>
    /// Takes the charge and the fuel, or neither: the fuel is looked at first, and a missing charge is logged. The window
    /// redraws through the energy events that this raises.
    /// </summary>
    private static void Raid(string chargeId, int energyCost = 0)
    {
        // An ad raid passes no cost, so 0 is checked here and the charge alone decides.
        if (!Profile.CanConsumeEnergy(NORMAL_ENERGY_ID, energyCost))
        {
            Log.Error($"Tried to raid with {energyCost} {NORMAL_ENERGY_ID}, which the user does not have");
            return;
        }
        // Nothing has been taken yet if this fails, so returning here leaves the normal energy
        // untouched. Swapping the two calls would lose energy on a missing charge.
        if (!Profile.ConsumeEnergy(chargeId, 1))
            return;
        Profile.ConsumeEnergy(NORMAL_ENERGY_ID, energyCost);
        // Granted only after both costs have been taken, and the raid is counted last.
        ClaimAndShowRaidRewards();
        AchievementManager.Instance.AddRaidCount(1);
    }

    private void OnClaimButtonClick()
    {
        PressButtonSound.Play();
        // Checked here as well as in Raid, so that a player short of energy is offered more
        // instead of causing an error log.
        if (Profile.CanConsumeEnergy(NORMAL_ENERGY_ID, EnergyCostToRaid))
            Raid(RAID_ENERGY_ID, EnergyCostToRaid);
        else
            PanelManager.Instance.ShowAsync<PnlBuyStamina>().Forget();
    }

    private void OnAdButtonClick()
    {
        PressButtonSound.Play();
        // The press itself takes no charge; OnAdFinishSuccess is handed over as the callback and
        // does the raid.
        PnlFakeAd.TryShowAd(AdId, OnAdFinishSuccess).Forget();
    }

    private void OnCloseButtonClick()
    {
        PressButtonSound.Play();
        // Only hides the window. OnEnable redraws it the next time it is shown.
        SetActive(false);
    }

    private void OnUserEnergyModified(string energyId)
    {
        // Redraws for any energy, while the ad dot needs only its own.
        RefreshUI();
        if (energyId == RAID_AD_ENERGY_ID)
            RefreshAdRedDot();
    }

    /// <summary>
    /// RefreshUI also calls this, so it updates the number of chances left as well as the language.
    /// </summary>
    private void OnLocalizationChanged()
    {
        RaidDescriptionTMP.Text = Texts.Format(DescriptionText, Texts[LastCompletedWorld?.Name ?? ""]);
        RaidChancesLeftTMP.Text = Texts.Format(
            ChancesText,
            ChargesOf(RAID_ENERGY_ID),
            DEnergy.GetDataById(RAID_ENERGY_ID)?.MaxCap
        );
    }
}

/*
 * Mirrors the player's saved counts in the home scene's top bar. Gem, gold and talent point
 * counters are drawn in OnStart and again when the item event names them. Energy is also polled in
 * OnUpdate, because its countdown moves on without an event. UpdateHudForLandingTab swaps the
 * energy and talent point groups by fading one out as the other fades in. Both buttons go through
 * Open, which ignores taps while the home page is busy.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using ProjectRuntime.Managers.Battle;
using Velmora.Engine.Tweens;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Panel;
using ZunRuntime.Extensions.Click;
using ZunRuntime.Manager.Sound;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>The bar along the top of the home scene: currencies, energy and the settings button.</summary>
public sealed class PnlTopHud : UiComponent
{
    public const string NORMAL_ENERGY_STRING = Currency.NormalEnergy;

    private const float GroupFadeSeconds = 0.2f;
    private const float FlightSeconds = 0.5f;

    /// <summary>The energy is read every frame, but its texts are only made when it has changed.</summary>
    private (int Count, int SecondsToNext)? _shownEnergy;

    public enum TopHUDElement
    {
        None = 0,
        Gem = 1,
        Gold = 2,
        Energy = 3,
        TalentPoint = 4,
    }

    public static PnlTopHud Instance
    {
        get => Runtime.Current.Held<PnlTopHud>()!;
        private set => Runtime.Current.Hold(value);
    }

    public required Label GemText { get; init; }
    public required Label GoldText { get; init; }
    public required CanvasGroup EnergyCanvasGroup { get; init; }
    public required Button EnergyButton { get; init; }
    public required Label EnergyText { get; init; }
    public required Label TimeToNextEnergyText { get; init; }
    public required CanvasGroup TalentPointCanvasGroup { get; init; }
    public required Label TalentPointText { get; init; }
    public required Button SettingsButton { get; init; }
    public AudioPlaybackInfo? SettingsButtonSound { get; init; }

    private static UserSaveDataManager Profile => UserSaveDataManager.Instance;

    public void RefreshGemText() => ShowCount(GemText, Currency.Gem);

    public void RefreshGoldText() => ShowCount(GoldText, Currency.Gold);

    public void RefreshTalentPointText() => ShowCount(TalentPointText, Currency.TalentPoint);

    /// <summary>
    /// Called by the energy event and on every frame. Another energy id, or a player without a
    /// record for this one, leaves the texts as they are.
    /// </summary>
    public void RefreshEnergyText(string energyId)
    {
        if (energyId != NORMAL_ENERGY_STRING || Profile.GetUserEnergy(energyId) is not { } energy)
            return;
        var (count, seconds) = (energy.CurrentCount, energy.TimeToNextEnergy());
        if (_shownEnergy == (count, seconds))
            return;

        _shownEnergy = (count, seconds);
        // Without a data row for the energy, the cap is shown as 0.
        EnergyText.Text = NumberText.Progress(count, DEnergy.GetDataById(energyId)?.MaxCap ?? 0);
        // At -1 the countdown is hidden, so the "0m -1s" that the next line then writes is not
        // seen.
        TimeToNextEnergyText.SetActive(seconds != -1);
        // There are no hours and no padding: 125 gives "2m 5s" and 3700 gives "61m 40s".
        TimeToNextEnergyText.Text = $"{seconds / 60}m {seconds % 60}s";
    }

    /// <summary>
    /// The battle page shows the energy that a battle costs; every other page shows talent points in its place.
    /// </summary>
    public void UpdateHudForLandingTab(PnlFooterMenu.LandingTab tab)
    {
        // A value outside the enum leaves the bar as it was.
        if (!Enum.IsDefined(tab))
            return;
        var showsEnergy = tab == PnlFooterMenu.LandingTab.Battle;
        FadeTo(EnergyCanvasGroup, showsEnergy ? 1 : 0);
        // Input switches at once rather than when the fade ends, so a group that is fading out
        // takes no more taps.
        EnergyCanvasGroup.Interactable = EnergyCanvasGroup.BlocksPointer = showsEnergy;
        FadeTo(TalentPointCanvasGroup, showsEnergy ? 0 : 1);
        TalentPointCanvasGroup.BlocksPointer = !showsEnergy;
    }

    /// <summary>Takes the object over, flies it onto a counter and destroys it there.</summary>
    public void AnimateRewardImageToPosition(SceneObject rewardFrame, TopHUDElement topHUDElement)
    {
        // For None, or a counter without a parent, the object is left untouched: it is neither
        // moved nor destroyed.
        if (CounterOf(topHUDElement)?.Rect is not { Parent: { } holder } counter)
            return;
        // The object becomes a sibling of the counter, so that the counter's local position is a
        // valid target for the local move below.
        rewardFrame.Transform.SetParent(holder);
        // Runs on unscaled time, so the flight still ends, and the object is still destroyed,
        // while the game's time scale is 0.
        rewardFrame
            .Transform.TweenLocalMove(counter.LocalPosition, FlightSeconds)
            .Ease(Ease.InQuart)
            .Unscaled()
            .OnComplete(() => rewardFrame.Destroy());
    }

    public void DisableForTutorial() => EnergyButton.Enabled = SettingsButton.Enabled = false;

    public void EnableAfterTutorial() => EnergyButton.Enabled = SettingsButton.Enabled = true;

    protected override void OnCreate()
    {
        Instance = SceneSingleton.Claim(Instance, this, "There is more than 1 PnlTopHud in the scene");
        SettingsButton.OnClick(Open<PnlSetting>);
        EnergyButton.OnClick(Open<PnlBuyStamina>);
    }

    protected override void OnStart()
    {
        Profile.OnUserEnergyModified += RefreshEnergyText;
        Profile.OnUserItemModified += OnUserItemModified;
        // Energy needs no first call here: _shownEnergy is still null, so the first OnUpdate that
        // finds a record draws it.
        RefreshGemText();
        RefreshGoldText();
        RefreshTalentPointText();
    }

    protected override void OnUpdate() => RefreshEnergyText(NORMAL_ENERGY_STRING);

    protected override void OnDestroy()
    {
        Instance = SceneSingleton.Release(Instance, this);
        // The save manager's events would otherwise keep calling a destroyed bar.
        Profile.OnUserEnergyModified -= RefreshEnergyText;
        Profile.OnUserItemModified -= OnUserItemModified;
    }

    private static void ShowCount(Label counter, string itemId) =>
        counter.Text = CommonUtil.TruncateIntToString(Profile.GetUserItemCount(itemId), decimals: 2);

    /// <summary>
    /// The time is in proportion to the way left: from 0.5 to 1 takes 0.1 seconds, and a group
    /// already at its target takes none. Running tweens are killed first, so that quick tab changes
    /// do not leave two fades pulling at one group.
    /// </summary>
    private static void FadeTo(CanvasGroup group, float alpha)
    {
        group.KillTweens();
        group.TweenFade(alpha, MathF.Abs(alpha - group.Alpha) * GroupFadeSeconds);
    }

    /// <summary>
    /// Other items have no counter here and are ignored; energy arrives through its own event.
    /// </summary>
    private void OnUserItemModified(string itemId)
    {
        if (itemId == Currency.Gem)
            RefreshGemText();
        else if (itemId == Currency.Gold)
            RefreshGoldText();
        else if (itemId == Currency.TalentPoint)
            RefreshTalentPointText();
    }

    /// <summary>
    /// Null for None and for undefined values, which is what makes AnimateRewardImageToPosition
    /// return early.
    /// </summary>
    private Label? CounterOf(TopHUDElement element) =>
        element switch
        {
            TopHUDElement.Gem => GemText,
            TopHUDElement.Gold => GoldText,
            TopHUDElement.Energy => EnergyText,
            TopHUDElement.TalentPoint => TalentPointText,
            _ => null,
        };

    /// <summary>
    /// Shared by the settings and energy buttons, so both play the same sound. A tap while the home
    /// page is busy is dropped without a sound and is not queued.
    /// </summary>
    private void Open<TPanel>()
        where TPanel : BasePanel
    {
        if (PnlHome.Instance.IsBusy)
            return;
        SettingsButtonSound.Play();
        // The panel is not awaited, so the click handler returns while it is still loading.
        PanelManager.Instance.ShowAsync<TPanel>().Forget();
    }
}

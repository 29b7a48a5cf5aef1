/*
 * Runs the perk choice after a level is gained. The opener calls Init, which draws an offer and
 * shows it on cards; a click registers the perk, raises OnPerkSelect and levels the player up. If
 * yet another level is due, a new offer is drawn on the same panel, otherwise the panel closes and
 * lifts its pause. A talent can add a refresh button that redraws the offer, with its uses counted
 * on BattleManager. Cards are reused between draws and matched to _perkDataList by index.
 */
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Cards;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.Managers;
using ProjectRuntime.Managers.Battle;
using ProjectRuntime.Managers.Hud;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Panel;
using ZunRuntime.Extensions.Click;
using ZunRuntime.Manager.Sound;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Panels;

/// <summary>
/// Offers perks, one pick for each level that is due. Its opener pauses the battle with the reason
/// <see cref="BattleManager.PauseType.PnlPerkSelect"/>, which closing lifts.
/// </summary>
public sealed class PnlPerkSelect : BasePanel
{
    private const float RevealInterval = 0.3f;
    private const float RefreshButtonDelay = 1;

    /// <summary>
    /// Grows to the largest offer so far and never shrinks. The card at an index shows the perk at
    /// the same index of _perkDataList.
    /// </summary>
    private readonly List<UIPerkFrame> _perkFrames = [];
    private List<PerkData> _perkDataList = [];
    private int _perksToSelect;
    /// <summary>
    /// Despite the name, this is the number of the pick in progress, so it starts at 1: for three
    /// picks the label gets 1 and 3, then 2 and 3, then 3 and 3.
    /// </summary>
    private int _numberOfPerksAlreadySelected = 1;
    /// <summary>
    /// Stays 0 without the talent, which makes HasRefreshLeft false.
    /// </summary>
    private int _perkRefreshLimit;

    /// <summary>Raised with the perk's id, after it is registered and before the level rises.</summary>
    public static event Action<string>? OnPerkSelect
    {
        add => State.OnPerkSelect += value;
        remove => State.OnPerkSelect -= value;
    }

    public required UiRect PerkContainerRT { get; init; }
    public required UIPerkFrame PerkFramePrefab { get; init; }
    public required Label PerksRemainingText { get; init; }
    public required Button RefreshButton { get; init; }
    public AudioPlaybackInfo? EffectSelectSound { get; init; }

    /// <summary>The perk whose card is marked as recommended, if it is drawn.</summary>
    public string? RecommendedPerkId { get; set; }

    /// <summary>
    /// The uses are counted on the battle manager, so opening another panel does not by itself give
    /// them back.
    /// </summary>
    private bool HasRefreshLeft => BattleManager.Instance.PerkRefreshCount < _perkRefreshLimit;

    public void Init(bool showPerksRemaining, int numberOfPerkSelections)
    {
        _perksToSelect = numberOfPerkSelections;
        _numberOfPerksAlreadySelected = 1;
        PerksRemainingText.SetActive(showPerksRemaining);
        RefreshPerks();

        if (!UserSaveDataManager.Instance.IsTalentUnlocked(TalentSkill.PERK_REFRESH_COUNT))
        {
            return;
        }

        _perkRefreshLimit = (int)(DTalentNode.GetDataByTalentSkill(TalentSkill.PERK_REFRESH_COUNT)?.TalentValue ?? 0);
        if (HasRefreshLeft)
        {
            RevealRefreshButton().Forget();
        }
    }

    /// <summary>
    /// Acts on the cards that exist now, so call it after Init. An index that matches no card, such
    /// as -1, disables them all.
    /// </summary>
    public void AllowOnlyPerkAtButtonIndex(int index)
    {
        foreach (var (i, card) in _perkFrames.Index())
        {
            card.Button.Enabled = i == index;
        }
    }

    public override void Close()
    {
        base.Close();
        BattleManager.Instance.OrNull()?.ResumeGame(BattleManager.PauseType.PnlPerkSelect);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LocalizationManager.Instance.OnLocalizationChanged += ShowPerksRemaining;
    }

    protected override void OnStart()
    {
        base.OnStart();
        PlayerHudManager.Instance.OrNull()?.TopHUDCanvas.OverrideSorting = false;
        RefreshButton.OnClick(OnRefreshButtonClick);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        PlayerHudManager.Instance.OrNull()?.TopHUDCanvas.OverrideSorting = false;
        LocalizationManager.Instance.OnLocalizationChanged -= ShowPerksRemaining;
    }

    private void RefreshPerks()
    {
        _perkDataList = PerkOffer.Draw();
        RefreshPerksUI();
    }

    private void RefreshPerksUI()
    {
        while (_perkFrames.Count < _perkDataList.Count)
        {
            // Each listener needs its own fixed index; reading the count inside the lambda would
            // give its value at click time. The perk is looked up on click, so the listener stays
            // right after a redraw.
            var index = _perkFrames.Count;
            _perkFrames.Add(PerkFramePrefab.Clone(PerkContainerRT));
            _perkFrames[index].Button.OnClick.Add(() => OnPerkFrameClick(index));
        }

        foreach (var (i, card) in _perkFrames.Index())
        {
            // A draw smaller than an earlier one leaves spare cards, which are hidden, not
            // destroyed.
            card.SetActive(i < _perkDataList.Count);
            if (i < _perkDataList.Count)
            {
                // The cards appear in turn, with delays of 0, 0.3 and 0.6 seconds for the first
                // three.
                card.Init(_perkDataList[i], i * RevealInterval, _perkDataList[i].PerkId == RecommendedPerkId);
            }
        }

        ShowPerksRemaining();
    }

    private void ShowPerksRemaining() =>
        PerksRemainingText.Text = LocalizationManager.Instance.Format(
            "LOC_PNL_PERK_SELECT_PERKSSELECTED",
            _numberOfPerksAlreadySelected,
            _perksToSelect
        );

    private void OnPerkFrameClick(int index)
    {
        // The cards stay on screen while the panel closes, and a second tap must not take a second perk.
        if (Closing)
        {
            return;
        }

        var battle = BattleManager.Instance;
        var perk = _perkDataList[index];
        EffectSelectSound.PlayUnscaled().Forget();
        battle.RegisterPerk(perk);
        State.OnPerkSelect?.Invoke(perk.PerkId);
        battle.LevelUp();
        // Asked after LevelUp, so it tells whether a further level is due. This alone decides if
        // the panel stays open; _perksToSelect only feeds the label.
        if (battle.CanPlayerLevelUp())
        {
            _numberOfPerksAlreadySelected++;
            RefreshPerks();
        }
        else
        {
            Close();
        }
    }

    private void OnRefreshButtonClick()
    {
        if (Closing)
        {
            return;
        }

        RefreshPerks();
        BattleManager.Instance.PerkRefreshCount++;
        // With a limit of 2, the button survives the first refresh and goes after the second. A
        // refresh uses up no pick, and the draws made by Init or after a pick are not counted.
        RefreshButton.SetActive(HasRefreshLeft);
    }

    private async Task RevealRefreshButton()
    {
        // Unscaled time, because the battle is paused while the panel is open. The token ends the
        // wait if the panel is destroyed first.
        await Wait.UnscaledSeconds(RefreshButtonDelay, DestroyToken);
        RefreshButton.SetActive(true);
    }

    /// <summary>
    /// The event is static, but its handlers live in an object held by the current runtime, not in
    /// a static field.
    /// </summary>
    private static EventState State => Runtime.Current.Held(static () => new EventState());

    /// <summary>The handlers of this runtime.</summary>
    private sealed class EventState
    {
        public Action<string>? OnPerkSelect;
    }
}

/*
 * Runs the frame that both tabs share: opening, tab switching, redrawing, closing and the tutorial
 * lock. Init and the tab buttons go through SelectTab, which switches one panel on and then calls
 * Refresh; Refresh looks at which panel is on and draws that tab. While the popup is enabled,
 * changes to champions, items or language also call Refresh, so the purchase handlers need not.
 * The champion is not stored but looked up at each use from the selection on the champion page.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Managers;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using ZunRuntime.Manager.Sound;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

public enum UpgradeChampionTabEnum
{
    LEVEL_UP = 0,
    ASCEND = 1,
}

/// <summary>The garage's popup that levels up and promotes the champion selected on the champion page.</summary>
public sealed partial class PnlUpgradeChampion : UiComponent
{
    public event Action? OnCloseButtonPressed;

    public required Button LevelUpTab { get; init; }
    public required Button AscendTab { get; init; }
    public required SceneObject LevelUpTabHighlight { get; init; }
    public required SceneObject AscendTabHighlight { get; init; }
    public required Label NameText { get; init; }
    public required Image CarDisplayImage { get; init; }
    public required Button CloseButton { get; init; }
    public required Label CloseButtonTMP { get; init; }
    public required Sprite GreenButtonSprite { get; init; }
    public required Sprite GrayButtonSprite { get; init; }
    public AudioPlaybackInfo? ButtonClickSound { get; init; }

    private static UserSaveDataManager Profile => UserSaveDataManager.Instance;
    private static LocalizationManager Texts => LocalizationManager.Instance;

    /// <summary>The popup only opens for an owned champion.</summary>
    private static ChampionProgress Champion => ChampionProgress.Of(PnlChampion.Instance.CurrentChampionId)!.Value;

    /// <summary>
    /// Needs an owned champion to be selected already, as Champion throws without one. The picture
    /// is set here, so call this again after the selection changes.
    /// </summary>
    public void Init(UpgradeChampionTabEnum tabEnum)
    {
        CommonUtil.UpdateSprite(CarDisplayImage, Champion.Row.UpgradeIconPath);
        SelectTab(tabEnum);
    }

    public void OnLevelUpTabClick() => SelectTab(UpgradeChampionTabEnum.LEVEL_UP);

    public void OnAscendTabClick() => SelectTab(UpgradeChampionTabEnum.ASCEND);

    public void OnCloseButtonClick()
    {
        // Hides the popup before telling the listeners, so they run with it already switched off.
        SetActive(false);
        OnCloseButtonPressed?.Invoke();
    }

    public bool ShouldShowLevelUpButtonRedDot() => Champion.CanLevelUp;

    public bool ShouldShowAscendButtonRedDot() => Champion.CanPromote;

    /// <summary>
    /// Sets Enabled, while Offer sets Interactable, so a refresh that finds the level affordable
    /// does not undo a lock made here.
    /// </summary>
    public void EnableLevelUpButton(bool isEnabled) => LevelUpButton.Enabled = isEnabled;

    public void EnableCloseButton(bool isEnabled)
    {
        CloseButton.Enabled = isEnabled;
        CloseButtonTMP.SetActive(isEnabled);
    }

    public void DisableForTutorial() => EnableControls(false);

    public void EnableAfterTutorial() => EnableControls(true);

    protected override void OnCreate()
    {
        CloseButton.OnClick.Add(OnCloseButtonClick);
        LevelUpTab.OnClick.Add(OnLevelUpTabClick);
        AscendTab.OnClick.Add(OnAscendTabClick);
        LevelUpButton.OnClick.Add(OnLevelUpButtonClick);
        AscendButton.OnClick.Add(OnAscendButtonClick);
        RefundLevelMaterialsButton.OnClick.Add(OnRefundLevelUpMaterialsButtonClick);
        RefundLevelYesButton.OnClick.Add(OnRefundYesClick);
        RefundLevelNoButton.OnClick.Add(OnRefundNoClick);
    }

    protected override void OnEnable()
    {
        // Paired with OnDisable, so a hidden popup does not redraw; a subscription added here must
        // be removed there.
        Profile.OnUserChampionModified += OnProfileChanged;
        Profile.OnUserItemModified += OnProfileChanged;
        Texts.OnLocalizationChanged += Refresh;
    }

    protected override void OnDisable()
    {
        // With both panels off, Refresh does nothing until SelectTab picks a tab again. Closing
        // the confirmation keeps it from reappearing when the popup is next shown.
        LevelUpPanel.SetActive(false);
        AscendPanel.SetActive(false);
        RefundLevelsBG.SetActive(false);
        Profile.OnUserChampionModified -= OnProfileChanged;
        Profile.OnUserItemModified -= OnProfileChanged;
        Texts.OnLocalizationChanged -= Refresh;
    }

    private void SelectTab(UpgradeChampionTabEnum tab)
    {
        ButtonClickSound.Play();

        // An effect that was left on would play again as its panel comes back.
        foreach (var effect in PromotionVfxes.Append(LevelUpVfx))
            effect.SetActive(false);

        // Any value other than LEVEL_UP opens the promotion tab. The panels must be switched
        // before Refresh, which relies on them to know the tab.
        var isLevelUp = tab == UpgradeChampionTabEnum.LEVEL_UP;
        LevelUpPanel.SetActive(isLevelUp);
        LevelUpTabHighlight.SetActive(isLevelUp);
        AscendPanel.SetActive(!isLevelUp);
        AscendTabHighlight.SetActive(!isLevelUp);
        Refresh();
    }

    private void Refresh()
    {
        // The panels' own active flags are the record of the current tab; no field holds it.
        if (LevelUpPanel.IsActiveSelf)
            RefreshLevelUpUI();
        else if (AscendPanel.IsActiveSelf)
            RefreshAscendUI();
        else
            return;

        NameText.Text = Texts[Champion.Row.DisplayName];
        RefreshRightPanel();
        // Both tabs' dots are set whichever tab is open, because spending on one can change what
        // the player can afford on the other.
        LevelUpTabRedDot.SetActive(ShouldShowLevelUpButtonRedDot());
        LevelUpButtonRedDot.SetActive(ShouldShowLevelUpButtonRedDot());
        AscendTabRedDot.SetActive(ShouldShowAscendButtonRedDot());
        AscendButtonRedDot.SetActive(ShouldShowAscendButtonRedDot());
    }

    private void Offer(Button button, bool isAffordable) =>
        button.Offer(isAffordable, GreenButtonSprite, GrayButtonSprite);

    /// <summary>
    /// Covers each button wired in OnCreate, so a button added there belongs here too. Unlocking
    /// switches all of them on, including one that EnableLevelUpButton had switched off.
    /// </summary>
    private void EnableControls(bool isEnabled)
    {
        EnableCloseButton(isEnabled);
        LevelUpTab.Enabled = AscendTab.Enabled = LevelUpButton.Enabled = AscendButton.Enabled = isEnabled;
        RefundLevelMaterialsButton.Enabled = RefundLevelYesButton.Enabled = RefundLevelNoButton.Enabled = isEnabled;
        RightPanelScrollRect.Enabled = isEnabled;
    }

    /// <summary>
    /// The id is ignored: a change to any item or champion redraws the open tab.
    /// </summary>
    private void OnProfileChanged(string id) => Refresh();
}

/*
 * Lets the player browse champions and act on the selected one. OnCreate makes an icon for each
 * champion, and OnEnable selects the equipped one. Selecting passes through
 * OnChampionIconSelected, which changes the car display, stores CurrentChampionId and redraws the
 * texts, buttons and icons from it. Browsing saves nothing: only the swap and buy handlers change
 * the equipped champion, and OnDisable puts the equipped one back on display. Item and champion
 * events redraw the selection while the page exists.
 */
using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using ProjectRuntime.Managers.Battle;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using ZunRuntime.Manager.Sound;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>The garage's champion page, where champions are looked over, hired and sent into battle.</summary>
public sealed class PnlChampion : UiComponent
{
    /// <summary>
    /// Keyed by champion id and filled in OnCreate with all champions, owned or not.
    /// </summary>
    private readonly Dictionary<string, UIChampionIcon> _championIconDict = [];

    /// <summary>Raised after the level-up button has opened the upgrade popup.</summary>
    public event Action? OnLevelUpPressed;

    public static PnlChampion Instance
    {
        // The ! only quiets the compiler: the result can be null while no page is held.
        get => Runtime.Current.Held<PnlChampion>()!;
        private set => Runtime.Current.Hold(value);
    }

    public required Label NameText { get; init; }
    public required SceneObject OwnedButtonContainer { get; init; }
    public required SceneObject NotOwnedButtonContainer { get; init; }
    public required Button LevelUpButton { get; init; }

    /// <summary>Makes the selected champion the one who goes into battle.</summary>
    public required Button SwapButton { get; init; }
    public required Button AscendButton { get; init; }
    public required Button BuyButton { get; init; }
    public required List<Image> StarImages { get; init; }

    /// <summary>Shown for a champion who cannot be bought.</summary>
    public required SceneObject UnlockRequirementObject { get; init; }
    public required Label UnlockRequirementText { get; init; }
    public required Image ItemCostImage { get; init; }
    public required Label ItemCostText { get; init; }

    /// <summary>Says what the champion is good at, which matters before the hire.</summary>
    public required Label DescriptionText { get; init; }
    public required UIChampionIcon ChampionIconPrefab { get; init; }

    /// <summary>Holds the icons, inside a scroll view.</summary>
    public required UiRect ContentRect { get; init; }
    public required Sprite YellowButtonSprite { get; init; }
    public required Sprite GrayButtonSprite { get; init; }
    public AudioPlaybackInfo? ButtonClickSound { get; init; }
    public required SceneObject TabRedDot { get; init; }
    public required SceneObject LevelUpButtonRedDot { get; init; }
    public required SceneObject AscendButtonRedDot { get; init; }

    /// <summary>
    /// Empty until OnEnable makes the first selection.
    /// </summary>
    public string CurrentChampionId { get; private set; } = "";

    private static UserSaveDataManager Profile => UserSaveDataManager.Instance;
    private static LocalizationManager Texts => LocalizationManager.Instance;

    /// <summary>
    /// Looked up at each read, so it follows the selection. A champion without an entry gets a
    /// blank record instead of null.
    /// </summary>
    private UnlockChampionData Unlock => DUnlockChampion.GetDataById(CurrentChampionId) ?? new();

    /// <summary>
    /// Goes through owned champions only and stops at the first that can improve.
    /// </summary>
    public static bool ShouldShowTabRedDot() =>
        Profile.UserChampions.Keys.Any(id => ChampionProgress.Of(id) is { CanImprove: true });

    /// <summary>
    /// If there is no progress for the champion, the pattern fails on null and the answer is false.
    /// </summary>
    public bool ShouldShowLevelUpButtonRedDot() => ChampionProgress.Of(CurrentChampionId) is { CanLevelUp: true };

    public bool ShouldShowAscendButtonRedDot() => ChampionProgress.Of(CurrentChampionId) is { CanPromote: true };

    public void OnChampionIconSelected(string championId)
    {
        // saveValue is false because this is a preview; the equipped champion stays as it was.
        PnlEquip.Instance.ChangeCarDisplay(championId, playAttachSound: true, saveValue: false);
        // Must be set before the calls below, which read the texts, ownership and price through
        // it.
        CurrentChampionId = championId;
        OnLocalizationChanged();
        RefreshSelected();
        // Goes over all icons, not just the chosen one, so the icon selected before is redrawn
        // too.
        foreach (var icon in _championIconDict.Values)
            icon.RefreshUI();
    }

    public void OnLevelUpButonClick()
    {
        OpenUpgrades(UpgradeChampionTabEnum.LEVEL_UP);
        OnLevelUpPressed?.Invoke();
    }

    public void OnAscendButtonClick() => OpenUpgrades(UpgradeChampionTabEnum.ASCEND);

    public void OnSwapButtonClick()
    {
        ButtonClickSound.Play();
        // Gives the same result as RefreshSelected, which hides the button when the selected
        // champion is the equipped one.
        SwapButton.SetActive(false);
        Profile.SetEquippedUserChampionId(CurrentChampionId);
    }

    public void OnBuyButtonClick()
    {
        ButtonClickSound.Play();
        // Repeats the test that RefreshSelected passed to the button, so a balance that falls
        // short ends here with nothing taken or granted.
        if (!ResourceStruct.CanConsumeResources(Unlock.ResourceCost))
        {
            Log.Error("Cannot buy car but Buy Button is clickable");
            return;
        }

        ResourceStruct.ConsumeResources(Unlock.ResourceCost);
        PnlRewards.Show([new ResourceStruct(EnumResourceType.CHAMPION, CurrentChampionId, 1)]).Forget();
        // The champion is added before being equipped, so the equipped id refers to one the
        // profile owns.
        Profile.AddUserChampion(CurrentChampionId);
        Profile.SetEquippedUserChampionId(CurrentChampionId);
        // Selecting the same id again redraws the page, now with the controls for an owned
        // champion.
        OnChampionIconSelected(CurrentChampionId);
    }

    /// <summary>
    /// Changes Enabled only. Whether the button is shown is decided separately, by SetActive in
    /// RefreshSelected.
    /// </summary>
    public void EnableLevelUpButton(bool isEnabled) => LevelUpButton.Enabled = isEnabled;

    public void DisableForTutorial() => EnableControls(false);

    public void EnableAfterTutorial() => EnableControls(true);

    protected override void OnCreate()
    {
        Instance = SceneSingleton.Claim(Instance, this, "There are 2 or more PnlChampions in the scene");
        LevelUpButton.OnClick.Add(OnLevelUpButonClick);
        SwapButton.OnClick.Add(OnSwapButtonClick);
        AscendButton.OnClick.Add(OnAscendButtonClick);
        BuyButton.OnClick.Add(OnBuyButtonClick);
        // The icons have to exist before the first selection, which refreshes them through the
        // dictionary.
        foreach (var champion in DChampion.GetAllData().Data)
        {
            var icon = _championIconDict[champion.Id] = ChampionIconPrefab.Clone(ContentRect);
            icon.Init(champion, this);
        }

        // Both events lead to the same redraw: items decide what can be afforded, champions decide
        // what is owned.
        Profile.OnUserItemModified += OnProfileChanged;
        Profile.OnUserChampionModified += OnProfileChanged;
        Texts.OnLocalizationChanged += OnLocalizationChanged;
    }

    protected override void OnEnable()
    {
        // Each time the page is enabled it starts from the equipped champion, not from the one
        // last looked at.
        OnChampionIconSelected(Profile.GetEquippedUserChampionId());
        TabRedDot.SetActive(ShouldShowTabRedDot());
    }

    /// <summary>
    /// OrNull covers the case where PnlEquip is already gone when this page is disabled.
    /// </summary>
    protected override void OnDisable() =>
        PnlEquip
            .Instance.OrNull()
            ?.ChangeCarDisplay(Profile.GetEquippedUserChampionId(), playAttachSound: true, saveValue: false);

    protected override void OnDestroy()
    {
        Instance = SceneSingleton.Release(Instance, this);
        Profile.OnUserItemModified -= OnProfileChanged;
        Profile.OnUserChampionModified -= OnProfileChanged;
        Texts.OnLocalizationChanged -= OnLocalizationChanged;
    }

    private void RefreshSelected()
    {
        // Null means not owned, which leads to zero stars and the controls for hiring.
        var owned = Profile.GetUserChampion(CurrentChampionId);
        var isOwned = owned is not null;
        PromotionStars.Show(StarImages, owned?.PromotionLevel ?? 0);
        OwnedButtonContainer.SetActive(isOwned);
        LevelUpButton.SetActive(isOwned);
        AscendButton.SetActive(isOwned);
        SwapButton.SetActive(isOwned && CurrentChampionId != Profile.GetEquippedUserChampionId());
        LevelUpButtonRedDot.SetActive(ShouldShowLevelUpButtonRedDot());
        AscendButtonRedDot.SetActive(ShouldShowAscendButtonRedDot());

        NotOwnedButtonContainer.SetActive(!isOwned);
        // An unowned champion shows either this text or the buy button, never both, since
        // CanBeBought is negated here and not below. An owned one shows neither.
        UnlockRequirementObject.SetActive(!isOwned && !Unlock.CanBeBought);
        BuyButton.SetActive(!isOwned && Unlock.CanBeBought);
        // The offer and price are filled in only when the buy button is shown.
        if (!isOwned && Unlock.CanBeBought)
        {
            BuyButton.Offer(
                ResourceStruct.CanConsumeResources(Unlock.ResourceCost),
                YellowButtonSprite,
                GrayButtonSprite
            );
            Prices.Show(Unlock.ResourceCost, ItemCostImage, ItemCostText);
        }
    }

    /// <summary>
    /// Hands over only the tab; the selected champion is not passed to the popup.
    /// </summary>
    private void OpenUpgrades(UpgradeChampionTabEnum tab)
    {
        ButtonClickSound.Play();
        var popup = PnlEquip.Instance.PnlUpgradeChampion;
        popup.SetActive(true);
        popup.Init(tab);
    }

    /// <summary>
    /// Covers the four buttons, the scrolling and the icons together. Passing true also enables a
    /// level-up button that EnableLevelUpButton had turned off.
    /// </summary>
    private void EnableControls(bool isEnabled)
    {
        LevelUpButton.Enabled = SwapButton.Enabled = AscendButton.Enabled = BuyButton.Enabled = isEnabled;
        ContentRect.EnableScrolling(isEnabled);
        foreach (var icon in _championIconDict.Values)
            icon.Button.Enabled = isEnabled;
    }

    /// <summary>
    /// The id is ignored, because a change to any item may affect whether the selected champion can
    /// be afforded.
    /// </summary>
    private void OnProfileChanged(string id) => RefreshSelected();

    private void OnLocalizationChanged()
    {
        // An unknown id falls back to a blank record, so the lines below need no null checks.
        // Selecting a champion calls this as well, not just a change of language.
        var champion = DChampion.GetDataById(CurrentChampionId) ?? new();
        NameText.Text = Texts[champion.DisplayName];
        DescriptionText.Text = Texts[champion.Description];
        UnlockRequirementText.Text = Texts[Unlock.CostDescription];
    }
}

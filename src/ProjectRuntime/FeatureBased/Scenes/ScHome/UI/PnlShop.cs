/*
 * Runs the life cycle of the shop page and its scrolling, animation and tutorial switches.
 * OnCreate claims the shared instance, binds the chest buttons and subscribes to changes of funds
 * and language; OnDestroy undoes the claim and the subscriptions. Between the two, those events
 * and each enabling repaint the chest section in full, while the update repaints only the free
 * pulls.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Managers;
using ProjectRuntime.Managers.Battle;
using Velmora.Engine.Animation;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>The shop page: the two gear chests, and below them the shops.</summary>
public sealed partial class PnlShop : UiComponent
{
    private static readonly Vector2 s_scrollMargin = new(0, 80);

    private readonly SecondTick _tick = new();

    public static PnlShop Instance
    {
        // Can be null in spite of the declared type, as long as no page has claimed the slot in
        // OnCreate.
        get => Runtime.Current.Held<PnlShop>()!;
        private set => Runtime.Current.Hold(value);
    }

    public required Animator Animator { get; init; }
    public UIShopFrame? DailyShop { get; init; }
    public UIShopFrame? GoldShop { get; init; }
    public required ScrollView ScrollView { get; init; }
    public required UiRect GotoGearSummon { get; init; }
    public required UiRect GotoDailyShop { get; init; }
    public required UiRect GotoShop { get; init; }

    public static bool ShouldShowRedDot() => false;

    /// <summary>Brings the section of a navigation shortcut into view; for any other id, the bottom.</summary>
    public void ScrollTo(string gotoId)
    {
        // The layout is rebuilt first because the scrolling below depends on the current positions
        // of the sections.
        CommonUtil.ForceRebuildLayoutImmediateRecursive(Rect);
        // Starting from the bottom each time makes the result independent of where the player had
        // scrolled to.
        ScrollView.VerticalPosition = 0;
        var section = gotoId switch
        {
            "GEAR_SUMMON" => GotoGearSummon,
            "DAILY_SHOP" => GotoDailyShop,
            "SHOP" => GotoShop,
            _ => null,
        };
        if (section is not null)
            CommonUtil.KeepChildInScrollViewPort(ScrollView, section, s_scrollMargin);
    }

    public void DisableForTutorial()
    {
        EnableOwnControls(false);
        // Inactive shops are included, so one that is shown later in the tutorial is already
        // switched off.
        foreach (var shop in GetAllInChildren<UIShopFrame>(includeInactive: true))
            shop.DisableForTutorial();
    }

    public void EnableAfterTutorial()
    {
        EnableOwnControls(true);
        foreach (var shop in GetAllInChildren<UIShopFrame>(includeInactive: true))
            shop.EnableAfterTutorial();
    }

    public Task PlayAnimation(string animName) => Animator.PlayThrough(animName);

    protected override void OnCreate()
    {
        Instance = SceneSingleton.Claim(Instance, this, "There are 2 or more PnlShops in the scene");
        BindChests();
        // These subscriptions last until OnDestroy, so each one added here needs its counterpart
        // there.
        UserSaveDataManager.Instance.OnUserItemModified += OnFundsModified;
        UserSaveDataManager.Instance.OnUserEnergyModified += OnFundsModified;
        LocalizationManager.Instance.OnLocalizationChanged += RefreshUI;
    }

    protected override void OnEnable()
    {
        // Looks are reset before the repaint, so that the state set by RefreshUI is the one that
        // stays.
        foreach (var button in ChestButtons)
            button.ResetLook();
        RefreshUI();
    }

    protected override void OnUpdate()
    {
        // Free pulls are repainted on a timer, whereas paid buttons wait for an event or a full
        // refresh.
        if (_tick.HasPassed())
            RefreshFreePulls();
    }

    protected override void OnDestroy()
    {
        Instance = SceneSingleton.Release(Instance, this);
        UserSaveDataManager.Instance.OnUserItemModified -= OnFundsModified;
        UserSaveDataManager.Instance.OnUserEnergyModified -= OnFundsModified;
        LocalizationManager.Instance.OnLocalizationChanged -= RefreshUI;
    }

    /// <summary>
    /// The id is ignored: whatever changed, the whole chest section is repainted.
    /// </summary>
    private void OnFundsModified(string id) => RefreshUI();

    private void EnableOwnControls(bool isEnabled)
    {
        ScrollView.Enabled = isEnabled;
        foreach (var button in ChestButtons)
            button.Enabled = isEnabled;
    }
}

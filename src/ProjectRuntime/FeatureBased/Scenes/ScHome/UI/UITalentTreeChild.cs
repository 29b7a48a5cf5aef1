/*
 * Shows one talent and works out whether it is locked, unlockable or unlocked. Setup loads the
 * row, icons and price, then calls ForceUpdateTalentTreeState, which has to be called again after
 * funds or talents change. That method caches affordability first, and the glow, red dot and
 * tooltip all rely on the cached value. A tap opens the tooltip, whose static unlock event comes
 * back to every node and starts the effect on the one with the matching id.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Tooltip;
using ProjectRuntime.Managers;
using Velmora.Engine.Tweens;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>One node of the talent tree. Its id is the letter of its track and its place on it: "A1".</summary>
public sealed class UITalentTreeChild : UiComponent
{
    private const float BlinkSeconds = 0.75f;

    /// <summary>
    /// As fresh as the last ForceUpdateTalentTreeState; IsUnlockable and ShowToolTip do not check
    /// the funds again.
    /// </summary>
    private bool _canAfford;
    /// <summary>
    /// Remembers whether the fade is running, so that a refresh does not restart it.
    /// </summary>
    private bool _isBlinking;

    public event Action? OnTooltipOpened;

    public required string Id { get; init; }
    public required Image TalentIcon { get; init; }
    public required Image TalentIconBackground { get; init; }
    public UITalentTreeArrow? UiTalentTreeArrowPrefab { get; init; }
    public required SceneObject RedDot { get; init; }
    public required Button ClickableArea { get; init; }
    public required Image LockedImage { get; init; }
    public required Image TalentNodeGlowImage { get; init; }
    public required SceneObject TalentNodeVFX { get; init; }
    public string ToolTipPrefabString { get; init; } = TalentUpgradeTooltip.DefaultAddress;

    /// <summary>For a tree that branches. A plain track is linked by the page.</summary>
    public List<UITalentTreeChild> ConnectedNodes { get; init; } = [];

    public List<ResourceStruct> ResourcesNeeded { get; private set; } = [];
    public List<UITalentTreeArrow> ConnectingArrows { get; } = [];

    /// <summary>The arrow that leads into this node.</summary>
    public UITalentTreeArrow? ConnectingArrow { get; internal set; }

    /// <summary>Null until the node is set up, and for an id without a row. Such a node is locked.</summary>
    public TalentTreeNodeData? TalentTreeNodeData { get; private set; }

    public UiRect CurrentRectTransform => Rect;
    /// <summary>
    /// Everything after the track letter, so "A12" gives 12. The id needs at least one character.
    /// </summary>
    public int Number => CommonUtil.ConvertToInt32(Id[1..]);
    public bool IsUnlocked => Profile.IsTalentUnlocked(Id);
    public bool IsWorldReached => TalentTreeNodeData is { } row && Unlocks.IsMet(row.WorldUnlock);

    private static UserSaveDataManager Profile => UserSaveDataManager.Instance;

    public static bool IsBasic(string nodeId) => nodeId.StartsWith('A');

    /// <summary>
    /// "B3" is locked until its world is reached and "B2" is unlocked; "B1" has no predecessor and
    /// waits for its world alone.
    /// </summary>
    public bool GetLockedState() =>
        !IsWorldReached || (Number != 1 && !Profile.IsTalentUnlocked($"{Id[0]}{Number - 1}"));

    public bool IsUnlockable() => _canAfford && !IsUnlocked && !GetLockedState();

    public void Setup()
    {
        TalentTreeNodeData = DTalentNode.GetDataById(Id);
        // Without a row the node gets no click handler, and later updates and tooltips return
        // early as well.
        if (TalentTreeNodeData is not { } row)
            return;

        CommonUtil.UpdateSprite(TalentIcon, row.Icon);
        CommonUtil.UpdateSprite(TalentIconBackground, row.IconBackground);
        CommonUtil.UpdateSprite(TalentNodeGlowImage, row.IconGlow);
        CommonUtil.UpdateSprite(LockedImage, row.IconBlackBackground);
        // Adds a handler on each call, so Setup should run once per node; a second run would open
        // the tooltip twice per tap.
        ClickableArea.OnClick.Add(() => ShowToolTip(showVFX: false));
        ResourcesNeeded = ResourceStruct.ParseResourceString(row.Cost);
        ForceUpdateTalentTreeState();
    }

    public void ForceUpdateTalentTreeState()
    {
        if (TalentTreeNodeData is null)
            return;

        // Must precede IsUnlockable and RefreshRedDotUI below, which read it.
        _canAfford = ResourceStruct.CanConsumeResources(ResourcesNeeded);
        // Only ever marks the arrow as progressed, so a node that is still locked leaves its
        // sprite alone.
        if (IsUnlocked)
            ConnectingArrow?.SetImageAsProgressed();
        LockedImage.SetActive(!IsUnlocked);
        SetGlowing(IsUnlockable());
        RefreshRedDotUI();
    }

    /// <summary>The first node calls for attention even before its world is reached.</summary>
    public void RefreshRedDotUI() => RedDot.SetActive(Number == 1 ? _canAfford && !IsUnlocked : IsUnlockable());

    public void ShowToolTip(bool showVFX)
    {
        if (TalentTreeNodeData is not { } row)
            return;

        // Above the node and pointing at it, or below it near the top of the map, but never over it.
        var data = new TalentUpgradeTooltip.TalentToolTipData(IsUnlocked, !GetLockedState(), _canAfford, 0, Id);
        TooltipManager.Instance.ShowTalentTooltip(
            row,
            Rect,
            data,
            TooltipAlignment.TopCenter,
            ToolTipPrefabString,
            this,
            showVFX
        );
        // While the tutorial panel is open, tells the tooltip manager to skip its closing check.
        if (PanelManager.Instance.HasPanelType<PnlTutorial>())
            TooltipManager.Instance.SkipCheckForClosingTooltips(true);
        OnTooltipOpened?.Invoke();
    }

    public void DisableForTutorial() => ClickableArea.Enabled = false;

    public void EnableAfterTutorial() => ClickableArea.Enabled = true;

    /// <summary>
    /// Reaches the directly connected nodes only, not the nodes connected to those.
    /// </summary>
    public void ForceChildrenUpdate() => ConnectedNodes.ForEach(node => node.ForceUpdateTalentTreeState());

    /// <summary>
    /// The tree parent must be the nodes' own parent, because Connect reads their local positions
    /// before it moves the arrow to the arrow parent. Each call adds new arrows and removes none.
    /// </summary>
    public void GenerateNodeArrows(UiRect treeParent, UiRect arrowParent)
    {
        if (UiTalentTreeArrowPrefab is null)
            return;

        foreach (var node in ConnectedNodes)
        {
            var arrow = UiTalentTreeArrowPrefab.Clone(treeParent);
            ConnectingArrows.Add(arrow);
            arrow.Connect(Rect, node.Rect, arrowParent);
            arrow.SetImageAsNotProgressed();
        }
    }

    public void StopImageBlink(Image image) => image.KillTweens();

    public Image GetIconImage() => TalentIcon;

    public Image GetIconBackground() => TalentIconBackground;

    /// <summary>
    /// The event is static and would keep a destroyed node reachable, so OnDestroy has to
    /// unsubscribe.
    /// </summary>
    protected override void OnCreate() => TalentUpgradeTooltip.OnTalentUnlockPressed += OnTalentUnlockPressed;

    /// <summary>
    /// Keeps the unlock effect from showing again when the node is next enabled.
    /// </summary>
    protected override void OnDisable() => TalentNodeVFX.SetActive(false);

    protected override void OnDestroy()
    {
        TalentUpgradeTooltip.OnTalentUnlockPressed -= OnTalentUnlockPressed;
        // The fade loops forever and does not end by itself.
        StopImageBlink(TalentNodeGlowImage);
    }

    private void SetGlowing(bool isGlowing)
    {
        var glow = TalentNodeGlowImage;
        glow.SetActive(isGlowing);
        // Updates come often with the same answer; returning here lets the running fade go on
        // without a jump.
        if (isGlowing == _isBlinking)
            return;

        _isBlinking = isGlowing;
        StopImageBlink(glow);
        // Each fade starts from transparent: 0.75 seconds up to full and 0.75 back, so one pulse
        // lasts 1.5 seconds.
        glow.Color = glow.Color.WithAlpha(0);
        if (isGlowing)
            glow.TweenFade(1, BlinkSeconds).Ease(Ease.InOutSine).Loops(Tween.Forever, yoyo: true);
    }

    private void OnTalentUnlockPressed(string nodeId)
    {
        if (nodeId == Id)
            TalentNodeVFX.SetActive(true);
    }
}

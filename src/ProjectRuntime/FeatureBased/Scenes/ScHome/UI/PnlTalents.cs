/*
 * Builds the talent page from the nodes under the scroll content and keeps it in step with the
 * player's save. OnCreate claims the shared instance and has SetUpTree index the nodes, size the
 * content and start loading the arrows. UpdateWorldBanner must come after that, since it needs
 * both the nodes and the content height. Item, world progress and purchase events then lead to
 * Refresh, which updates the nodes before the controls and totals that depend on them. Arrows load
 * asynchronously, so they may arrive after the first refresh and pick their own look.
 */
using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using ProjectRuntime.Managers.Battle;
using Velmora.Engine.Animation;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Resource;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>The talent tree: a track of nodes that are bought in order, as the worlds open them up.</summary>
public sealed partial class PnlTalents : UiComponent
{
    /// <summary>Room above the highest node, and for the bar over the page's foot.</summary>
    private const float TopMargin = 300,
        BottomBarOffset = 180;

    /// <summary>How far the banner reaches below the lowest node that it covers.</summary>
    private const float BannerOverlap = 30;

    /// <summary>
    /// Keyed by node id and filled in SetUpTree. If two nodes share an id, the one found later
    /// replaces the earlier, which then gets neither Setup nor refreshes from here.
    /// </summary>
    private readonly Dictionary<string, UITalentTreeChild> _talentTreeChildren = [];
    /// <summary>
    /// Set once in SetUpTree and kept because UpdateWorldBanner measures down from the top of the
    /// content.
    /// </summary>
    private float _contentHeight;

    /// <summary>The basic nodes, in the order in which they are bought.</summary>
    private List<UITalentTreeChild> _basicTalentList = [];

    /// <summary>While the tutorial drives the page, it offers no upgrade of all.</summary>
    private bool _isInTutorial;

    /// <summary>Carries the answer, whenever it may have changed.</summary>
    public event Action<bool>? ShouldShowRedDot;

    public static PnlTalents Instance
    {
        get => Runtime.Current.Held<PnlTalents>()!;
        private set => Runtime.Current.Hold(value);
    }

    public required Animator Animator { get; init; }
    public required ScrollView ScrollRect { get; init; }

    /// <summary>The scroll view's content. Its nodes are anchored to its bottom edge.</summary>
    public required UiRect TalentTreeParent { get; init; }
    public required UiRect TalentTreeArrowParent { get; init; }

    /// <summary>Hangs from the top of the tree, over the nodes whose worlds are still to be cleared.</summary>
    public required UiRect WorldUnlockRect { get; init; }
    public Color BasicTalentArrowColor { get; init; } = Color.White;
    public Color PremiumTalentArrowColor { get; init; } = Color.White;
    public required Label WorldConditionLabel { get; init; }
    public required Label ATKStatTMP { get; init; }
    public required Label HPStatTMP { get; init; }

    private static UserSaveDataManager Profile => UserSaveDataManager.Instance;
    private static LocalizationManager Texts => LocalizationManager.Instance;

    private IEnumerable<UITalentTreeChild> Nodes => _talentTreeChildren.Values;

    /// <summary>
    /// Needs both the world requirement and at least one unlockable node. Without a subscriber
    /// nothing is computed, and a late subscriber hears nothing until the next call.
    /// </summary>
    public void ForceRedDotRefresh() =>
        ShouldShowRedDot?.Invoke(
            Unlocks.IsMet(DGlobals.GetGlobals().TalentUnlockWorldRequirement) && Nodes.Any(node => node.IsUnlockable())
        );

    /// <summary>The node at which the tutorial points.</summary>
    public UITalentTreeChild? GetFirstTalentTreePremiumTalent() => _talentTreeChildren.GetValueOrDefault("A1");

    public void DisableForTutorial()
    {
        _isInTutorial = true;
        ScrollRect.Enabled = false;
        foreach (var node in Nodes)
            node.DisableForTutorial();
        UpgradeAllButton.SetActive(false);
    }

    /// <summary>
    /// The flag is cleared before the button is refreshed, so that the refresh already sees the
    /// tutorial as over.
    /// </summary>
    public void EnableAfterTutorial()
    {
        _isInTutorial = false;
        ScrollRect.Enabled = true;
        foreach (var node in Nodes)
            node.EnableAfterTutorial();
        RefreshUpgradeAllButton();
    }

    public void ResetTalentProgress()
    {
        Profile.ResetUserTalents();
        // An arrow that is still loading is not found here; LinkAsync chooses its look from the
        // two nodes when it arrives.
        foreach (var arrow in TalentTreeParent.GetAllInChildren<UITalentTreeArrow>(includeInactive: true))
            arrow.SetImageAsNotProgressed();
        Refresh();
    }

    public void UnlockAllTalents()
    {
        Profile.UnlockAllTalents();
        Refresh();
    }

    public Task PlayAnimation(string animName) => Animator.PlayThrough(animName);

    protected override void OnCreate()
    {
        Instance = SceneSingleton.Claim(Instance, this, "There are 2 or more PnlTalents in the scene");
        SetUpTree();
        UpdateWorldBanner();

        // These four sources are not the page's own controls, so OnDestroy has to remove each
        // handler added here, or they would go on calling a destroyed page.
        Profile.OnUserItemModified += OnUserItemModified;
        Profile.OnUserWorldProgressModified += OnUserWorldProgressModified;
        TalentUpgradeTooltip.OnTalentUnlockPressed += OnTalentBought;
        Texts.OnLocalizationChanged += UpdateWorldBanner;
        ScrollRect.OnValueChanged.Add(RefreshScrollToButton);
        UpgradeAllButton.OnClick.Add(UpgradeAllUnlockableNodes);
        ScrollToButton.OnClick.Add(ScrollToNextUpgradeableNode);
        Refresh();
    }

    protected override void OnEnable()
    {
        ScrollToNextUpgradeableNode();
        RefreshUpgradeAllButton();
    }

    protected override void OnDestroy()
    {
        Instance = SceneSingleton.Release(Instance, this);
        Profile.OnUserItemModified -= OnUserItemModified;
        Profile.OnUserWorldProgressModified -= OnUserWorldProgressModified;
        TalentUpgradeTooltip.OnTalentUnlockPressed -= OnTalentBought;
        Texts.OnLocalizationChanged -= UpdateWorldBanner;
    }

    /// <summary>
    /// Measured from the content's bottom edge, so a larger value lies higher up the tree.
    /// </summary>
    private static float HeightOf(UITalentTreeChild node) => node.CurrentRectTransform.AnchoredPosition.Y;

    private void SetUpTree()
    {
        foreach (var node in TalentTreeParent.GetAllInChildren<UITalentTreeChild>())
            _talentTreeChildren[node.Id] = node;

        // The appended 0 keeps Max from throwing on a tree without nodes. A highest node at 2000
        // gives 2000 + 300 + 180 = 2480, and an empty tree gives 480.
        _contentHeight = Nodes.Select(HeightOf).Append(0).Max() + TopMargin + BottomBarOffset;
        TalentTreeParent.SizeDelta = new Vector2(0, _contentHeight);
        _basicTalentList = [.. Nodes.Where(node => UITalentTreeChild.IsBasic(node.Id)).OrderBy(node => node.Number)];

        // All nodes are set up before any linking starts, because LinkAsync reads their unlocked
        // state and may get there without waiting if the load completes at once.
        foreach (var node in Nodes)
            node.Setup();
        // The first character of the id names the track, so "A1" belongs to track A. Sorting
        // before grouping keeps each track in number order.
        foreach (var track in Nodes.OrderBy(node => node.Number).GroupBy(node => node.Id[0]))
        {
            // Pairs neighbours: nodes 1, 2 and 3 give (1, 2) and (2, 3), and a track of one node
            // gives no arrow.
            foreach (var (current, next) in track.Zip(track.Skip(1)))
                LinkAsync(current, next).Forget();
        }
    }

    private async Task LinkAsync(UITalentTreeChild current, UITalentTreeChild next)
    {
        var created = await ResourceLoader.InstantiateAsync(UITalentTreeArrow.Address, TalentTreeParent);
        // The page or the arrow may have been destroyed during the load.
        if (!this.IsAlive() || !created.IsAlive())
            return;

        // The arrow is stored on the node it leads to, so the first node of a track gets none
        // here.
        var arrow = next.ConnectingArrow = created.Require<UITalentTreeArrow>();
        arrow.ArrowImage.Color = UITalentTreeChild.IsBasic(current.Id)
            ? BasicTalentArrowColor
            : PremiumTalentArrowColor;
        arrow.Connect(current.Rect, next.Rect, TalentTreeArrowParent);
        if (current.IsUnlocked && next.IsUnlocked)
            arrow.SetImageAsProgressed();
        else
            arrow.SetImageAsNotProgressed();
    }

    private void Refresh()
    {
        // Nodes come first, since the red dot below asks each of them whether it can be unlocked.
        foreach (var node in Nodes)
            node.ForceUpdateTalentTreeState();
        RefreshUpgradeAllButton();
        ATKStatTMP.Text = $"{Profile.CalculateTalentStatIncrease(0, TalentSkill.INCREASE_ATK)}";
        HPStatTMP.Text = $"{Profile.CalculateTalentStatIncrease(0, TalentSkill.INCREASE_HP)}";
        ForceRedDotRefresh();
    }

    private void UpdateWorldBanner()
    {
        // Finds the lowest node whose world is not reached yet, passing over nodes without data.
        // If there is none, the banner is hidden and the rest is skipped.
        var lowest = Nodes
            .Where(node => node is { TalentTreeNodeData: not null, IsWorldReached: false })
            .MinBy(HeightOf);
        WorldUnlockRect.SetActive(lowest is not null);
        if (lowest?.TalentTreeNodeData is not { } row)
            return;

        // The world id is the part before the first colon, or the whole text if it has none.
        var world = DWorld.GetWorldNumberById(row.WorldUnlock.Split(':')[0]);
        // With a content height of 2480 and the node at 1500, the banner is 2480 - 1500 + 30 =
        // 1010 high.
        WorldUnlockRect.SizeDelta = new Vector2(0, _contentHeight - HeightOf(lowest) + BannerOverlap);
        WorldConditionLabel.Text =
            world < 0 ? Texts["LOC_TALENT_COMING_SOON"] : Texts.Format("LOC_TALENT_WORLD_CONDITION_TEXT", world);
    }

    /// <summary>
    /// The item's id is not looked at: a change to any item refreshes the whole tree.
    /// </summary>
    private void OnUserItemModified(string itemId) => Refresh();

    private void OnUserWorldProgressModified()
    {
        Refresh();
        UpdateWorldBanner();
    }

    /// <summary>
    /// An id that is not in this tree still refreshes the page, but does not scroll it.
    /// </summary>
    private void OnTalentBought(string nodeId)
    {
        Refresh();
        if (_talentTreeChildren.TryGetValue(nodeId, out var node))
            ScrollToNode(node);
    }
}

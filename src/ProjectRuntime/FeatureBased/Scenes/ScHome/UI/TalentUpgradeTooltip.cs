/*
 * Shows a talent's description and icon, and sells the talent when it can be unlocked. Init fills
 * the tooltip from a snapshot of the talent's state and wires the button only when there is
 * something to sell. BuyTalent checks ownership and price again against the live data, then hands
 * over to Purchase, closes the tooltips and raises OnTalentUnlockPressed. The handlers of that
 * static event live in an EventState held by the current runtime.
 */
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Tooltip;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Panel;
using ZunRuntime.Extensions.Click;
using ZunRuntime.Manager.Sound;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>Says what a talent does and, for the next one in line, sells it.</summary>
public sealed class TalentUpgradeTooltip : BaseTooltip
{
    public const string DefaultAddress = "TooltipTalentDefault.prefab";

    private TalentTreeNodeData _talentTreeData = new();

    /// <summary>Raised with the id of each talent bought here.</summary>
    public static event Action<string>? OnTalentUnlockPressed
    {
        // Goes to the current runtime's state, so a handler must be removed under the same runtime
        // in which it was added.
        add => State.OnTalentUnlockPressed += value;
        remove => State.OnTalentUnlockPressed -= value;
    }

    public required Label ToolTipDescription { get; init; }
    public Label? ToolTipLevel { get; init; }
    public required UiRect UnlockCostParent { get; init; }
    public required UIUnlockCostPrefab UnlockCostPrefab { get; init; }
    public required Button UnlockTalentButton { get; init; }
    public required Image TalentIcon { get; init; }
    public required Label UnlockButtonText { get; init; }
    public Color UnableToAffordTextColor { get; init; }
    public required SceneObject TalentUpgradeVFX { get; init; }
    public AudioPlaybackInfo? OnUnlockPressedSound { get; init; }

    public override bool IsInteractive => true;

    /// <summary>Announces each building in turn, for as long as the talent page exists.</summary>
    public static async Task ShowNewUnlockedBuildings(IEnumerable<string> buildingIds)
    {
        // The page is checked before each building, after the previous panel has closed, so
        // leaving the talent page drops the announcements that remain.
        foreach (var id in buildingIds.TakeWhile(_ => PnlTalents.Instance.IsAlive()))
        {
            var panel = await PanelManager.Instance.ShowAsync<PnlShowBuildingUnlocked>(panel => panel.Init(id));
            await panel.WaitWhilePanelIsAlive();
        }
    }

    public void Init(TalentTreeNodeData row, TalentToolTipData data, UITalentTreeChild node, bool showVFX)
    {
        _talentTreeData = row;
        var texts = LocalizationManager.Instance;
        // Only a basic node's description has its talent value filled in; the others are shown as
        // plain localized text.
        ToolTipDescription.Text = UITalentTreeChild.IsBasic(data.nodeId)
            ? texts.Format(row.Description, row.TalentValue)
            : texts[row.Description];
        ToolTipLevel?.SetActive(false);
        TalentIcon.Sprite = node.GetIconImage().Sprite;

        // A talent that is owned, or whose turn has not come, shows only its description.
        var isForSale = data is { isAlreadyUnlocked: false, canBeUnlocked: true };
        UnlockCostParent.SetActive(isForSale);
        UnlockTalentButton.SetActive(isForSale);
        // A talent that is for sale but too dear keeps its button in view, greyed out, so the
        // player still sees the price.
        UnlockTalentButton.Interactable = isForSale && data.canAffordUpgrade;
        if (!isForSale)
            return;

        ShowPrice(data.canAffordUpgrade);
        UnlockTalentButton.OnClick(BuyTalent);
        TalentUpgradeVFX.SetActive(showVFX);
    }

    public void BuyTalent()
    {
        // A second tooltip of the same talent may have been open when the first one sold it.
        if (UserSaveDataManager.Instance.IsTalentUnlocked(_talentTreeData.Id))
            return;

        OnUnlockPressedSound.Play();
        // Read and checked again, because canAffordUpgrade dates from when the tooltip was asked
        // for and the player may have spent resources since.
        var price = ResourceStruct.ParseResourceString(_talentTreeData.Cost);
        if (!ResourceStruct.CanConsumeResources(price))
        {
            Log.Error("Cannot afford Talent Upgrade");
            return;
        }

        Purchase(_talentTreeData.Id, price);
        // The tooltips close before the event is raised, so its handlers run with the sale done
        // and this tooltip told to hide.
        TooltipManager.Instance.HideAllToolTips();
        State.OnTalentUnlockPressed?.Invoke(_talentTreeData.Id);
    }

    /// <summary>Unlocks before it charges, so that whoever hears of the payment finds the talent owned.</summary>
    internal static void Purchase(string nodeId, List<ResourceStruct> price)
    {
        // Nothing is checked here: the caller must make sure that the talent is not owned and the
        // price can be paid, as BuyTalent does.
        UserSaveDataManager.Instance.UnlockUserTalent(nodeId);
        ResourceStruct.ConsumeResources(price);
        AchievementManager.Instance.AddUnlockTalentCount(1);
        AnalyticsManager.Instance.TrackTalentGrowth(nodeId);
    }

    /// <summary>
    /// Init shows the button again only for a talent that is for sale, so it has to run after this.
    /// </summary>
    protected override void OnCreate() => UnlockTalentButton.SetActive(false);

    private void ShowPrice(bool isAffordable)
    {
        foreach (var cost in ResourceStruct.ParseResourceString(_talentTreeData.Cost))
        {
            // One copy of the template for each resource in the price.
            var entry = UnlockCostPrefab.Clone(UnlockCostParent);
            entry.Init(cost);
            // Affordability is judged for the price as a whole, so every entry takes the warning
            // colour even if only one resource is short.
            if (!isAffordable)
                entry.CostText.Color = UnableToAffordTextColor;
        }

        if (!isAffordable)
            UnlockButtonText.Color = UnableToAffordTextColor;
    }

    /// <summary>How a talent stood when its tooltip was asked for.</summary>
    public readonly record struct TalentToolTipData(
        bool isAlreadyUnlocked,
        bool canBeUnlocked,
        bool canAffordUpgrade,
        int levelToUpgradeTo,
        string nodeId
    );

    private static EventState State => Runtime.Current.Held(static () => new EventState());

    /// <summary>The handlers of this runtime.</summary>
    private sealed class EventState
    {
        /// <summary>
        /// Null until the first handler is added, hence the null check where BuyTalent raises it.
        /// </summary>
        public Action<string>? OnTalentUnlockPressed;
    }
}

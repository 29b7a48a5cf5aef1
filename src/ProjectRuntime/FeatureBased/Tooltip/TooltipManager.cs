using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;
using ZunRuntime.Extensions;

namespace ProjectRuntime.FeatureBased.Tooltip;

/// <summary>Shows tooltips and error toasts above the panels. Their canvas is active only while it holds one.</summary>
public sealed class TooltipManager
{
    private readonly UiRect _layer = PanelManager.Instance.TooltipCanvas.Rect;
    private readonly UiRect _errorMessageContainer = PanelManager.Instance.ErrorMessageContainer;
    private readonly TooltipCanvas _canvas;

    /// <summary>In opening order.</summary>
    private readonly List<BaseTooltip> _activeTooltips = [];

    /// <summary>What a tooltip should not cover when the other side of its source is free.</summary>
    private readonly List<UiRect> _keptClear = [];

    private TooltipManager()
    {
        _canvas = _layer.Get<TooltipCanvas>() ?? _layer.Object.Add<TooltipCanvas>();
        HideCanvasIfEmpty();
    }

    public static TooltipManager Instance => Runtime.Current.Held(() => new TooltipManager());

    public ResourceTooltip ShowResourceTooltip(ResourceStruct resource, UiRect source, TooltipAlignment alignment) =>
        ShowToolTip<ResourceTooltip>(ResourceTooltip.Address, source, alignment, tooltip => tooltip.Init(resource));

    public PerkTooltip ShowPerkTooltip(PerkData perk, UiRect source, TooltipAlignment alignment) =>
        ShowToolTip<PerkTooltip>(PerkTooltip.Address, source, alignment, tooltip => tooltip.Init(perk));

    public RewardListTooltip ShowRewardListTooltip(
        IEnumerable<ResourceStruct> rewards,
        UiRect source,
        TooltipAlignment alignment
    ) => ShowToolTip<RewardListTooltip>(RewardListTooltip.Address, source, alignment, tooltip => tooltip.Init(rewards));

    public TalentUpgradeTooltip ShowTalentTooltip(
        TalentTreeNodeData talent,
        UiRect source,
        TalentUpgradeTooltip.TalentToolTipData data,
        TooltipAlignment alignment,
        string address,
        UITalentTreeChild node,
        bool showVFX
    ) =>
        ShowToolTip<TalentUpgradeTooltip>(address, source, alignment, tooltip =>
            tooltip.Init(talent, data, node, showVFX)
        );

    /// <summary>The newest open tooltip of exactly that class.</summary>
    public T? GetToolTipInStack<T>()
        where T : BaseTooltip => (T?)GetToolTipInStack(typeof(T));

    /// <inheritdoc cref="GetToolTipInStack{T}"/>
    public BaseTooltip? GetToolTipInStack(Type kind) =>
        _activeTooltips.FindLast(tooltip => tooltip.IsAlive() && tooltip.GetType() == kind);

    public void HideAllToolTips() => HideToolTips(_ => true);

    public void HideAllToolTipsExceptRewardListTooltip() => HideToolTips(tooltip => tooltip is not RewardListTooltip);

    /// <summary>While set, a touch elsewhere closes nothing; tutorials use it to hold a tooltip open.</summary>
    public void SkipCheckForClosingTooltips(bool skip) => _canvas.SkipCheckForClosingTooltips = skip;

    /// <param name="key">A text key or a plain text.</param>
    public UIErrorMessage ShowErrorMessage(string key, params object?[] args)
    {
        var toast = Create<UIErrorMessage>(UIErrorMessage.Address, _errorMessageContainer);
        toast.Transform.ResetLocalTransform();
        toast.Init(key, args);
        return toast;
    }

    /// <summary>Tells the player what unlocks a feature, given its world requirement.</summary>
    public UIErrorMessage ShowUnlockRequirementErrorMessage(string requirement)
    {
        var parts = requirement.Split(':');
        var worldNumber = DWorld.GetWorldNumberById(parts[0]);
        if (worldNumber == -1)
            return ShowErrorMessage("LOC_PNL_FOOTERMENU_COMING_SOON");
        return parts.Length > 1
            ? ShowErrorMessage("LOC_PNL_FOOTERMENU_CLEAR_WORLD_WAVE", worldNumber, parts[1])
            : ShowErrorMessage("LOC_PNL_FOOTERMENU_CLEAR_WORLD", worldNumber);
    }

    /// <summary>While it shows, a tooltip opens on the far side of its source rather than over it, where it can.</summary>
    public void KeepClearOf(UiRect area)
    {
        if (!_keptClear.Contains(area))
            _keptClear.Add(area);
    }

    public void StopKeepingClearOf(UiRect area) => _keptClear.Remove(area);

    /// <summary>Hides the matching tooltips, newest first, and forgets those destroyed by other means.</summary>
    internal void HideToolTips(Func<BaseTooltip, bool> match)
    {
        _activeTooltips.RemoveAll(tooltip => !tooltip.IsAlive());
        foreach (var tooltip in _activeTooltips.Where(match).Reverse())
            tooltip.Hide();
        HideCanvasIfEmpty();
    }

    internal void HideCanvasIfEmpty()
    {
        if (_activeTooltips.Count == 0 && _errorMessageContainer.ChildCount == 0)
            _layer.SetActive(false);
    }

    private T ShowToolTip<T>(string address, UiRect source, TooltipAlignment alignment, Action<T> fill)
        where T : BaseTooltip
    {
        var tooltip = Create<T>(address, _layer);
        _activeTooltips.Add(tooltip);
        tooltip.OnTooltipHide += Forget;
        fill(tooltip);
        _keptClear.RemoveAll(area => !area.IsAlive());
        tooltip.Show(_layer, source, alignment, [.. _keptClear.Where(area => area.Object.IsActiveInHierarchy)]);
        _errorMessageContainer.SetAsLastSibling();
        return tooltip;
    }

    private T Create<T>(string address, UiRect parent)
        where T : Component
    {
        _layer.SetActive(true);
        return CommonUtil.InstantiatePrefab(address, parent).Require<T>();
    }

    private void Forget(BaseTooltip tooltip)
    {
        tooltip.OnTooltipHide -= Forget;
        _activeTooltips.Remove(tooltip);
        HideCanvasIfEmpty();
    }
}

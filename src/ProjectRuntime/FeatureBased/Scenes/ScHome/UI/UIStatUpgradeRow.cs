using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using Velmora.Engine.Animation;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>One stat of the stat page: its level, its value, the price of the next level and its lock.</summary>
public sealed class UIStatUpgradeRow : UiComponent
{
    public const string BlingState = "ui_StatUpgradeBling";

    public StatUpgradeType Stat { get; init; }

    /// <summary>The text key by which other stats' locks name this one; without it they use its description.</summary>
    public string? NameKey { get; init; }

    /// <summary>A format or its text key, given the level.</summary>
    public string TitleFormat { get; init; } = "{0}";
    public required Button UpgradeButton { get; init; }
    public required Label ButtonTMP { get; init; }
    public required Label TitleTMP { get; init; }
    public required Label StatTMP { get; init; }

    /// <summary>Must take the taps on the row: nothing else refuses the purchase of a locked stat.</summary>
    public required SceneObject LockOverlay { get; init; }
    public required Label LockOverlayTMP { get; init; }
    public required Animator ButtonAnimator { get; init; }
    public required SceneObject UpgradeFx { get; init; }

    /// <param name="next">Null at the highest level.</param>
    public void ShowLevel(StatUpgradeData current, StatUpgradeData? next)
    {
        var unit = current.IsPercentage ? "%" : "";
        TitleTMP.Text = LocalizationManager.Instance.Format(TitleFormat, current.Level);
        StatTMP.Text = $"{current.StatValue}{unit}";
        if (next is null)
        {
            ButtonTMP.Text = LocalizationManager.Instance["LOC_PNL_STATUPGRADE_MAX"];
            ButtonTMP.Color = Color.White;
            return;
        }

        // In decimals, since floats would make 0.3 less 0.2 read 0.10000001.
        StatTMP.Text +=
            $" <color=green>(+{(float)((decimal)next.StatValue - (decimal)current.StatValue)}{unit})</color>";
        var price = ResourceStruct.ParseResourceString(current.ResourceCost);
        ButtonTMP.Text = "<sprite=0>" + CommonUtil.TruncateIntToString(price.FirstOrDefault().Count, decimals: 2);
        ButtonTMP.Color = ResourceStruct.CanConsumeResources(price) ? Color.White : new Color(1, 0, 0, 1);
    }

    public void ShowLock(bool isLocked, string reason)
    {
        LockOverlay.SetActive(isLocked);
        LockOverlayTMP.SetActive(isLocked);
        LockOverlayTMP.Text = reason;
    }

    public void Celebrate()
    {
        ButtonAnimator.Play(BlingState, normalizedTime: 0);
        UpgradeFx.Restart();
    }

    protected override void OnDisable() => UpgradeFx.SetActive(false);
}

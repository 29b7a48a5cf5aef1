/*
 * Spawns what floats over the battle: health bars, damage and powerup texts, experience displays
 * and flying resource icons. Bars and texts come through Place, which fetches a pooled widget,
 * hangs it in its container and shows it before the caller sets it up; if none comes, the caller
 * gets null. Flying icons have their own store, _landedIcons: TakeFlyingIcon draws from it,
 * FlyResourceToUI moves the icon and PutAway returns it.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Floating;
using Velmora.Engine.Tweens;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Resource;

namespace ProjectRuntime.Managers.Hud;

public sealed partial class PlayerHudManager
{
    public const string DamageTextAddress = "battle/damage_text.prefab";
    public const string PowerupTextAddress = "battle/powerup_text.prefab";
    public const string ExpDisplayAddress = "ui/prefab/expdisplay.prefab";
    public const string PlayerHealthBarAddress = "ui/prefab/playerhealthbar.prefab";
    public const string EliteHealthBarAddress = "ui/prefab/bosshealthbar.prefab";
    public const string EnemyHealthBarAddress = "ui/prefab/enemyhealthbar.prefab";

    /// <summary>Canvas units, for the bars' templates and for keeping enemies' bars apart.</summary>
    public const float PlayerHealthBarWidth = 180,
        EliteHealthBarWidth = 220,
        EnemyHealthBarWidth = 124,
        HealthBarHeight = 22;

    /// <summary>How much larger a bar grows for a moment when its unit is hit.</summary>
    public const float HealthBarFlinch = 1.12f;

    public required UiRect HealthBarContainer { get; init; }
    public required UiRect DamageTextContainer { get; init; }
    public required UiRect PowerupTextContainer { get; init; }
    public required UiRect ExpDisplayContainer { get; init; }
    public required UiRect FlyingResourceRT { get; init; }
    public required UIFlyingResource UIFlyingResourcePrefab { get; init; }

    /// <summary>Each kill flies its gold, so the icons are kept for the next rather than copied each time.</summary>
    private readonly Stack<UIFlyingResource> _landedIcons = new();

    public Task<UIHealthBar?> SpawnHealthBar(BattleUnit unit)
    {
        // Only the player and enemies have bars, and elites get a different one from other
        // enemies. Any other unit answers null without a fetch.
        var address = unit switch
        {
            PlayerUnit => PlayerHealthBarAddress,
            EnemyUnit enemy => enemy.IsUnitType(UnitType.ELITE) ? EliteHealthBarAddress : EnemyHealthBarAddress,
            _ => null,
        };
        return address is null ? Task.FromResult<UIHealthBar?>(null) : SpawnHealthBar(unit, address);
    }

    /// <param name="source">The unit that was hit, whose next hits the number may add up.</param>
    public async Task<UIDamageText?> SpawnDamageText(
        Vector3 worldPosition,
        DamageTextType damageType,
        int value,
        object? source = null
    )
    {
        // The fetch may bring nothing; Setup is then skipped and the caller must be ready for
        // null.
        var text = await Place<UIDamageText>(DamageTextAddress, DamageTextContainer);
        text?.Setup(worldPosition, damageType, value, source);
        return text;
    }

    public async Task<UIPowerupText?> SpawnPowerupText(Vector3 worldPosition, string textToDisplay)
    {
        var text = await Place<UIPowerupText>(PowerupTextAddress, PowerupTextContainer);
        text?.Setup(worldPosition, textToDisplay);
        return text;
    }

    /// <summary>
    /// Makes a new copy on each call, without Place or the store of icons.
    /// </summary>
    public void SpawnExpDisplay(BattleUnit battleUnit) =>
        CommonUtil.InstantiatePrefab(ExpDisplayAddress, ExpDisplayContainer).Require<UIExpDisplay>().Init(battleUnit);

    /// <summary>Flies an icon across the screen between two points of the world.</summary>
    public async Task FlyResourceToUI(Vector3 worldPosition, Vector3 targetUI, string iconPath, float duration)
    {
        // Both ends are world points, targetUI too in spite of its name. They are converted once,
        // before the flight, so a camera that moves meanwhile does not bend the path. Depth is
        // dropped to keep the icon in the canvas plane.
        var start = WorldPositionToUi(worldPosition) with { Z = 0 };
        var end = WorldPositionToUi(targetUI) with { Z = 0 };
        var icon = TakeFlyingIcon();
        icon.Init(iconPath);
        // An icon used before still stands where it last landed, so it is put at the start before
        // the tween begins.
        icon.Transform.LocalPosition = start;
        await icon.Transform.TweenLocalMove(end, duration).Ease(Ease.InOutQuart);
        // The icon may have been destroyed during the flight, and only a live one goes back to the
        // store.
        if (icon.IsAlive())
            PutAway(icon);
    }

    /// <summary>An icon that has landed, hidden, or else a new one; drawn over those still in flight.</summary>
    private UIFlyingResource TakeFlyingIcon()
    {
        // Icons destroyed while they lay in store are popped and forgotten, until a live one turns
        // up or the stack is empty.
        while (_landedIcons.TryPop(out var landed))
        {
            if (!landed.IsAlive())
                continue;
            // A reused icon keeps its old place among its siblings, where newer ones would cover
            // it.
            landed.Transform.SetAsLastSibling();
            landed.SetActive(true);
            return landed;
        }
        return UIFlyingResourcePrefab.Clone(FlyingResourceRT);
    }

    private void PutAway(UIFlyingResource icon)
    {
        // Hidden before it is stored, as TakeFlyingIcon counts on switching it on again.
        icon.SetActive(false);
        _landedIcons.Push(icon);
    }

    private async Task<UIHealthBar?> SpawnHealthBar(BattleUnit unit, string address)
    {
        var bar = await Place<UIHealthBar>(address, HealthBarContainer);
        bar?.Setup(unit);
        return bar;
    }

    private async Task<T?> Place<T>(string address, UiRect container)
        where T : PooledGameObject
    {
        var widget = await Battlefield.FetchAsync<T>(address, this);
        // The widget keeps its local pose, so its position and scale are read relative to the
        // container and not carried over from where it was.
        widget?.Transform.SetParent(container, keepWorldPose: false);
        widget?.SetActive(true);
        return widget;
    }
}

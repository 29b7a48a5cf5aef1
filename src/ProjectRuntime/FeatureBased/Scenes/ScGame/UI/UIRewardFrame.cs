using ProjectRuntime.Core;
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Tooltip;
using Velmora.Engine.Animation;
using Velmora.Engine.Ui;
using ZunRuntime.Extensions.Click;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI;

/// <summary>The tile that shows one reward or cost, and explains it when tapped.</summary>
public sealed class UIRewardFrame : UiComponent
{
    public const string DefaultState = "Default";
    public const string SpawnInState = "SpawnIn";

    /// <summary>One above the panel canvas.</summary>
    private const int FlyingIconSortingOrder = 101;

    private bool _skipAnimation;

    /// <summary>All that is visible of the tile.</summary>
    public required SceneObject Parent { get; init; }
    public required Animator Animator { get; init; }
    public required Button Button { get; init; }
    public required Image IconBgImage { get; init; }
    public required Image IconImage { get; init; }
    public required Label CountTMP { get; init; }

    /// <summary>The red dot, for the tile's owner to show.</summary>
    public required Image NotificationImage { get; init; }

    /// <summary>The first-clear badge, for the tile's owner to show.</summary>
    public required SceneObject FirstClearNotif { get; init; }

    public ResourceStruct Resource { get; private set; }

    public void Init(ResourceStruct resource)
    {
        Resource = resource;
        CommonUtil.UpdateSprite(IconImage, resource.GetIconPath());

        var hasBackground =
            resource.ResourceType != EnumResourceType.ITEM
            || DItemList.GetDataById(resource.ResourceId) is { Rarity: not Rarity.NONE };
        IconBgImage.Enabled = hasBackground;
        CommonUtil.UpdateSprite(IconBgImage, hasBackground ? resource.GetIconBackgroundPath() : "");

        ToggleCountText(resource.ResourceType is not (EnumResourceType.CHAMPION or EnumResourceType.BUILDING));
        CountTMP.Text = CommonUtil.TruncateIntToString(resource.Count, decimals: 0);
        Button.OnClick(ShowResourceTooltip);
    }

    /// <summary>Hides the tile and pops it in after a delay in real seconds.</summary>
    public async Task PlaySpawnInAnimation(float delay)
    {
        _skipAnimation = false;
        Parent.SetActive(false);
        for (var elapsed = 0f; elapsed < delay; elapsed += Clock.UnscaledDeltaTime)
        {
            await Wait.NextFrame();
            if (!this.IsAlive() || _skipAnimation)
                return;
        }

        Parent.SetActive(true);
        Animator.Play(SpawnInState);
        SoundManager.Instance.PlaySfx("sfx_rewardframe_spawn").Forget();
    }

    public void EndSpawnInAnimation()
    {
        DisplayWithoutAnimating();
        _skipAnimation = true;
        Animator.Play(DefaultState, normalizedTime: 0);
        Animator.Advance(0);
    }

    public void DisplayWithoutAnimating() => Parent.SetActive(true);

    public void ShowResourceTooltip()
    {
        if (Resource.ResourceType != EnumResourceType.BACKPACK)
            TooltipManager.Instance.ShowResourceTooltip(Resource, IconBgImage.Rect, TooltipAlignment.TopCenter);
    }

    /// <summary>When off, touches pass through the tile to whatever holds it.</summary>
    public void ToggleTooltipWhenPressed(bool reacts)
    {
        IconBgImage.IsHitTarget = reacts;
        IconImage.IsHitTarget = reacts;
        Button.Image?.IsHitTarget = reacts;
        Button.Interactable = reacts;
    }

    public void ToggleCountText(bool visible) => CountTMP.SetActive(visible);

    /// <summary>A copy of the icon that is drawn above the panels, free to fly across the screen.</summary>
    public SceneObject CreateIconForAnimation()
    {
        var icon = IconImage.Object.Clone(IconBgImage.Transform.Parent);
        icon.Add(
            new Canvas
            {
                OverrideSorting = true,
                SortingLayer = "UI",
                SortingOrder = FlyingIconSortingOrder,
            }
        );
        return icon;
    }
}

/*
 * Keeps an arrow over the sprite of one experience gem, from Init until the gem is gone, and then
 * goes back to its pool. HealthBarSorter refreshes it through CustomUpdate. OnReturnToPool
 * unregisters it and clears the gem, without which Init would refuse the next one.
 */
using ProjectRuntime.FeatureBased.Battle.Collectables;
using ZunRuntime.Application.Manager.Resource;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Floating;

/// <summary>Points at an experience gem until that is collected.</summary>
public sealed class UIExpGemArrow : PooledHudWidget, UIUnitBar
{
    public const string Address = "ui/prefab/expgemarrow.prefab";

    private Transform? _expDropTransform;

    public required SceneObject ImageContainer { get; init; }

    public void Init(ExpDrop gem)
    {
        if (_expDropTransform is not null)
        {
            Log.Error("Called Setup() on a UIExpDropArrow that is already previously setup");
            return;
        }

        if (!gem.IsAlive())
        {
            ResourcePool.ReturnToPool(this);
            return;
        }

        RestorePose();
        _expDropTransform = gem.ExpDropSprite.Transform;
        HealthBarSorter.Instance.RegisterBar(this);
    }

    public bool CustomUpdate()
    {
        if (_expDropTransform is not { } gem)
        {
            return false;
        }

        var isGemThere = gem.IsAlive() && gem.Object.IsActiveInHierarchy;
        // The position is read only while the gem is there. A gem behind the camera just hides the
        // image, and the arrow stays in use.
        var isShown = isGemThere && TryFollow(gem.Position);
        ImageContainer.SetActive(isShown);
        if (!isGemThere)
        {
            ResourcePool.ReturnToPool(this);
        }

        return isShown;
    }

    /// <summary>
    /// Needs a gem, so it may be called only between Init and OnReturnToPool.
    /// </summary>
    public float GetWorldZ() => _expDropTransform!.Position.Z;

    public override void OnReturnToPool()
    {
        HealthBarSorter.Instance.OrNull()?.UnregisterBar(this);
        _expDropTransform = null;
    }
}

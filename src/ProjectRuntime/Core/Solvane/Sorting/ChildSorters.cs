using Velmora.Engine.Rendering;

namespace ProjectRuntime.Core.Solvane.Sorting;

/// <summary>Keeps the renderer on its object at an offset to a sprite, whenever that sprite's sorter runs.</summary>
public abstract class ChildSorter<TRenderer> : Component, ICustomSortUpdate
    where TRenderer : Renderer
{
    public int SortingOrderOffset { get; set; }
    public SpriteRenderer? UseTargetLayer { get; set; }

    private TRenderer Renderer => field ??= Require<TRenderer>();

    public void CustomUpdate()
    {
        if (this.IsAlive() && UseTargetLayer.IsAlive())
            Renderer.SortRelativeTo(UseTargetLayer, SortingOrderOffset);
    }

    protected void Register() => UseTargetLayer?.Get<DynamicSortingOrder>()?.RegisterSpriteSorterChild(this);

    /// <summary>Registers as soon as there is a target, which by default is the nearest sprite above.</summary>
    protected async Task RegisterDynamicOrder()
    {
        while ((UseTargetLayer ??= GetInParent<SpriteRenderer>()) == null)
        {
            await Wait.NextFrame();
            if (!this.IsAlive())
                return;
        }
        Register();
    }
}

public sealed class DynamicSortingOrderChild : ChildSorter<SpriteRenderer>
{
    protected override void OnCreate() => Register();
}

public sealed class DynamicSortingOrderTrailRenderer : ChildSorter<TrailRenderer>
{
    public void Setup() => RegisterDynamicOrder().Forget();

    protected override void OnCreate() => Setup();
}

public sealed class DynamicSortingOrderDisc : ChildSorter<Disc>
{
    /// <summary>Follows the nearest sprite above, whatever the target was.</summary>
    public void Setup()
    {
        UseTargetLayer = null;
        RegisterDynamicOrder().Forget();
    }
}

/*
 * Lets WidgetSorter handle floating texts, refreshing each through its own CustomUpdate and
 * supplying its Transform.
 */
namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Floating;

public abstract class FloatingTextSorter : WidgetSorter<FloatingText>
{
    protected override bool Refresh(FloatingText widget) => widget.CustomUpdate();

    protected override Transform TransformOf(FloatingText widget) => widget.Transform;
}

/*
 * Gives the unit bars one shared sorter, which refreshes each through its CustomUpdate. OnCreate
 * claims the Instance and OnDestroy releases it, so bars can register only in between.
 */
using ProjectRuntime.Managers.Battle;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Floating;

public sealed class HealthBarSorter : WidgetSorter<UIUnitBar>
{
    public static HealthBarSorter Instance
    {
        // Null when no sorter is held, despite the type, so bars check with OrNull before they
        // unregister.
        get => Runtime.Current.Held<HealthBarSorter>()!;
        private set => Runtime.Current.Hold(value);
    }

    public void RegisterBar(UIUnitBar bar) => Register(bar);

    public void UnregisterBar(UIUnitBar bar) => Unregister(bar);

    protected override bool Refresh(UIUnitBar widget) => widget.CustomUpdate();

    protected override Transform TransformOf(UIUnitBar widget) => widget.Transform;

    protected override void OnCreate() =>
        Instance = SceneSingleton.Claim(Instance, this, "There are 2 or more HealthBarSorter in the scene");

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);
}

/*
 * Gives the powerup texts a sorter of their own, with refreshing inherited from
 * FloatingTextSorter. OnCreate claims the Instance and OnDestroy releases it, so texts can
 * register only in between.
 */
using ProjectRuntime.Managers.Battle;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Floating;

public sealed class PowerupTextSorter : FloatingTextSorter
{
    public static PowerupTextSorter Instance
    {
        // The type promises a value, but this is null while no sorter is held.
        get => Runtime.Current.Held<PowerupTextSorter>()!;
        private set => Runtime.Current.Hold(value);
    }

    public void RegisterPowerupText(UIPowerupText text) => Register(text);

    public void UnregisterPowerupText(UIPowerupText text) => Unregister(text);

    protected override void OnCreate() =>
        Instance = SceneSingleton.Claim(Instance, this, "There are 2 or more PowerupTextSorter in the scene");

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);
}

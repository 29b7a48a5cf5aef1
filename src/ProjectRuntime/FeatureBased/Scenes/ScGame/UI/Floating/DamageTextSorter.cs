using ProjectRuntime.Managers.Battle;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Floating;

public sealed class DamageTextSorter : FloatingTextSorter
{
    public static DamageTextSorter Instance
    {
        get => Runtime.Current.Held<DamageTextSorter>()!;
        private set => Runtime.Current.Hold(value);
    }

    public void RegisterDamageText(UIDamageText text) => Register(text);

    public void UnregisterDamageText(UIDamageText text) => Unregister(text);

    protected override void OnCreate() =>
        Instance = SceneSingleton.Claim(Instance, this, "There are 2 or more DamageTextSorter in the scene");

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);
}

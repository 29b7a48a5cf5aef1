using ProjectRuntime.Managers.Battle;
using Velmora.Engine.Animation;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>The page of the game modes. There are none yet, so it only frames what the scene puts into it.</summary>
public sealed class PnlGameMode : UiComponent
{
    public static PnlGameMode Instance
    {
        get => Runtime.Current.Held<PnlGameMode>()!;
        private set => Runtime.Current.Hold(value);
    }

    public required Animator Animator { get; init; }
    public required ScrollView ScrollView { get; init; }

    public static bool ShouldShowRedDot() => false;

    public void DisableForTutorial() => ScrollView.Enabled = false;

    public void EnableAfterTutorial() => ScrollView.Enabled = true;

    public Task PlayAnimation(string animName) => Animator.PlayThrough(animName);

    protected override void OnCreate() =>
        Instance = SceneSingleton.Claim(Instance, this, "There are 2 or more PnlGameModes in the scene");

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);
}

using ProjectRuntime.Core;
using Velmora.Engine.Animation;
using Velmora.Engine.Ui;
using ZunRuntime.Manager.Sound;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

public static class ScreenExtensions
{
    /// <summary>Plays a screen's sound once, if it has one.</summary>
    public static void Play(this AudioPlaybackInfo? sound) =>
        SoundManager.Instance.PlayAudioPlaybackInfoAsync(sound).Forget();

    /// <summary>Plays a state, and ends when it has run once, another has taken over or the animator is gone.</summary>
    public static async Task PlayThrough(this Animator animator, string state)
    {
        animator.Play(state);
        while (animator.IsAlive() && animator.CurrentState.Name != state)
            await Wait.NextFrame();
        while (animator.IsAlive() && animator.CurrentState is { NormalizedTime: < 1 } current && current.Name == state)
            await Wait.NextFrame();
    }

    /// <summary>Switches a button off and on again, which drops any pressed look left from before it was hidden.</summary>
    public static void ResetLook(this Button button)
    {
        var wasShown = button.Object.IsActiveSelf;
        button.SetActive(false);
        button.SetActive(wasShown);
    }
}

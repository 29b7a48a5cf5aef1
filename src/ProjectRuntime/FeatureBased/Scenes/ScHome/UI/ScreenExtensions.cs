using ProjectRuntime.Core;
using ProjectRuntime.Managers;
using Velmora.Engine.Animation;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Panel;
using ZunRuntime.Manager.Sound;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

public static class ScreenExtensions
{
    /// <summary>Plays a screen's sound once, if it has one.</summary>
    public static void Play(this AudioPlaybackInfo? sound) =>
        SoundManager.Instance.PlayAudioPlaybackInfoAsync(sound).Forget();

    /// <summary>Like <see cref="Play"/>, but also heard while a battle is paused.</summary>
    public static Task PlayUnscaled(this AudioPlaybackInfo? sound) =>
        SoundManager.Instance.PlayAudioPlaybackInfoAsync(sound, ignoreTimeScale: true);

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

    /// <summary>Lets a purchase button be pressed, and look it, exactly while its price can be paid.</summary>
    public static void Offer(this Button button, bool isAffordable, Sprite affordable, Sprite unaffordable)
    {
        button.Interactable = isAffordable;
        button.Image?.Sprite = isAffordable ? affordable : unaffordable;
    }

    /// <summary>Adds a click listener that ignores presses once its popup is on the way out.</summary>
    public static void Listen(this BasePanel popup, Button button, Action onClick) =>
        button.OnClick.Add(() =>
        {
            if (!popup.Closing)
                onClick();
        });

    /// <summary>High graphics draw with the world's own renderer and low with the plain one; medium changes nothing.</summary>
    public static void UseRendererOfWorld(this Camera camera, int rendererIndex) =>
        camera.RendererIndex = SettingsManager.Instance.Graphics switch
        {
            SettingsManager.Low => 0,
            SettingsManager.High => rendererIndex,
            _ => camera.RendererIndex,
        };

    /// <summary>Plays an effect from its start.</summary>
    public static void Restart(this SceneObject effect)
    {
        effect.SetActive(false);
        effect.SetActive(true);
    }

    /// <summary>They leave the layout at once, though they are only gone at the end of the frame.</summary>
    public static void DestroyChildren(this Transform parent)
    {
        foreach (var child in parent.Children.ToList())
        {
            child.SetActive(false);
            child.Object.Destroy();
        }
    }

    /// <summary>Puts siblings in this order, ahead of any others.</summary>
    public static void ArrangeInOrder(this IEnumerable<Component> siblings)
    {
        foreach (var (i, sibling) in siblings.Index())
            sibling.Transform.SiblingIndex = i;
    }

    /// <summary>Switches the scroll view around this content, shown or not.</summary>
    public static void EnableScrolling(this UiRect content, bool isEnabled) =>
        content.GetInParent<ScrollView>()?.Enabled = isEnabled;
}

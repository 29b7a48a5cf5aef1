using ProjectRuntime.Core;
using ZunRuntime.Manager.Sound;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Panels;

internal static class PanelSounds
{
    /// <summary>Plays the sound once, also while the battle is paused.</summary>
    public static Task PlayUnscaled(this AudioPlaybackInfo? sound) =>
        sound is null
            ? Task.CompletedTask
            : SoundManager.Instance.PlayAudioPlaybackInfoAsync(sound, false, Vector3.Zero, true);
}

/*
 * Registers each sound effect and song in the catalog as a playback description around its clip,
 * handing over the rendering as a function instead of doing it here.
 */
using Velmora.Engine.Assets;
using Velmora.Engine.Audio;
using ZunRuntime.Manager.Sound;

namespace Velmora.Content.Sounds;

internal static class SoundsContent
{
    public static void Register(AssetCatalog catalog)
    {
        foreach (var effect in ScreenSounds.All.Concat(BattleSounds.All))
        {
            // Made outside the lambda, so that each description built for this effect shares one
            // clip.
            var clip = effect.ToClip();
            catalog.Asset(Sound.AddressOf(effect.Name), () => effect.Describe(clip));
        }

        foreach (var song in Music.Songs)
        {
            var clip = new AudioClip(song.Name, song.Seconds, channels: 2, () => Band.Perform(song));
            catalog.Asset($"audio/id/runtime/bgm/{song.Name}.asset", () => DescribeMusic(clip));
        }
    }

    private static SimpleAudioPlaybackInfo DescribeMusic(AudioClip clip) =>
        new()
        {
            Name = clip.Name,
            AudioClip = clip,
            SoundBusTypes = SoundBusTypes.Music1,
            Looped = true,
            Priority = 0,
        };
}

/*
 * Compares what PrepareAsync returns before and after a restart and a stop, to tell whether a long
 * clip's samples were kept.
 */
using Velmora.Engine.Audio;

namespace Velmora.Engine.Tests.Audio;

public sealed class AudioClipTests
{
    [Fact]
    public void Long_music_is_kept_over_a_restart_and_dropped_once_it_has_stopped()
    {
        using var engine = new TestEngine();
        var music = new AudioClip("music", length: 60, channels: 1, () => [0.5f]);
        var source = new SceneObject("music").Add(new AudioSource { Clip = music, PlayOnEnable = true });
        var samples = music.PrepareAsync();

        source.Play();
        engine.Step();
        // The same preparation comes back as long as the samples are kept; once dropped, they are
        // prepared anew.
        Assert.True(samples == music.PrepareAsync());

        source.Stop();
        engine.Step();
        Assert.False(samples == music.PrepareAsync());
    }
}

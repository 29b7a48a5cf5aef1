using Velmora.Engine.Audio;

namespace Velmora.Engine.Tests.Audio;

public sealed class AudioTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly AudioClip _tone = new("tone", 1, 1, () => [.. Enumerable.Repeat(0.5f, AudioClip.SampleRate)]);

    public AudioTests() => SpinWait.SpinUntil(() => _tone.PrepareAsync().IsCompleted);

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_sound_ends_on_time_without_a_device_and_through_a_pause()
    {
        Clock.TimeScale = 0;
        var source = Play();

        _engine.RunFor(0.9f);
        Assert.True(source.IsPlaying);
        _engine.RunFor(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_parameter_turns_down_every_bus_below_it()
    {
        var mixer = new AudioMixer();
        Play(mixer.AddBus("Guns", mixer.AddBus("Master", volumeParameter: "Volume")));
        mixer.SetFloat("Volume", -20);

        Assert.Equal(0.05, Peak(), 0.001);
    }

    [Fact]
    public void Many_loud_sounds_do_not_clip()
    {
        for (var i = 0; i < 50; i++)
            Play();

        Assert.InRange(Peak(), 0.9, 1);
    }

    private static float Peak()
    {
        var buffer = new float[1024];
        AudioOutput.Render(buffer);
        return buffer.Max();
    }

    private AudioSource Play(AudioBus? bus = null) =>
        new SceneObject("sound").Add(
            new AudioSource
            {
                Clip = _tone,
                Bus = bus,
                PlayOnEnable = true,
            }
        );
}

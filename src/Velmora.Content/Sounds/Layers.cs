using Velmora.Engine.Audio;
using static Velmora.Engine.Audio.Timbre;
using static Velmora.Engine.Audio.Wave;

namespace Velmora.Content.Sounds;

/// <summary>The building blocks that effects and instruments share.</summary>
internal static class Layers
{
    /// <summary>The low body of a shot, a hit or a drum.</summary>
    public static Wave Thump(float seconds, float hertz, float endHertz) =>
        Tone(Sine, seconds, hertz, endHertz).Decay(seconds / 3);

    /// <summary>The sharp front of a shot or a hit.</summary>
    public static Wave Crack(float seconds, float hertz) =>
        Noise(seconds, (int)hertz).HighPass(hertz).Decay(seconds / 4);

    /// <summary>A blast of air that darkens as it dies.</summary>
    public static Wave Blast(float seconds, float hertz, float endHertz) =>
        Noise(seconds, (int)hertz).LowPass(hertz, endHertz).Normalize(1).Decay(seconds / 3.5f);

    public static Wave Whoosh(float seconds, float hertz, float endHertz) =>
        Noise(seconds, 3).BandPass(hertz, endHertz).Normalize(1).Fade(seconds * 0.4f, seconds * 0.6f);

    /// <summary>Struck plate, whose overtones are out of tune with each other.</summary>
    public static Wave Clank(float seconds, float hertz) =>
        Tone(Sine, seconds, hertz)
            .Add(Tone(Sine, seconds, hertz * 1.59f), 0.7f)
            .Add(Tone(Sine, seconds, hertz * 2.83f), 0.5f)
            .Add(Tone(Sine, seconds, hertz * 4.11f), 0.3f)
            .Normalize(1)
            .Decay(seconds / 5);

    public static Wave Bell(float key, float seconds) =>
        Tone(Sine, seconds, Pitch(key))
            .Add(Tone(Sine, seconds, Pitch(key + 12)).Decay(seconds / 5), 0.4f)
            .Add(Tone(Sine, seconds, Pitch(key + 19)).Decay(seconds / 10), 0.2f)
            .Decay(seconds / 3.5f);

    /// <summary>Two saws a hair apart, which beat against each other like a section of players.</summary>
    public static Wave Ensemble(float key, float seconds) =>
        Tone(Saw, seconds, Pitch(key - 0.07f)).AddTone(Saw, Pitch(key + 0.07f));

    public static Wave Brass(float key, float seconds) =>
        Ensemble(key, seconds).LowPass(Pitch(key) * 9, Pitch(key) * 4).Fade(0.015f, seconds / 3);

    /// <summary>Rings bells one after another.</summary>
    public static Wave Chime(this Wave wave, float start, float gap, params int[] keys)
    {
        for (var i = 0; i < keys.Length; i++)
            wave.Add(Bell(keys[i], 0.5f), 0.6f, start + i * gap);
        return wave;
    }

    public static Wave Chord(this Wave wave, float start, float seconds, params int[] keys)
    {
        foreach (var key in keys)
            wave.Add(Brass(key, seconds), 0.25f, start);
        return wave;
    }
}

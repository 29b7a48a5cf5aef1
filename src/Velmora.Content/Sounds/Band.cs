using Velmora.Engine.Audio;
using static Velmora.Content.Sounds.Layers;
using static Velmora.Engine.Audio.Wave;

namespace Velmora.Content.Sounds;

/// <summary>Arranges a song for drums, bass, chords and lead, and plays it into a stereo loop.</summary>
internal sealed class Band(Song song)
{
    /// <summary>Leaves room above the music for the guns.</summary>
    private const float Level = 0.36f;

    private const string Arpeggio = "0247427402474274";

    private readonly float[] _mix = new float[2 * SampleAt(song.Seconds)];
    private readonly Dictionary<(Func<float, float, Wave> Instrument, int Key, float Seconds), Wave> _notes = [];

    private float Sixteenth => song.BarSeconds / 16;

    public static float[] Perform(Song song)
    {
        var band = new Band(song);
        band.PlayDrums();
        band.PlayBacking();
        band.PlayMelody();
        return band.Master();
    }

    private static Wave Bass(float key, float seconds) =>
        Tone(Timbre.Saw, seconds, Pitch(key))
            .LowPass(1300, 260, resonance: 1.4f)
            .Add(Tone(Timbre.Sine, seconds, Pitch(key)), -0.8f)
            .Fade(0.004f, 0.03f);

    private static Wave Pad(float key, float seconds) => Ensemble(key, seconds).LowPass(1300).Fade(0.12f, 0.25f);

    private static Wave Blip(float key, float seconds) =>
        Tone(Timbre.Square, seconds, Pitch(key)).LowPass(3500, 900).Decay(0.06f);

    /// <summary>The notes of a line: the step at which each starts, its degree, and how many steps it lasts.</summary>
    private static IEnumerable<(int Step, int Degree, int Steps)> Read(string line)
    {
        line = line.Replace(" ", "");
        for (var step = 0; step < line.Length; step++)
        {
            if (char.IsAsciiHexDigit(line[step]))
            {
                var held = line.Skip(step + 1).TakeWhile(sign => sign == '-').Count();
                yield return (step, Convert.ToInt32($"{line[step]}", 16), 1 + held);
            }
        }
    }

    private void PlayDrums()
    {
        var kick = Thump(0.22f, 75, 42).Add(Thump(0.04f, 260, 80)).Drive(1.6f);
        var snare = Crack(0.2f, 1300).Add(Thump(0.1f, 230, 160), 0.7f);
        var hat = Crack(0.05f, 7500);
        var crash = Crack(2, 5000);
        for (var bar = 0; bar < Song.Bars; bar++)
        {
            var endsTune = bar % Song.TuneBars == Song.TuneBars - 1;
            Strike(bar, song.Kick, kick, 0.9f, pan: 0);
            Strike(bar, endsTune ? "....x...x.x.xxxx" : song.Snare, snare, 0.42f, pan: -0.1f);
            Strike(bar, song.Hat, hat, 0.16f, pan: 0.4f);
            if (bar % Song.TuneBars == 0)
                Strike(bar, "x", crash, 0.16f, pan: -0.4f);
        }
    }

    private void Strike(int bar, string pattern, Wave drum, float gain, float pan)
    {
        for (var step = 0; step < pattern.Length; step++)
        {
            if (pattern[step] == 'x')
                Place(drum, bar * song.BarSeconds + step * Sixteenth, gain, pan);
        }
    }

    private void PlayBacking()
    {
        for (var bar = 0; bar < Song.Bars; bar++)
        {
            var (root, start) = (song.Chords[bar % Song.TuneBars], bar * song.BarSeconds);
            var bassOctave = song.KeyOf(root) > 67 ? -36 : -24;
            foreach (var (step, degree, steps) in Read(song.Bass))
                Place(Note(Bass, song.KeyOf(root + degree) + bassOctave, steps), start + step * Sixteenth, 0.5f, 0);
            for (var voice = 0; voice < 3; voice++)
                Place(Note(Pad, song.KeyOf(root + 2 * voice) - 12, 17), start, 0.1f, 0.6f * (voice - 1));

            // The second time through is the fuller one.
            foreach (var (step, degree, _) in Read(bar < Song.TuneBars ? "" : Arpeggio))
                Place(Note(Blip, song.KeyOf(root + degree), 1), start + step * Sixteenth, 0.15f, step % 2 - 0.5f);
        }
    }

    private void PlayMelody()
    {
        foreach (var (step, degree, steps) in Read(song.Melody + song.Melody))
        {
            var (note, start) = (Note(song.Lead, song.KeyOf(degree), 2 * steps), 2 * step * Sixteenth);
            Place(note, start, 0.36f, 0);
            Place(note, start + 3 * Sixteenth, 0.09f, -0.7f);
            Place(note, start + 6 * Sixteenth, 0.04f, 0.7f);
        }
    }

    private Wave Note(Func<float, float, Wave> instrument, int key, int sixteenths)
    {
        var note = (instrument, key, Seconds: sixteenths * Sixteenth);
        return _notes.TryGetValue(note, out var wave)
            ? wave
            : _notes[note] = instrument(key, note.Seconds).Normalize(1);
    }

    // What rings on past the end comes round to the start, so the loop has no seam.
    private void Place(Wave wave, float time, float gain, float pan)
    {
        var (left, right) = (gain * MathF.Min(1, 1 - pan), gain * MathF.Min(1, 1 + pan));
        var index = 2 * SampleAt(time) % _mix.Length;
        foreach (var sample in wave.Samples)
        {
            _mix[index] += sample * left;
            _mix[index + 1] += sample * right;
            index = index + 2 < _mix.Length ? index + 2 : 0;
        }
    }

    private float[] Master()
    {
        foreach (ref var sample in _mix.AsSpan())
            sample = Level * MathF.Tanh(0.8f * sample);
        return _mix;
    }
}

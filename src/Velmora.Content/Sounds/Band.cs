using Velmora.Engine.Audio;
using static Velmora.Content.Sounds.Layers;
using static Velmora.Engine.Audio.Wave;

namespace Velmora.Content.Sounds;

/// <summary>Arranges a song for drums, bass, chords and lead, and plays it into a stereo loop.</summary>
internal sealed class Band(Song song)
{
    /// <summary>The loudness of a song at 0 dB, as the root of its mean square: about −16 LUFS on its own.</summary>
    private const float Level = 0.13f;

    /// <summary>Crests are rounded off gently towards this, well under the master's limiter.</summary>
    private const float Crest = 0.68f;

    /// <summary>
    /// Semitones between the two sides of a wide part: each side plays it a few cents off the other, so that they
    /// drift apart in phase and the part fills the space between the speakers.
    /// </summary>
    private const float Width = 0.2f;

    private const string Arpeggio = "0247427402474274";
    private const string Fill = "....x...x.x.xxxx";

    private const string HalfTimeKick = "x.........x.....";
    private const string HalfTimeSnare = "........x.......";
    private const string LightKick = "x...............";

    private readonly float[] _mix = new float[2 * SampleAt(song.Seconds)];

    /// <summary>
    /// Where each note is heard. A note is made once, played at all of these, and let go before the next is made: a
    /// song's notes together would take more memory than the song itself.
    /// </summary>
    private readonly Dictionary<Note, List<(float Time, float Gain, float Pan)>> _notes = [];

    // The kit, struck in every section of the song.
    private readonly Wave _kick = Thump(0.22f, 75, 42).Add(Thump(0.04f, 260, 80)).Drive(1.6f);

    // Cymbals of plain noise would hiss up to the top of hearing; they are rolled off where a real one fades.
    private readonly Wave _snare = Crack(0.2f, 1300).LowPass(7000).Add(Thump(0.1f, 230, 160), 0.7f);
    private readonly Wave _hat = Crack(0.05f, 6000).LowPass(12000);
    private readonly Wave _crash = Crack(2, 4000).LowPass(9000);

    private float Sixteenth => song.BarSeconds / 16;

    public static float[] Perform(Song song)
    {
        var band = new Band(song);
        var bar = 0;
        foreach (var (section, isFull, groove) in song.Form)
        {
            band.PlayDrums(bar, groove);
            band.PlayBacking(bar, section, isFull);
            band.PlayMelody(bar, section);
            bar += Song.SectionBars;
        }
        band.PlayNotes();
        return band.Master();
    }

    private static Wave Bass(float key, float seconds) =>
        Tone(Timbre.Saw, seconds, Pitch(key))
            .LowPass(1300, 260, resonance: 1.4f)
            .AddTone(Timbre.Sine, Pitch(key), -0.8f)
            .Fade(0.004f, 0.03f);

    // Voiced above the bass and clear of it, so that the chords carry on a small speaker without thickening the low mids.
    private static Wave Pad(float key, float seconds) =>
        Ensemble(key, seconds).LowPass(3200).HighPass(300).Fade(0.12f, 0.25f);

    private static Wave Blip(float key, float seconds) =>
        Tone(Timbre.Square, seconds, Pitch(key)).LowPass(6000, 2500).Decay(0.06f);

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

    private void PlayDrums(int firstBar, Groove groove)
    {
        Strike(firstBar, "x", _crash, 0.11f, pan: -0.4f);
        for (var bar = firstBar; bar < firstBar + Song.SectionBars; bar++)
        {
            var endsSection = bar == firstBar + Song.SectionBars - 1;
            var kick = groove switch
            {
                Groove.HalfTime => HalfTimeKick,
                Groove.Light => LightKick,
                _ => song.Kick,
            };
            Strike(bar, kick, _kick, 0.34f, pan: 0);
            var snare = (endsSection, groove) switch
            {
                (true, _) => Fill,
                (_, Groove.HalfTime) => HalfTimeSnare,
                (_, Groove.Light) => "",
                _ => song.Snare,
            };
            Strike(bar, snare, _snare, 0.42f, pan: -0.1f);
            Strike(bar, song.Hat, _hat, 0.12f, pan: 0.6f, isSwaying: true);
        }
    }

    /// <param name="isSwaying">Puts every other stroke on the other side, as a drummer's two hands are.</param>
    private void Strike(int bar, string pattern, Wave drum, float gain, float pan, bool isSwaying = false)
    {
        var strokes = 0;
        for (var step = 0; step < pattern.Length; step++)
        {
            if (pattern[step] != 'x')
                continue;
            var side = isSwaying && strokes++ % 2 == 1 ? -pan : pan;
            Place(drum, bar * song.BarSeconds + step * Sixteenth, gain, side);
        }
    }

    private void PlayBacking(int firstBar, Section section, bool isFull)
    {
        for (var bar = 0; bar < Song.SectionBars; bar++)
        {
            var (root, start) = (section.Chords[bar], (firstBar + bar) * song.BarSeconds);
            var bassOctave = song.KeyOf(root) > 67 ? -36 : -24;
            foreach (var (step, degree, steps) in Read(song.Bass))
                Play(Bass, song.KeyOf(root + degree) + bassOctave, steps, start + step * Sixteenth, 0.18f, pan: 0);
            for (var voice = 0; voice < 3; voice++)
                PlayWide(Pad, song.KeyOf(root + 2 * voice), 17, start, 0.12f);

            foreach (var (step, degree, _) in Read(isFull ? Arpeggio : ""))
                Play(Blip, song.KeyOf(root + degree), 1, start + step * Sixteenth, 0.15f, pan: step % 2 - 0.5f);
        }
    }

    private void PlayMelody(int firstBar, Section section)
    {
        var sectionStart = firstBar * song.BarSeconds;
        foreach (var (step, degree, steps) in Read(section.Melody))
        {
            var (key, start) = (song.KeyOf(degree), sectionStart + 2 * step * Sixteenth);
            PlayWide(song.Lead, key, 2 * steps, start, 0.5f);
            Play(song.Lead, key, 2 * steps, start + 3 * Sixteenth, 0.12f, pan: -0.8f);
            Play(song.Lead, key, 2 * steps, start + 6 * Sixteenth, 0.06f, pan: 0.8f);
        }
    }

    private void Play(Func<float, float, Wave> instrument, float key, int sixteenths, float time, float gain, float pan)
    {
        var note = new Note(instrument, key, sixteenths * Sixteenth);
        if (!_notes.TryGetValue(note, out var times))
            _notes[note] = times = [];
        times.Add((time, gain, pan));
    }

    /// <summary>A note with each side a little out of tune with the other.</summary>
    private void PlayWide(Func<float, float, Wave> instrument, int key, int sixteenths, float time, float gain)
    {
        Play(instrument, key - Width / 2, sixteenths, time, gain, pan: -1);
        Play(instrument, key + Width / 2, sixteenths, time, gain, pan: 1);
    }

    private void PlayNotes()
    {
        foreach (var (note, times) in _notes)
        {
            var wave = note.Instrument(note.Key, note.Seconds).Normalize(1);
            foreach (var (time, gain, pan) in times)
                Place(wave, time, gain, pan);
        }
        _notes.Clear();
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

    /// <summary>Sets the song at its level, whatever its arrangement, and rounds off the few crests that stand out.</summary>
    private float[] Master()
    {
        var power = 0.0;
        foreach (var sample in _mix)
            power += sample * (double)sample;
        var gain = Level * MathF.Pow(10, song.Decibels / 20) / MathF.Sqrt((float)(power / _mix.Length));
        foreach (ref var sample in _mix.AsSpan())
            sample = Crest * MathF.Tanh(gain * sample / Crest);
        return _mix;
    }

    /// <summary>An instrument's note of one pitch and length, played wherever the arrangement asks for it.</summary>
    private readonly record struct Note(Func<float, float, Wave> Instrument, float Key, float Seconds);
}

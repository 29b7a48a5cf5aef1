using Velmora.Engine.Audio;

namespace Velmora.Content.Sounds;

/// <summary>
/// A tune of eight bars, which the band plays twice with different backing. Every pitch is a degree of the scale, 0
/// being the key note and 7 its octave.
/// </summary>
/// <param name="Key">The key note, as a piano key in the melody's octave.</param>
/// <param name="Scale">The seven degrees, in semitones above the key note.</param>
internal sealed record Song(string Name, int Tempo, int Key, int[] Scale)
{
    public const int TuneBars = 8;
    public const int Bars = 2 * TuneBars;

    /// <summary>The root of each bar's chord.</summary>
    public required int[] Chords { get; init; }

    /// <summary>Eighth notes: a degree in hexadecimal, "-" to hold it, "." for a rest. Bars are set apart by spaces.</summary>
    public required string Melody { get; init; }

    /// <summary>Plays one note of the melody, given its piano key and its length.</summary>
    public required Func<float, float, Wave> Lead { get; init; }

    /// <summary>One bar of sixteenth notes, written as the melody is, in degrees above the chord's root.</summary>
    public required string Bass { get; init; }

    /// <summary>One bar of sixteenths, "x" for a stroke.</summary>
    public string Kick { get; init; } = "x...x...x...x...";
    public string Snare { get; init; } = "....x.......x...";
    public string Hat { get; init; } = "..x...x...x...xx";

    public float BarSeconds => 4 * 60f / Tempo;
    public float Seconds => Bars * BarSeconds;

    public int KeyOf(int degree) => Key + 12 * (degree / Scale.Length) + Scale[degree % Scale.Length];
}

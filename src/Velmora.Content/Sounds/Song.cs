using Velmora.Engine.Audio;

namespace Velmora.Content.Sounds;

/// <summary>
/// A tune of eight bars, and for a battle a contrasting bridge. The band plays the tune twice, the second time fuller;
/// a song with a bridge then plays the bridge twice and the tune once more, so that it comes round about once a
/// minute. A song with an interlude as well plays the bridge once and the interlude in its second place, which makes
/// three sections of it. A battle's song, heard for minutes on end under the guns, has a climax too: it plays all four
/// sections, most of them twice, and comes round only after two minutes or more. Home's song has all four sections as
/// well, and about as long a round, at an easier pace. Every pitch is a degree of the scale, 0 being the key note and 7
/// its octave.
/// </summary>
/// <param name="Key">The key note, as a piano key in the melody's octave.</param>
/// <param name="Scale">The seven degrees, in semitones above the key note.</param>
internal sealed record Song(string Name, int Tempo, int Key, int[] Scale)
{
    public const int SectionBars = 8;

    /// <summary>The root of each bar's chord.</summary>
    public required int[] Chords { get; init; }

    /// <summary>Eighth notes: a degree in hexadecimal, "-" to hold it, "." for a rest. Bars are set apart by spaces.</summary>
    public required string Melody { get; init; }

    /// <summary>The contrasting section, in the same notation; none for a song that only repeats its tune.</summary>
    public Section? Bridge { get; init; }

    /// <summary>A third section, after the bridge, over which the drums drop to a lighter groove.</summary>
    public Section? Interlude { get; init; }

    /// <summary>A fourth section, after the interlude, that rises over the whole band before the tune comes back.</summary>
    public Section? Climax { get; init; }

    /// <summary>
    /// Heard between battles: of four sections it plays the bridge once and the rest twice, so that a slower song still
    /// comes round only after as long as a battle's.
    /// </summary>
    public bool IsCalm { get; init; }

    /// <summary>Its level against the other songs', in decibels.</summary>
    public float Decibels { get; init; }

    /// <summary>Plays one note of the melody, given its piano key and its length.</summary>
    public required Func<float, float, Wave> Lead { get; init; }

    /// <summary>One bar of sixteenth notes, written as the melody is, in degrees above the chord's root.</summary>
    public required string Bass { get; init; }

    /// <summary>One bar of sixteenths, "x" for a stroke.</summary>
    public string Kick { get; init; } = "x...x...x...x...";
    public string Snare { get; init; } = "....x.......x...";
    public string Hat { get; init; } = "..x...x...x...xx";

    /// <summary>The sections in the order played.</summary>
    public IReadOnlyList<Pass> Form
    {
        get
        {
            var tune = new Section(Chords, Melody);
            return (Bridge, Interlude, Climax) switch
            {
                ({ } bridge, { } interlude, { } climax) when IsCalm =>
                [
                    new(tune, IsFull: false),
                    new(tune, IsFull: true),
                    new(bridge, IsFull: false, Groove.HalfTime),
                    new(interlude, IsFull: false, Groove.Light),
                    new(interlude, IsFull: false),
                    new(climax, IsFull: false),
                    new(climax, IsFull: true),
                    new(tune, IsFull: true),
                ],
                ({ } bridge, { } interlude, { } climax) =>
                [
                    new(tune, IsFull: false),
                    new(tune, IsFull: true),
                    new(bridge, IsFull: false, Groove.HalfTime),
                    new(bridge, IsFull: true, Groove.HalfTime),
                    new(interlude, IsFull: false, Groove.Light),
                    new(interlude, IsFull: false),
                    new(climax, IsFull: false),
                    new(climax, IsFull: true),
                    new(bridge, IsFull: true, Groove.HalfTime),
                    new(tune, IsFull: true),
                ],
                ({ } bridge, { } interlude, null) =>
                [
                    new(tune, IsFull: false),
                    new(tune, IsFull: true),
                    new(bridge, IsFull: true, Groove.HalfTime),
                    new(interlude, IsFull: false, Groove.Light),
                    new(tune, IsFull: true),
                ],
                ({ } bridge, null, _) =>
                [
                    new(tune, IsFull: false),
                    new(tune, IsFull: true),
                    new(bridge, IsFull: false, Groove.HalfTime),
                    new(bridge, IsFull: true, Groove.HalfTime),
                    new(tune, IsFull: true),
                ],
                _ => [new(tune, IsFull: false), new(tune, IsFull: true)],
            };
        }
    }

    public int Bars => Form.Count * SectionBars;
    public float BarSeconds => 4 * 60f / Tempo;
    public float Seconds => Bars * BarSeconds;

    public int KeyOf(int degree) => Key + 12 * (degree / Scale.Length) + Scale[degree % Scale.Length];
}

/// <summary>Eight bars of a song: the root of each bar's chord, and the melody in eighth notes.</summary>
internal sealed record Section(int[] Chords, string Melody);

/// <summary>One time through a section; the fuller one adds an arpeggio.</summary>
internal readonly record struct Pass(Section Section, bool IsFull, Groove Groove = Groove.Tune);

/// <summary>What the drums play under a section.</summary>
internal enum Groove
{
    /// <summary>The song's own patterns.</summary>
    Tune,

    /// <summary>A kick and a snare at half the pace, which sets a bridge apart from the tune.</summary>
    HalfTime,

    /// <summary>The hats alone, with a kick on the first beat: the band draws breath.</summary>
    Light,
}

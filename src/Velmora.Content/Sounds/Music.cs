/*
 * Holds the songs as data, together with some of the voices that play their melodies. Pitches are
 * written as scale degrees, which Song.KeyOf turns into piano keys, and Song.Form sets the order
 * in which a song's sections are played. SoundsContent walks Songs and registers a clip under each
 * song's name. ForWorld hands out those same names, wrapping round the map songs, so that world 6
 * hears world 1's again.
 */
using Velmora.Engine.Audio;
using static Velmora.Engine.Audio.Wave;

namespace Velmora.Content.Sounds;

/// <summary>
/// The score: for home, for each map and for bosses, a tune with a bridge, an interlude and a climax.
/// </summary>
public static class Music
{
    /// <summary>
    /// The scales stand above the songs because static fields are set in the order written; a song
    /// declared before its scale would get null. Song.KeyOf takes the octave from the array's
    /// length: in C (key 60), degree 9 is 60 + 12 + 4 = 76.
    /// </summary>
    private static readonly int[] s_major = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] s_minor = [0, 2, 3, 5, 7, 8, 10];
    /// <summary>
    /// Differs from the minor only in degree 5, a semitone higher: in key 64 it gives 73 instead of
    /// 72.
    /// </summary>
    private static readonly int[] s_dorian = [0, 2, 3, 5, 7, 9, 10];
    /// <summary>
    /// Differs from the major only in degree 6, a semitone lower: in key 62 it gives 72 instead of
    /// 73.
    /// </summary>
    private static readonly int[] s_mixolydian = [0, 2, 4, 5, 7, 9, 10];
    /// <summary>
    /// Degree 1 lies a single semitone above the key note, so in key 62 a chord on it has its root
    /// at 63.
    /// </summary>
    private static readonly int[] s_phrygian = [0, 1, 3, 5, 7, 8, 10];

    /// <summary>
    /// Decibels by which a battle's song sits under the title's and home's: with the engine and the enemies it makes a
    /// battle at rest as loud as home, and under fire the player's guns duck it 7 dB more.
    /// </summary>
    private const float UnderFire = -1.5f;

    /// <summary>Heard for as long as a player stays on the title and at home, so it is as long and varied as a battle's.</summary>
    private static readonly Song s_home = new("bgm_home", Tempo: 112, Key: 60, s_major)
    {
        IsCalm = true,
        Chords = [0, 4, 5, 3, 0, 4, 3, 4],
        Melody = "4-7-9-87 8--64--. 5-7-9-A9 7--5--.. 4-7-9-B9 8--B8-6. 7-5-7-9A 8---6-4.",
        Bridge = new(
            [5, 3, 0, 4, 5, 3, 1, 4],
            "C---9-7- A---7-5- 9---7-4- 8-9-8-6- C---9-7- A---C-A- 8-A-C-A- B-------"
        ),
        Interlude = new(
            [3, 4, 2, 5, 3, 4, 0, 0],
            "5-.5-.7- 6---4--- 4-.4-.6- 7---5--- 5-7-A-7- 6-8-B-8- 9-8-7-4- 7-------"
        ),
        Climax = new(
            [0, 5, 3, 4, 0, 5, 1, 4],
            "B-9-7-9- C---9--- A-C-A-7- B---8--- 9-B-E-B- C---E--- C-A-8-A- B-------"
        ),
        Lead = Pluck,
        Bass = "0--...0-4-..0-..",
        Kick = "x.....x.x.......",
        Hat = "..x...x...x...x.",
    };

    /// <summary>
    /// Kept out of s_maps, so ForWorld never returns it. With all three extra sections and IsCalm
    /// unset, its form has ten passes: 80 bars of 240 / 156 seconds, about 123 seconds a round. The
    /// 7 in the bass is the octave above the chord's root.
    /// </summary>
    private static readonly Song s_boss = new("bgm_night", Tempo: 156, Key: 62, s_phrygian)
    {
        Chords = [0, 0, 1, 0, 5, 6, 1, 0],
        Melody = "7-.7-.87 4--54-2. 8-.8-.A8 7---4-.. 9-.9-.A9 A--8-6-8 C-A-8-A8 7-----..",
        Bridge = new(
            [5, 5, 6, 6, 1, 1, 0, 0],
            "A-.A-.B- C---A--- 8-.8-.9- A---8--- 7-.7-.8- 9---B-A- 8-7-6-5- 4---...."
        ),
        Interlude = new(
            [3, 3, 5, 5, 6, 6, 1, 1],
            "5---3--- 7-5-3-2- 7---5--- 9-7-5-4- 8---6--- A-8-6-5- 8---A--- 8-------"
        ),
        Climax = new(
            [0, 1, 0, 6, 5, 6, 1, 0],
            "7-.7-9B- C---A-8- B-9-7-9- A---8--- C-.C-.9- D---A--- C-A-8-A- 7-------"
        ),
        Lead = Overdriven,
        Decibels = UnderFire,
        Bass = "0.000.000.007.0.",
        Kick = "x..xx...x..xx.x.",
        Hat = "x.x.x.x.x.x.x.x.",
    };

    /// <summary>In the order in which the worlds go through the maps.</summary>
    private static readonly Song[] s_maps =
    [
        new("bgm_day", Tempo: 138, Key: 57, s_minor)
        {
            // One root for each of the section's eight bars, matched by eight groups of eight
            // signs in the melody. In the first group, "7--4-79-", the 7 is key 57 + 12 = 69, held
            // for three eighths, or about 0.65 seconds at this tempo. Patterns left out, here the
            // kick, snare and hat, fall back to Song's own.
            Chords = [0, 0, 5, 6, 0, 2, 3, 4],
            Melody = "7--4-79- 8-7-4--. 5--7-9A- 8--6--.. 7--4-79- B--9-8-9 A-9-7-5- 8---6-8.",
            Bridge = new(
                [3, 4, 5, 5, 3, 4, 1, 4],
                "A---9-7- 8---7-5- 7---6-4- 6-7-8-9- A---9-7- 8---7-5- 7-8-9-A- B-------"
            ),
            Interlude = new(
                [5, 3, 0, 4, 5, 3, 6, 4],
                "9--7--5- 7--5--3- 4-5-4-2- 4---.... 9--7--5- A--9--7- 8-6-8-A- B-------"
            ),
            Climax = new(
                [0, 5, 3, 4, 0, 5, 6, 4],
                "7-9-B-9- C---B-9- A-9-A-C- B---8--- 7-9-B-9- C---B-C- D-C-A-8- B-------"
            ),
            Lead = Overdriven,
            Decibels = UnderFire,
            Bass = "0.0.7.0.0.0.7.0.",
        },
        new("bgm_canyon", Tempo: 144, Key: 62, s_mixolydian)
        {
            Chords = [0, 0, 6, 3, 0, 0, 6, 0],
            Melody = "4-47-4-2 4---..24 6-68-6-3 5---3-.. 4-47-9-7 B---9-79 A-8-6-8- 7-----..",
            Bridge = new(
                [3, 3, 0, 0, 6, 6, 4, 4],
                "8-7-8-A- 9---7--- 7-6-7-9- 8---6--- 6-5-6-8- 7---5-4- 5-6-7-8- 9---B---"
            ),
            Interlude = new(
                [5, 5, 3, 3, 0, 0, 4, 4],
                "5---7--- 9-7-5-4- 3---5--- 7-5-3-2- 2---4--- 7-4-2-4- 6---4--- 4-------"
            ),
            Climax = new(
                [0, 6, 3, 4, 0, 6, 3, 0],
                "9-7-9-B- A---8-6- A-C-A-7- B---8--- 9-7-9-B- D-C-A-8- A-7-5-7- 7-------"
            ),
            Lead = Layers.Brass,
            Decibels = UnderFire,
            Bass = "0-..4-..0-..4-4.",
            Hat = "x.xxx.xxx.xxx.xx",
        },
        new("bgm_causeway", Tempo: 128, Key: 64, s_dorian)
        {
            Chords = [0, 3, 0, 3, 2, 6, 3, 4],
            Melody = "4--7--67 5---3-.. 4--7--89 7---5-.. 9--6--46 8--6-3-. 5-7-A-9- 8-----6.",
            Bridge = new(
                [5, 4, 3, 4, 5, 4, 6, 6],
                "9--8--7- 8---.... 8--7--6- 7---.... 6--7--8- 9--A--B- A---8--- 7-------"
            ),
            Interlude = new(
                [3, 3, 6, 6, 2, 2, 4, 4],
                "5--3--7- 5---3--- 6--8--A- 8---6--- 4--2--6- 4---2--- 6-8-6-4- 4-------"
            ),
            Climax = new(
                [0, 5, 3, 4, 0, 5, 6, 4],
                "7--9--B- C---9--- A--C--A- B---8--- B--9--7- 9---C--- D-C-A-8- B-------"
            ),
            Lead = Pluck,
            Decibels = UnderFire,
            Bass = "0-.0-.0-..7.0.4.",
            Kick = "x..x..x...x.....",
        },
        new("bgm_ruins", Tempo: 132, Key: 60, s_minor)
        {
            Chords = [0, 6, 5, 6, 0, 6, 3, 4],
            Melody = "0-24-7-4 6--3-1-. 2-57-9-7 8---6-.. 7-9B-9-7 8--A-8-6 7-5-3-57 6---4-..",
            Bridge = new(
                [3, 4, 0, 5, 3, 4, 5, 4],
                "5-7-9-A- 9---7--- 4-7-9-7- 8---.... 5-7-9-A- B-A-9-7- 8-9-A-8- 7---...."
            ),
            Interlude = new(
                [5, 5, 2, 2, 6, 6, 4, 4],
                "7-.7-.9- 7---5--- 6-.6-.4- 4---2--- 8-.8-.A- 8---6--- 6-4-6-8- 4-------"
            ),
            Climax = new(
                [0, 3, 6, 4, 0, 3, 5, 4],
                "7-9-B-9- A---C--- D-A-8-A- B---.... B-9-7-9- C---A--- C-9-7-9- B-------"
            ),
            Lead = Flute,
            Decibels = UnderFire,
            Bass = "0-.0..0.0-.0..4.",
            Kick = "x..x..x.x..x....",
        },
        new("bgm_frozen", Tempo: 140, Key: 66, s_minor)
        {
            Chords = [0, 5, 2, 6, 0, 5, 3, 4],
            Melody = "7-4-7-89 7--5-2-. 6-4-6-79 8---6-.. 7-4-7-9B C--9-7-. A-9-7-5- 6-8-4-..",
            Bridge = new(
                [5, 3, 0, 4, 5, 3, 6, 4],
                "C---A--- 9-7-9--- A---8--- 7-5-4--- C---A--- 9-B-C--- A-9-8-6- 7-------"
            ),
            Interlude = new(
                [3, 3, 5, 5, 0, 0, 4, 4],
                "5-----3- 7-----5- 7-----5- 9------- 4-----2- 7-----4- 6-----8- B-------"
            ),
            Climax = new(
                [0, 6, 5, 4, 0, 6, 3, 4],
                "B-9-7-9- A-8-A-D- C---9--- B-8-B--- B-9-7-B- D---A--- C-A-C-A- B-------"
            ),
            Lead = (key, seconds) => Layers.Bell(key, seconds + 0.5f),
            Decibels = UnderFire,
            Bass = ".00..00..00..07.",
        },
    ];

    /// <summary>
    /// What SoundsContent registers. ForWorld gives only a name, so a song missing here would have
    /// no clip behind it. Names must differ, as each becomes part of an asset's address.
    /// </summary>
    internal static IEnumerable<Song> Songs => [s_home, s_boss, .. s_maps];

    /// <summary>The name of the battle music of a world, counted from 1.</summary>
    public static string ForWorld(int worldNumber) => s_maps[(worldNumber - 1) % s_maps.Length].Name;

    /// <summary>
    /// The note is made 0.15 seconds longer than asked, so that it rings on into the next. The
    /// filter's limits are multiples of the pitch, which keeps high and low notes equally bright.
    /// </summary>
    private static Wave Pluck(float key, float seconds) =>
        Layers.Ensemble(key, seconds + 0.15f).LowPass(Pitch(key) * 16, Pitch(key) * 6).Decay(0.3f);

    /// <summary>
    /// A square wave an octave down thickens the two saws before they are driven together. The
    /// low-pass follows Drive so that it also softens what the driving adds, and the fade comes
    /// last to smooth the finished note's edges.
    /// </summary>
    private static Wave Overdriven(float key, float seconds) =>
        Layers
            .Ensemble(key, seconds)
            .AddTone(Timbre.Square, Pitch(key - 12), 0.5f)
            .Drive(2)
            .LowPass(6500, 3500)
            .Fade(0.006f, 0.05f);

    /// <summary>
    /// Sounds an octave above the written key, with breath noise centred an octave higher still: a
    /// written 60 is heard at 72, its breath around 84. Tremolo follows the mix, so that tone and
    /// breath waver together.
    /// </summary>
    private static Wave Flute(float key, float seconds) =>
        Tone(Timbre.Triangle, seconds, Pitch(key + 12))
            .Add(Noise(seconds).BandPass(Pitch(key + 24)), 0.3f)
            .Tremolo(5.5f, 0.25f)
            .Fade(0.03f, 0.08f);
}

/*
 * Lists the recipes for the sounds of buttons, panels, rewards, results and speech. Each gives its
 * name, bus, length and peak, and a function that layers tones, noise and the shared Layers into
 * the silent wave it is handed. SoundsContent turns them into clips through Effect.ToClip, whose
 * rendering cuts the lowest frequencies and then scales the whole to the peak. The gains inside a
 * recipe therefore set only the balance between its layers, while the peak sets how loud the sound
 * is.
 */
using static Velmora.Content.Sounds.Layers;
using static Velmora.Content.Sounds.SoundName;
using static Velmora.Engine.Audio.Timbre;
using static Velmora.Engine.Audio.Wave;
using static ZunRuntime.Manager.Sound.SoundBusTypes;

namespace Velmora.Content.Sounds;

/// <summary>Soft, and all in C major so that they suit the home music and each other.</summary>
internal static class ScreenSounds
{
    /// <summary>
    /// Each read builds new recipes but renders nothing, as ToClip only hands the rendering on as a
    /// function. Effect fades out the last sixth of a sound that does not loop, so what must be
    /// heard in full should end before that. Claim's four bells start 0.06 seconds apart, the last
    /// at 0.18, and end at 0.68, while the fade over its 0.8 seconds sets in at about 0.67.
    /// </summary>
    public static IEnumerable<Effect> All =>
        [
            new(ButtonClick, Buttons, 0.09f, 0.3f, wave =>
                wave.Add(Thump(0.08f, 620, 900)).Add(Crack(0.01f, 3000), 0.15f)
            ),
            new(ButtonNav, Buttons, 0.16f, 0.28f, wave =>
                wave.Add(Thump(0.12f, 380, 640)).Add(Whoosh(0.14f, 1200, 3500), 0.2f)
            ),
            new(ButtonClose, Buttons, 0.11f, 0.28f, wave => wave.Add(Thump(0.1f, 640, 340))),
            new(Refused, UiFx, 0.3f, 0.28f, wave =>
                wave.Add(Tone(Square, 0.11f, 196).Decay(0.1f))
                    .Add(Tone(Square, 0.16f, 147).Decay(0.1f), at: 0.12f)
                    .LowPass(900)
            ),
            new(PanelAppear, UiFx, 0.28f, 0.2f, wave =>
                wave.Add(Whoosh(0.22f, 500, 2800)).Add(Bell(79, 0.15f), 0.4f, 0.1f)
            ),
            new(RewardframeSpawn, UiFx, 0.25f, 0.26f, wave =>
                wave.Add(Thump(0.06f, 500, 1100)).Add(Bell(88, 0.2f), 0.5f, 0.03f)
            ),
            new(Claim, UiFx, 0.8f, 0.36f, wave => wave.Chime(0, 0.06f, 76, 79, 84, 88).Echo(0.13f, 0.25f)),
            new(Coin, UiFx, 0.4f, 0.22f, wave => wave.Chime(0, 0.055f, 91, 96)),
            new(Equip, UiFx, 0.4f, 0.4f, wave =>
                wave.Add(Clank(0.1f, 900), 0.5f).Add(Clank(0.28f, 520), at: 0.08f).Add(Thump(0.15f, 170, 70), at: 0.08f)
            ),
            new(Upgrade, UiFx, 0.8f, 0.38f, wave =>
                wave.Add(Whoosh(0.3f, 400, 5000), 0.4f).Chime(0.05f, 0.05f, 67, 72, 76, 79, 84)
            ),
            new(Unlock, UiFx, 1.4f, 0.42f, wave =>
                wave.Chord(0, 0.13f, 55, 62, 67)
                    .Chord(0.15f, 0.8f, 60, 67, 72, 76)
                    .Chime(0.15f, 0.07f, 84, 88, 91, 96)
                    .Echo(0.17f, 0.25f)
            ),
            new(ChestOpen, UiFx, 1.3f, 0.42f, wave =>
                wave.Add(Clank(0.15f, 380))
                    .Add(Thump(0.2f, 150, 60), at: 0.1f)
                    .Add(Whoosh(0.5f, 600, 7000), 0.35f, 0.1f)
                    .Chime(0.25f, 0.055f, 72, 79, 84, 88, 91, 96)
                    .Echo(0.15f, 0.3f)
            ),
            // Each result's fanfare stands about 6 LU over the music stepped back under it; a victory's is heard over the
            // road, which goes on rolling, and a defeat's over a battle paused.
            new(Victory, UiFx, 2.6f, 0.55f, wave =>
                wave.Chord(0, 0.14f, 55, 64, 67)
                    .Chord(0.16f, 0.14f, 55, 64, 67)
                    .Chord(0.32f, 0.3f, 56, 63, 68, 72)
                    .Chord(0.64f, 0.3f, 58, 65, 70, 74)
                    .Chord(0.96f, 1.3f, 48, 60, 67, 72, 76)
                    .Chime(0.96f, 0.07f, 84, 88, 91, 96)
                    .Add(Crack(1.4f, 5000), 0.35f, 0.96f)
                    .Add(Thump(0.4f, 130, 50), at: 0.96f)
                    .Echo(0.16f, 0.2f)
            )
            {
                // The full share of the ducking, which ToClip passes on to the clip. Left out, it
                // is 0 and the music does not step back.
                DucksMusic = 1,
            },
            new(Defeat, UiFx, 2.4f, 0.63f, wave =>
                wave.Chord(0, 0.45f, 51, 60, 67)
                    .Chord(0.45f, 0.45f, 50, 59, 65)
                    .Chord(0.9f, 1.3f, 36, 48, 55, 63)
                    .LowPass(2500, 400)
                    .Echo(0.22f, 0.25f)
            )
            {
                DucksMusic = 1,
            },
            // Under the result of a battle, won or lost, the music stays stepped back after the fanfare, which then stands
            // clear of it; the air that moves meanwhile is barely heard.
            new(ResultHush, UiFx, 4, 0.1f, wave =>
                wave.Add(Noise(wave.Seconds, 11).BandPass(600, resonance: 0.8f).LowPass(2400)).Tremolo(1, 0.3f)
            )
            {
                // Makes Effect compose 4.25 seconds and blend the last 0.25 into the start, in
                // place of the fade that would leave a dip in each round. That is why the noise
                // above takes its length from wave.Seconds: 4 seconds of it would run out before
                // the overlap.
                IsLoop = true,
                PlaysInPause = true,
                DucksMusic = 1,
            },
            new(Speech, Voice1, 0.2f, 0.2f, wave =>
                wave.Add(Tone(Triangle, 0.07f, 392, 440).Decay(0.06f))
                    .Add(Tone(Triangle, 0.1f, 523, 494).Decay(0.06f), at: 0.08f)
            ),
        ];
}

using Velmora.Engine.Audio;
using static Velmora.Content.Sounds.Layers;
using static Velmora.Content.Sounds.SoundName;
using static Velmora.Engine.Audio.Timbre;
using static Velmora.Engine.Audio.Wave;
using static ZunRuntime.Manager.Sound.SoundBusTypes;

namespace Velmora.Content.Sounds;

/// <summary>
/// What repeats many times a second is short; what the player must react to cuts through. The player's own guns,
/// held most of a battle, sit a few decibels over the music and are bright rather than loud, so that the music and
/// the enemies are still heard under fire.
/// </summary>
internal static class BattleSounds
{
    /// <summary>
    /// Hertz under which an engine's rumble is cut: a small speaker would not play it, and it would only weigh on the
    /// mix under everything else.
    /// </summary>
    private const float MotorLowest = 110;

    /// <summary>
    /// The share of the music's ducking by which it steps back while the player's guns fire: all of it, 7 dB, which takes
    /// a battle's song from a scene's level at rest to where the gun stands over it, and a battle under fire is hardly
    /// louder than one at rest.
    /// </summary>
    private const float MusicUnderGun = 1;

    public static IEnumerable<Effect> All => [.. Guns, .. Impacts, .. Cues, .. Engines];

    /// <summary>The guns of the player's car, which fire while the trigger is held.</summary>
    public static IEnumerable<SoundName> PlayersGuns => [Minigun, Shotgun, Rocket, LaserLoop, Lightning];

    private static Effect[] Guns =>
        [
            // Held down most of a battle, so it is short and bright: a snap and a little body, no boom. Its level sets
            // it about 4.5 dB over the rest of the battle under it: the music ducked, the engine, enemies and kills.
            new(Minigun, Projectile, 0.12f, 0.63f, wave =>
                wave.Add(Crack(0.025f, 3000), 0.8f)
                    .Add(Blast(0.11f, 4200, 1200), 0.7f)
                    .Add(Thump(0.06f, 340, 160), 0.8f)
                    .Drive(2.5f)
                    .HighPass(200)
                    .LowPass(12000)
            )
            {
                DucksMusic = MusicUnderGun,
            },
            new(Shotgun, Projectile, 0.5f, 0.45f, wave =>
                wave.Add(Crack(0.06f, 1400))
                    .Add(Blast(0.4f, 4500, 250))
                    .Add(Thump(0.22f, 160, 45))
                    .Drive(2.2f)
                    .Add(Clank(0.06f, 1300), 0.15f, 0.28f)
            )
            {
                DucksMusic = MusicUnderGun,
            },
            new(Rocket, Projectile, 0.6f, 0.4f, wave =>
                wave.Add(Thump(0.14f, 190, 60))
                    .Add(Blast(0.12f, 2000, 400), 0.7f)
                    .Add(Whoosh(0.5f, 2600, 600), 0.6f, 0.02f)
                    .Drive(1.5f)
            ),
            new(LaserLoop, Projectile, 1, 0.22f, wave => Beam(wave, 220)) { IsLoop = true, DucksMusic = MusicUnderGun },
            new(Lightning, Projectile, 0.35f, 0.36f, wave =>
                wave.Add(Crack(0.35f, 2500).Tremolo(47, 0.9f))
                    .Add(Tone(Saw, 0.25f, 1500, 110).Decay(0.07f), 0.6f)
                    .Drive(2.5f)
            )
            {
                DucksMusic = MusicUnderGun,
            },
            new(EnemyShot, Projectile, 0.2f, 0.12f, wave =>
                wave.Add(Tone(Square, 0.18f, 880, 170).LowPass(2600).Decay(0.06f)).Add(Crack(0.03f, 1500), 0.4f)
            )
            {
                IsWide = true,
            },
            new(EnemyCannon, Projectile, 0.5f, 0.22f, wave =>
                wave.Add(Thump(0.35f, 170, 42)).Add(Blast(0.45f, 1400, 150), 0.8f).Drive(1.8f)
            )
            {
                IsWide = true,
            },
            new(EnemyLaserLoop, Projectile, 1, 0.14f, wave => Beam(wave, 92).Drive(1.5f)) { IsLoop = true },
        ];

    private static Effect[] Impacts =>
        [
            new(Hit, GetHit, 0.1f, 0.12f, wave => wave.Add(Clank(0.09f, 1150)).Add(Crack(0.03f, 2500), 0.7f))
            {
                IsWide = true,
            },
            new(PlayerHit, GetHit, 0.4f, 0.4f, wave =>
                wave.Add(Thump(0.25f, 150, 45)).Add(Clank(0.35f, 310), 0.8f).Add(Blast(0.2f, 2500, 400), 0.7f).Drive(2)
            )
            {
                IsWide = true,
            },
            new(Ram, GetHit, 0.7f, 0.4f, wave =>
                wave.Add(Thump(0.4f, 120, 35))
                    .Add(Clank(0.6f, 190))
                    .Add(Clank(0.3f, 470), 0.5f, 0.07f)
                    .Add(Blast(0.5f, 3000, 300))
                    .Drive(2.5f)
            )
            {
                IsWide = true,
            },
            new(ExplosionSmall, Explosion, 0.9f, 0.3f, wave => Fireball(wave, 2800)) { IsWide = true },
            new(ExplosionLarge, Explosion, 2.2f, 0.45f, wave =>
                Fireball(wave, 1900).Add(Fireball(new(1.2f), 2400), 0.6f, 0.22f).Add(Clank(0.4f, 270), 0.15f, 0.7f)
            )
            {
                IsWide = true,
            },
        ];

    private static Effect[] Cues =>
        [
            new(Telegraph, Magic, 0.45f, 0.24f, wave => wave.Add(Tone(Triangle, 0.45f, 500, 1300).Tremolo(14, 0.8f))),
            new(Dodge, Slash, 0.45f, 0.3f, wave =>
                wave.Add(Whoosh(0.4f, 500, 2200))
                    .Add(Tone(Saw, 0.3f, 1250, 950).BandPass(1400).Tremolo(33, 0.5f).Fade(0.05f, 0.2f), 0.3f)
            ),
            new(Pickup, Magic, 0.6f, 0.38f, wave =>
                wave.Add(Tone(Square, 0.16f, 330, 990).LowPass(2500).Decay(0.12f), 0.35f)
                    .Chime(0.06f, 0.05f, 81, 85, 88)
            ),
            new(Heal, Magic, 0.9f, 0.32f, wave => wave.Chime(0, 0.08f, 72, 76, 79, 83).Echo(0.12f, 0.35f)),
            new(WaveStart, UiFx, 0.9f, 0.36f, wave =>
                wave.Chord(0, 0.14f, 45, 52, 57).Chord(0.17f, 0.55f, 50, 57, 62).Add(Thump(0.3f, 130, 50), at: 0.17f)
            ),
            new(BattleWavestop, UiFx, 1.1f, 0.36f, wave =>
                wave.Add(Whoosh(0.3f, 3000, 600), 0.3f).Chime(0.05f, 0.1f, 74, 81, 86).Echo(0.2f, 0.3f)
            ),
            new(BossWarning, UiFx, 2.1f, 0.42f, wave =>
                wave.Add(
                        Tone(Saw, 0.55f, 185, 277)
                            .Add(Tone(Square, 0.55f, 92, 139), 0.6f)
                            .LowPass(1600)
                            .Fade(0.04f, 0.1f)
                    )
                    .Echo(0.68f, 0.95f)
            ),
        ];

    private static Effect[] Engines =>
        [
            new(EngineIdle, Ambient, 1, 0.1f, wave => Motor(wave, 44, 600)) { IsLoop = true },
            new(EngineRevving, Ambient, 1, 0.1f, wave => Motor(wave, 88, 1100)) { IsLoop = true },
        ];

    private static Wave Fireball(Wave wave, float brightness) =>
        wave.Add(Crack(0.05f, 1000), 0.7f)
            .Add(Blast(wave.Seconds, brightness, 70), 1.3f)
            .Add(Thump(wave.Seconds * 0.6f, 115, 45))
            .Drive(2.2f);

    // Pitches and tremolos of loops are whole numbers of hertz, so that a second's loop ends in phase.
    private static Wave Beam(Wave wave, int hertz) =>
        wave.Add(Tone(Saw, wave.Seconds, hertz))
            .Add(Tone(Saw, wave.Seconds, hertz + 3))
            .Add(Tone(Sine, wave.Seconds, hertz * 6).Tremolo(18, 1), 0.5f)
            .Add(Noise(wave.Seconds).BandPass(4000), 0.3f)
            .LowPass(hertz * 10, resonance: 2);

    private static Wave Motor(Wave wave, int hertz, float brightness) =>
        wave.Add(Tone(Saw, wave.Seconds, hertz))
            .Add(Tone(Square, wave.Seconds, hertz / 2), 0.5f)
            .Add(Noise(wave.Seconds).LowPass(900), 1.5f)
            .Tremolo(hertz / 4, 0.45f)
            .Drive(1.6f)
            .LowPass(brightness, resonance: 1.2f)
            .HighPass(MotorLowest);
}

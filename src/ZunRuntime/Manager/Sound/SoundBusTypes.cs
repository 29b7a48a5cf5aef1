namespace ZunRuntime.Manager.Sound;

/// <summary>The mixer's buses. A value plays through the bus that carries its name.</summary>
[Flags]
public enum SoundBusTypes
{
    None = 0,
    Voice1 = 1,
    Voice2 = 2,
    Music1 = 4,
    Music2 = 8,
    Ambient = 16,
    Explosion = 32,
    Projectile = 64,
    Slash = 128,
    Magic = 256,
    GetHit = 512,
    Generic = 1024,
    Buttons = 2048,
    UiFx = 4096,

    Voice = Voice1 | Voice2,
    Bgm = Music1 | Music2,
    Sfx = Ambient | Explosion | Projectile | Slash | Magic | GetHit | Buttons | UiFx,
}

public static class SoundBusTypesExtensions
{
    /// <summary>Music fades in and out and keeps one track on a bus. <see cref="SoundBusTypes.None"/> counts too.</summary>
    public static bool IsMusic(this SoundBusTypes bus) => (bus & ~SoundBusTypes.Bgm) == 0;
}

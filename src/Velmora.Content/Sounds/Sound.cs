using System.Text.Json;
using Velmora.Engine.Assets;
using ZunRuntime.Manager.Sound;

namespace Velmora.Content.Sounds;

public static class Sound
{
    /// <summary>The player's guns' clips, by name, which a listener weighs against the rest of a battle.</summary>
    public static IReadOnlySet<string> PlayersGuns { get; } = BattleSounds.PlayersGuns.Select(NameOf).ToHashSet();

    /// <summary>The descriptor to put in a template.</summary>
    public static AudioPlaybackInfo Of(SoundName sound) => AssetStore.Peek<AudioPlaybackInfo>(AddressOf(sound));

    /// <summary>The name by which the sound service plays it.</summary>
    public static string NameOf(SoundName sound) => "sfx_" + JsonNamingPolicy.SnakeCaseLower.ConvertName($"{sound}");

    public static string AddressOf(SoundName sound) => $"audio/id/runtime/sfx/{NameOf(sound)}.asset";
}

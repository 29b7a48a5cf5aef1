using System.Runtime.InteropServices;
using Velmora.Content.Sounds;
using Velmora.Engine.Audio;

namespace Velmora.Desktop.Host;

/// <summary>
/// Writes what the device is handed to a file, with the player's guns' share of it beside, where the environment asks
/// for it: a listening test weighs the guns against the rest of a battle, which a recording of the whole cannot tell
/// apart from them. Each frame is four 32-bit floats: the mix's left and right, then the guns' left and right. The
/// device may play a buffer of its own silence first, so its recording does not line up with this to the frame.
/// </summary>
public sealed class GunRecording : IDisposable
{
    /// <summary>The path of the file; any value but empty asks for it.</summary>
    public const string Variable = "VELMORA_GUN_RECORDING";

    private readonly FileStream _file;

    // The device's thread's own.
    private float[] _part = [];
    private float[] _frames = [];

    private GunRecording(string path, AudioOutput output)
    {
        _file = File.Create(path);
        output.IsApart = clip => Sound.PlayersGuns.Contains(clip.Name);
    }

    internal static GunRecording? FromEnvironment(AudioOutput output) =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } path ? new GunRecording(path, output) : null;

    /// <summary>Mixes a buffer for the device, and writes it with the guns' share of it.</summary>
    internal void Mix(AudioOutput output, Span<float> stereo)
    {
        if (_part.Length < stereo.Length)
            (_part, _frames) = (new float[stereo.Length], new float[2 * stereo.Length]);
        var part = _part.AsSpan(0, stereo.Length);
        output.Mix(stereo, part);

        var frames = _frames.AsSpan(0, 2 * stereo.Length);
        for (var i = 0; i < stereo.Length; i += 2)
            (frames[2 * i], frames[2 * i + 1], frames[2 * i + 2], frames[2 * i + 3]) = (
                stereo[i],
                stereo[i + 1],
                part[i],
                part[i + 1]
            );
        _file.Write(MemoryMarshal.AsBytes(frames));
    }

    public void Dispose() => _file.Dispose();
}

using System.Diagnostics;

namespace Velmora.Desktop.Host;

/// <summary>Sleeps away what is left of each frame.</summary>
internal sealed class FramePacer
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _frameStart;
    private double _due;

    /// <returns>The seconds since the last call returned.</returns>
    public float WaitForNextFrame(int framesPerSecond)
    {
        // Counting from when the last frame was due keeps the rate exact; a late frame is not made up for.
        var now = _clock.Elapsed.TotalSeconds;
        _due = double.Max(now, _due + (framesPerSecond > 0 ? 1.0 / framesPerSecond : 0));
        SDL.SDL3.SDL_DelayNS((ulong)((_due - now) * 1e9));

        var previousStart = _frameStart;
        _frameStart = _clock.Elapsed.TotalSeconds;
        return (float)(_frameStart - previousStart);
    }
}

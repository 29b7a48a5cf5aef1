using System.Diagnostics;

namespace Velmora.Desktop.Host;

/// <summary>Sleeps away what is left of each frame.</summary>
internal sealed class FramePacer
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _frameStart;
    private double _due;

    /// <summary>Whether the frame before the last call ran past the start of the next by more than a quarter of a frame.</summary>
    public bool WasLate { get; private set; }

    /// <returns>The seconds since the last call returned.</returns>
    public float WaitForNextFrame(int framesPerSecond)
    {
        // Counting from when the last frame was due keeps the rate exact; a late frame is not made up for.
        var now = _clock.Elapsed.TotalSeconds;
        var interval = framesPerSecond > 0 ? 1.0 / framesPerSecond : 0;
        WasLate = interval > 0 && now > _due + interval * 1.25;
        _due = double.Max(now, _due + interval);
        SDL.SDL3.SDL_DelayNS((ulong)((_due - now) * 1e9));

        var previousStart = _frameStart;
        _frameStart = _clock.Elapsed.TotalSeconds;
        return (float)(_frameStart - previousStart);
    }
}

namespace Velmora.Engine;

/// <summary>The points of a frame at which services run, in their order.</summary>
public enum FramePhase
{
    /// <summary>First in the frame.</summary>
    Input,

    /// <summary>Once for each fixed step, after the components' fixed updates. Never at time scale 0.</summary>
    Physics,

    /// <summary>The first of the phases between the components' updates and their late updates.</summary>
    Routines,
    Behaviours,
    Navigation,
    Tweens,
    Animation,

    /// <summary>The first of the phases after all game code has run and destruction is complete.</summary>
    Cameras,
    Effects,
    Layout,
    Audio,
}

/// <summary>
/// A piece of engine state that belongs to one <see cref="Runtime"/>. A service that is
/// <see cref="IDisposable"/> is disposed of with it.
/// </summary>
public abstract class EngineService
{
    internal Action? Forget { get; init; }

    /// <summary>Runs <paramref name="hook"/> in that phase of every frame. Call it from the constructor.</summary>
    protected static void Hook(FramePhase phase, Action hook) => Runtime.Current.Hook(phase, hook);
}

using Velmora.Engine.Assets;

namespace Velmora.Engine;

/// <summary>What the host decides for a run of the engine.</summary>
public sealed record RuntimeOptions
{
    /// <summary>The folder for everything that outlives the process.</summary>
    public required string DataPath { get; init; }

    public AssetCatalog Catalog { get; init; } = new();
    public TimeProvider WallClock { get; init; } = TimeProvider.System;
    public int Seed { get; init; } = Random.Shared.Next();
    public Action<LogEntry> LogSink { get; init; } = Log.WriteToConsole;
}

/// <summary>
/// One run of the engine: all of its state, and the frame loop's body. The engine's static classes are fronts for
/// the services of the current runtime, so a new runtime is a fresh engine.
/// </summary>
public sealed class Runtime : IDisposable
{
    private static Runtime? s_current;

    private readonly List<EngineService> _services = [];
    private readonly List<Action> _forgetHeld = [];
    private readonly List<Action>[] _hooks = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];
    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private readonly FrameClock _clock;
    private readonly Lifecycle _lifecycle;
    private readonly Scheduler _scheduler;

    public Runtime(RuntimeOptions options)
    {
        if (s_current != null)
            throw new InvalidOperationException("A process runs one engine at a time; dispose of the last one first.");

        s_current = this;
        Options = options;
        _clock = Service<FrameClock>();
        _lifecycle = Service<Lifecycle>();
        _scheduler = Service<Scheduler>();
        SynchronizationContext.SetSynchronizationContext(_scheduler.Context);
    }

    public static Runtime Current => s_current ?? throw new InvalidOperationException("The engine is not running.");

    public static Runtime? CurrentOrNull => s_current;

    public RuntimeOptions Options { get; }

    /// <summary>Raised at the start of every frame, before any of its input or game code.</summary>
    public event Action? FrameStarting;

    /// <summary>Raised at the end of every frame, after all of its code has run, even if a step of it failed.</summary>
    public event Action? FrameEnded;

    /// <summary>This runtime's one instance of a service, made on first use.</summary>
    public T Service<T>()
        where T : EngineService, new() => Slot<T>.Instance ?? StartService<T>();

    /// <summary>
    /// What this runtime holds of type <typeparamref name="T"/>: one of the game's services or unique scene objects,
    /// behind a static front of the game's own. Null until something is held.
    /// </summary>
    public T? Held<T>()
        where T : class => Holding<T>.Value;

    /// <summary>What this runtime holds of type <typeparamref name="T"/>, made by <paramref name="make"/> on first use.</summary>
    public T Held<T>(Func<T> make)
        where T : class => Holding<T>.Value ?? Hold(make());

    /// <summary>Holds <paramref name="value"/> in place of what was held of its type, until this runtime ends.</summary>
    public T Hold<T>(T value)
        where T : class?
    {
        if (!Holding<T>.IsKnown)
        {
            Holding<T>.IsKnown = true;
            _forgetHeld.Add(static () => (Holding<T>.Value, Holding<T>.IsKnown) = (null, false));
        }

        Holding<T>.Value = value;
        return value;
    }

    /// <summary>Runs one frame that took <paramref name="seconds"/> of real time.</summary>
    public void Step(float seconds)
    {
        // Whoever calls may have put a context of their own on the thread since the last frame.
        SynchronizationContext.SetSynchronizationContext(_scheduler.Context);
        Log.Guard(static runtime => runtime.FrameStarting?.Invoke(), this);
        try
        {
            RunFrame(seconds);
        }
        finally
        {
            Log.Guard(static runtime => runtime.FrameEnded?.Invoke(), this);
        }
    }

    /// <summary>Stops the engine dead, as a killed process would: no component is told, and no task resumes.</summary>
    public void Dispose()
    {
        if (s_current != this)
            return;

        foreach (var service in _services)
        {
            (service as IDisposable)?.Dispose();
            service.Forget?.Invoke();
        }

        foreach (var forget in _forgetHeld)
            forget();

        SynchronizationContext.SetSynchronizationContext(_outerContext);
        s_current = null;
    }

    internal void Hook(FramePhase phase, Action hook) => _hooks[(int)phase].Add(hook);

    private T StartService<T>()
        where T : EngineService, new()
    {
        var service = new T { Forget = () => Slot<T>.Instance = null };
        _services.Add(service);
        return Slot<T>.Instance = service;
    }

    private void RunFrame(float seconds)
    {
        _clock.BeginFrame(seconds);
        Run(FramePhase.Input);
        while (_clock.TryBeginFixedStep())
            FixedStep();

        _lifecycle.Update();
        _scheduler.Resume(ResumePoint.Update);
        Run(FramePhase.Routines);
        Run(FramePhase.Behaviours);
        Run(FramePhase.Navigation);
        Run(FramePhase.Tweens);
        Run(FramePhase.Animation);

        _lifecycle.LateUpdate();
        _scheduler.Resume(ResumePoint.EndOfFrame);
        _lifecycle.CompleteDestruction();

        Run(FramePhase.Cameras);
        Run(FramePhase.Effects);
        Run(FramePhase.Layout);
        Run(FramePhase.Audio);
    }

    private void FixedStep()
    {
        _lifecycle.FixedUpdate();
        Run(FramePhase.Physics);
        _scheduler.Resume(ResumePoint.FixedStep);
        _clock.EndFixedStep();
    }

    private void Run(FramePhase phase)
    {
        var hooks = _hooks[(int)phase];
        for (var i = 0; i < hooks.Count; i++)
            Log.Guard(hooks[i]);
    }

    private static class Holding<T>
        where T : class?
    {
        public static T? Value;
        public static bool IsKnown;
    }

    // Services are looked up many thousand times a frame; a static for each type costs one load.
    private static class Slot<T>
        where T : EngineService
    {
        public static T? Instance;
    }
}

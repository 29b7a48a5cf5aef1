using System.Collections;

namespace Velmora.Engine.Tasks;

/// <summary>
/// An iterator stepped once a frame which, unlike a task, stops when its object is deactivated or destroyed. It
/// yields null to wait a frame, or a task, routine or further iterator to wait for its end. A task's failure
/// is logged, and the routine goes on.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _steps = [];
    private object? _awaited;
    private int _lastFrame;

    internal Routine(IEnumerator steps) => _steps.Push(steps);

    public bool IsRunning => _steps.Count > 0;

    private bool IsWaiting => _awaited is Task { IsCompleted: false } or Routine { IsRunning: true };

    public void Stop() => _steps.Clear();

    internal void Start()
    {
        Advance();
        Runtime.Current.Service<Runner>().Running.Add(this);
    }

    private void Advance()
    {
        _lastFrame = Clock.FrameCount;
        try
        {
            AdvanceToNextWait();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }

    private void AdvanceToNextWait()
    {
        while (_steps.TryPeek(out var step))
        {
            if (!step.MoveNext())
            {
                _steps.TryPop(out _);
            }
            else if (IsRunning && step.Current is IEnumerator inner)
            {
                _steps.Push(inner);
            }
            else
            {
                _awaited = step.Current is FrameWait wait ? wait.AsTask() : step.Current;
                (_awaited as Task)?.Forget();
                return;
            }
        }
    }

    private sealed class Runner : EngineService
    {
        public Runner() => Hook(FramePhase.Routines, Step);

        public List<Routine> Running { get; } = [];

        private void Step()
        {
            for (var i = 0; i < Running.Count; i++)
            {
                if (Running[i]._lastFrame != Clock.FrameCount && !Running[i].IsWaiting)
                    Running[i].Advance();
            }

            Running.RemoveAll(static routine => !routine.IsRunning);
        }
    }
}

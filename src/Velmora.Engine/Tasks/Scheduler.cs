using System.Collections.Concurrent;

namespace Velmora.Engine.Tasks;

internal enum ResumePoint
{
    FixedStep,
    Update,
    EndOfFrame,
}

/// <summary>Resumes waiting tasks on the main thread, in the order in which they began to wait.</summary>
internal sealed class Scheduler : EngineService
{
    private readonly List<Waiter>[] _waiters =
    [
        [],
        [],
        [],
    ];
    private readonly FrameContext _context = new();
    private readonly TimerQueue _timers = new();
    private readonly List<TimedWait> _dueTimers = [];
    private long _lastOrder;

    public SynchronizationContext Context => _context;

    public void Add(ResumePoint point, Action continuation, int notBeforeFrame) =>
        Add(point, new Waiter(continuation, null, notBeforeFrame, ++_lastOrder));

    public void Add(PolledWait wait, int notBeforeFrame) =>
        Add(ResumePoint.Update, new Waiter(null, wait, notBeforeFrame, ++_lastOrder));

    /// <summary>Ends after the components' updates of the first frame at which the clock has passed the mark.</summary>
    public Task AddTimed(float seconds, bool isScaled, CancellationToken cancellation)
    {
        CheckThread();
        var clock = Runtime.Current.Service<FrameClock>();
        var end = (isScaled ? clock.Time : clock.UnscaledTime) + seconds - TimedWait.Slack;
        var wait = new TimedWait(_timers, (end, isScaled), Clock.FrameCount + 1, ++_lastOrder, cancellation);
        _timers.Add(wait);
        return wait.Task;
    }

    /// <summary>A wait that begins during this call is left for the next.</summary>
    public void Resume(ResumePoint point)
    {
        var waiters = _waiters[(int)point];
        var frame = Clock.FrameCount;
        if (point == ResumePoint.Update)
        {
            var clock = Runtime.Current.Service<FrameClock>();
            _timers.TakeDue(frame, clock.Time, clock.UnscaledTime, _dueTimers);
        }

        var (count, kept, timer) = (waiters.Count, 0, 0);
        for (var i = 0; i < count; i++)
        {
            var waiter = waiters[i];
            for (; timer < _dueTimers.Count && _dueTimers[timer].Order < waiter.Order; timer++)
                _dueTimers[timer].Finish();

            if (frame < waiter.NotBeforeFrame || waiter.Wait?.TryFinish() == false)
                waiters[kept++] = waiter;
            else if (waiter.Continuation != null)
                Log.Guard(waiter.Continuation);
        }
        for (; timer < _dueTimers.Count; timer++)
            _dueTimers[timer].Finish();

        _dueTimers.Clear();
        waiters.RemoveRange(kept, count - kept);
        _context.RunPosted();
    }

    private void Add(ResumePoint point, Waiter waiter)
    {
        CheckThread();
        _waiters[(int)point].Add(waiter);
    }

    private void CheckThread()
    {
        if (SynchronizationContext.Current != _context)
            Log.Error("A wait must begin on the frame loop, or it would resume on another thread.");
    }

    /// <param name="Order">Its place among all the waits, by when they began.</param>
    private readonly record struct Waiter(Action? Continuation, PolledWait? Wait, int NotBeforeFrame, long Order);

    /// <summary>Brings the continuations of work done on other threads back to the frame loop.</summary>
    private sealed class FrameContext : SynchronizationContext
    {
        private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = [];

        public override void Post(SendOrPostCallback d, object? state) => _posted.Enqueue((d, state));

        public override SynchronizationContext CreateCopy() => this;

        public void RunPosted()
        {
            for (var left = _posted.Count; left > 0 && _posted.TryDequeue(out var posted); left--)
                Log.Guard(static each => each.Callback(each.State), posted);
        }
    }
}

/// <summary>A wait whose end, and whose cancellation, is looked for once a frame.</summary>
internal abstract class PolledWait(CancellationToken cancellation) : TaskCompletionSource
{
    protected abstract bool IsOver { get; }

    public bool TryFinish()
    {
        if (cancellation.IsCancellationRequested)
            return TrySetCanceled(cancellation);

        try
        {
            return IsOver && TrySetResult();
        }
        catch (Exception exception)
        {
            return TrySetException(exception);
        }
    }
}

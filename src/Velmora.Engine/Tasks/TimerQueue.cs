using System.Collections.Concurrent;

namespace Velmora.Engine.Tasks;

/// <summary>
/// The timed waits, in the order of their ends, so that a frame looks only at those that are over, and at those
/// cancelled since the last.
/// </summary>
internal sealed class TimerQueue
{
    private readonly PriorityQueue<TimedWait, double> _scaled = new();
    private readonly PriorityQueue<TimedWait, double> _unscaled = new();
    private readonly ConcurrentQueue<TimedWait> _cancelled = [];
    private readonly List<TimedWait> _early = [];

    public void Add(TimedWait wait) => (wait.IsScaled ? _scaled : _unscaled).Enqueue(wait, wait.End);

    /// <summary>Fills a list with the waits that are due, in the order in which they began.</summary>
    /// <param name="frame">Waits begun in this frame are left for the next.</param>
    public void TakeDue(int frame, double time, double unscaledTime, List<TimedWait> due)
    {
        TakeEnded(_scaled, time, frame, due);
        TakeEnded(_unscaled, unscaledTime, frame, due);
        for (var left = _cancelled.Count; left > 0 && _cancelled.TryDequeue(out var wait); left--)
        {
            if (wait.NotBeforeFrame > frame)
                _cancelled.Enqueue(wait);
            else if (!wait.IsTaken)
                Take(wait, due);
        }
        due.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    /// <summary>Called on whatever thread cancels.</summary>
    internal void OnCancelled(TimedWait wait) => _cancelled.Enqueue(wait);

    private void TakeEnded(PriorityQueue<TimedWait, double> waits, double now, int frame, List<TimedWait> due)
    {
        while (waits.TryPeek(out var wait, out var end) && end <= now)
        {
            waits.Dequeue();
            if (wait.NotBeforeFrame > frame)
                _early.Add(wait);
            else if (!wait.IsTaken)
                Take(wait, due);
        }

        foreach (var wait in _early)
            waits.Enqueue(wait, wait.End);
        _early.Clear();
    }

    private static void Take(TimedWait wait, List<TimedWait> due)
    {
        wait.IsTaken = true;
        due.Add(wait);
    }
}

/// <summary>A wait for a time on the scaled or unscaled clock. A cancelled one ends when the queue is next looked at.</summary>
internal sealed class TimedWait : TaskCompletionSource
{
    /// <summary>Lets a wait of a whole number of frames end on that frame despite rounding.</summary>
    public const double Slack = 1e-5;

    private readonly TimerQueue _queue;
    private readonly CancellationToken _cancellation;
    private readonly CancellationTokenRegistration _registration;

    public TimedWait(
        TimerQueue queue,
        (double End, bool IsScaled) mark,
        int notBeforeFrame,
        long order,
        CancellationToken cancellation
    )
    {
        (_queue, _cancellation) = (queue, cancellation);
        (End, IsScaled, NotBeforeFrame, Order) = (mark.End, mark.IsScaled, notBeforeFrame, order);
        if (cancellation.CanBeCanceled)
            _registration = cancellation.UnsafeRegister(static wait => ((TimedWait)wait!).OnCancelled(), this);
    }

    public double End { get; }
    public bool IsScaled { get; }
    public int NotBeforeFrame { get; }

    /// <summary>Its place among all the waits, by when they began.</summary>
    public long Order { get; }

    /// <summary>Whether the queue has handed it out, after which it looks no further at it.</summary>
    public bool IsTaken { get; set; }

    private void OnCancelled() => _queue.OnCancelled(this);

    public void Finish()
    {
        _registration.Dispose();
        if (_cancellation.IsCancellationRequested)
            TrySetCanceled(_cancellation);
        else
            TrySetResult();
    }
}

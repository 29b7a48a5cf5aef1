using System.Runtime.CompilerServices;

namespace Velmora.Engine.Tasks;

/// <summary>
/// Waits on the frame loop. None ends inside the call that begins it, and a cancelled one throws when it would next
/// have been looked at, never inside the call that cancels it.
/// </summary>
public static class Wait
{
    /// <summary>Resumes in the next frame, after the components' updates.</summary>
    public static FrameWait NextFrame(CancellationToken cancellation = default) => Frames(1, cancellation);

    public static FrameWait Frames(int count, CancellationToken cancellation = default) =>
        new(ResumePoint.Update, count, cancellation);

    /// <summary>Resumes after the components' late updates.</summary>
    public static FrameWait EndOfFrame(CancellationToken cancellation = default) =>
        new(ResumePoint.EndOfFrame, 0, cancellation);

    /// <summary>Resumes after the next physics step.</summary>
    public static FrameWait FixedStep(CancellationToken cancellation = default) =>
        new(ResumePoint.FixedStep, 0, cancellation);

    /// <summary>Counts scaled time, so a pause holds it.</summary>
    public static Task Seconds(float seconds, CancellationToken cancellation = default) =>
        Runtime.Current.Service<Scheduler>().AddTimed(seconds, isScaled: true, cancellation);

    public static Task UnscaledSeconds(float seconds, CancellationToken cancellation = default) =>
        Runtime.Current.Service<Scheduler>().AddTimed(seconds, isScaled: false, cancellation);

    public static Task Until(Func<bool> condition, CancellationToken cancellation = default) =>
        Begin(new ConditionWait(condition, endsOn: true, cancellation), Clock.FrameCount);

    public static Task While(Func<bool> condition, CancellationToken cancellation = default) =>
        Begin(new ConditionWait(condition, endsOn: false, cancellation), Clock.FrameCount);

    private static Task Begin(PolledWait wait, int notBeforeFrame)
    {
        Runtime.Current.Service<Scheduler>().Add(wait, notBeforeFrame);
        return wait.Task;
    }

    private sealed class ConditionWait(Func<bool> condition, bool endsOn, CancellationToken cancellation)
        : PolledWait(cancellation)
    {
        protected override bool IsOver => condition() == endsOn;
    }
}

/// <summary>A wait for a point of the frame. Awaiting it allocates nothing.</summary>
public readonly struct FrameWait : ICriticalNotifyCompletion
{
    private readonly ResumePoint _point;
    private readonly int _frames;
    private readonly CancellationToken _cancellation;

    internal FrameWait(ResumePoint point, int frames, CancellationToken cancellation) =>
        (_point, _frames, _cancellation) = (point, frames, cancellation);

    public bool IsCompleted => false;

    public FrameWait GetAwaiter() => this;

    public void GetResult() => _cancellation.ThrowIfCancellationRequested();

    public void OnCompleted(Action continuation) =>
        Runtime.Current.Service<Scheduler>().Add(_point, continuation, Clock.FrameCount + _frames);

    public void UnsafeOnCompleted(Action continuation) => OnCompleted(continuation);

    public async Task AsTask() => await this;
}

/*
 * Checks when waits and routines end, measured against the clocks of a TestEngine that moves only
 * when the test steps it. Each test makes its own engine, begins some waits, advances the frames
 * and then looks at which tasks are finished, in what state and in what order. Clock.TimeScale is
 * static, so it is set only once the engine exists. The cases cover scaled and real time,
 * failures, cancellation, threads and routines tied to an object.
 */
using System.Collections;

namespace Velmora.Engine.Tests.Tasks;

public sealed class WaitTests
{
    [Fact]
    public void At_time_scale_zero_only_scaled_waits_and_physics_stop()
    {
        using var engine = new TestEngine();
        Clock.TimeScale = 0;
        Task[] held = [Wait.Seconds(0.5f), Wait.FixedStep().AsTask()];
        Task[] running = [Wait.UnscaledSeconds(0.5f), Wait.NextFrame().AsTask(), Wait.Until(() => true)];

        engine.RunFor(1);
        Assert.DoesNotContain(held, task => task.IsCompleted);
        Assert.All(running, task => Assert.True(task.IsCompleted));

        // At double speed a quarter of a second is worth 0.25 × 2 = 0.5 scaled seconds, just what
        // the held wait needs. The second spent at scale zero counted for nothing.
        Clock.TimeScale = 2;
        engine.RunFor(0.25f);
        Assert.All(held, task => Assert.True(task.IsCompleted));
    }

    [Fact]
    public void A_task_runs_at_once_to_its_first_wait_and_outlives_its_object()
    {
        using var engine = new TestEngine();
        var owner = new SceneObject("owner");
        List<bool> wasAlive = [];

        var task = Watch();
        // An async method runs synchronously up to its first await, so the first entry is there
        // before any step.
        Assert.Equal([true], wasAlive);
        owner.Destroy();
        engine.Await(task);

        // The second entry is false: the wait was not bound to the owner, and the method went on
        // after the owner had gone.
        Assert.Equal([true, false], wasAlive);

        async Task Watch()
        {
            wasAlive.Add(owner.IsAlive());
            await Wait.Seconds(1);
            wasAlive.Add(owner.IsAlive());
        }
    }

    [Fact]
    public void A_stall_counts_in_full_only_on_the_real_and_wall_clocks()
    {
        using var engine = new TestEngine();
        var start = Clock.Now;
        Clock.TimeScale = 2;

        // One frame of five seconds: the game clock takes at most 0.1 of it, which scale 2 turns
        // into 0.2 of scaled time, while the real and wall clocks move by all 5.
        engine.Step(1, secondsEach: 5);

        Assert.Equal((0.2f, 0.1f, 5f), (Clock.Time, Clock.UnscaledTime, Clock.RealTime));
        Assert.Equal(start.AddSeconds(5), Clock.Now);
    }

    [Fact]
    public void A_routine_logs_the_failure_of_a_task_that_it_waits_for()
    {
        using var engine = new TestEngine();
        // The failure ends up in the task and does not leave this line. The array's enumerator
        // then serves as a routine that yields that one task.
        Task[] steps = [Wait.Until(() => throw new InvalidOperationException("boom"))];

        new SceneObject("owner").Transform.StartRoutine(steps.GetEnumerator());
        engine.Step(2);

        engine.ExpectError("boom");
    }

    [Fact]
    public void An_unawaited_failure_is_logged_and_a_cancellation_is_not()
    {
        using var engine = new TestEngine();
        using var cancellation = new CancellationTokenSource();
        var cancelled = Wait.Seconds(10, cancellation.Token);
        cancelled.Forget();
        Wait.Until(() => throw new InvalidOperationException("boom")).Forget();

        cancellation.Cancel();

        // SuppressCancellation turns the cancelled task into a result of true, so awaiting it does
        // not throw. The only error expected in the log is the one from the failed wait.
        Assert.True(engine.Await(cancelled.SuppressCancellation()));
        engine.ExpectError("boom");
    }

    [Fact]
    public void Work_on_another_thread_resumes_on_the_main_one()
    {
        using var engine = new TestEngine();
        // The work sleeps for real milliseconds while the engine keeps stepping, so the timeout is
        // made huge.
        Assert.Equal(Environment.CurrentManagedThreadId, engine.Await(ThreadAfterWork(), timeoutSeconds: 1e6f));

        static async Task<int> ThreadAfterWork()
        {
            // The await leaves for a pool thread and has to come back through the engine's main
            // thread before the id is read.
            await Task.Run(() => Thread.Sleep(5));
            return Environment.CurrentManagedThreadId;
        }
    }

    [Fact]
    public void A_routine_waits_for_what_it_yields_and_stops_with_its_object()
    {
        using var engine = new TestEngine();
        var owner = new SceneObject("owner").Transform;
        var steps = 0;
        var routine = owner.StartRoutine(Count());

        // The count is 1 at the start, 2 after one second and 3 after two, so 2.5 seconds leave it
        // at 3. Had the routine survived the deactivation, two more seconds would have made it 5.
        engine.RunFor(2.5f);
        owner.SetActive(false);
        engine.RunFor(2);

        Assert.Equal(3, steps);
        Assert.False(routine.IsRunning);

        IEnumerator Count()
        {
            for (steps = 1; ; steps++)
                yield return Wait.Seconds(1);
        }
    }

    [Fact]
    public void Waits_that_end_in_one_frame_resume_in_the_order_in_which_they_began()
    {
        using var engine = new TestEngine();
        engine.Step();
        List<string> resumed = [];
        // The waits begin in the order frame, long, real, short, zero. Those due in the same frame
        // resume in that order and not by length, so "zero" comes last of its three, and even a
        // wait of no seconds does not resume at once.
        Resume("frame", Wait.Frames(2).AsTask());
        Resume("long", Wait.Seconds(2 * TestEngine.FrameSeconds));
        Resume("real", Wait.UnscaledSeconds(TestEngine.FrameSeconds));
        Resume("short", Wait.Seconds(TestEngine.FrameSeconds));
        Resume("zero", Wait.Seconds(0));

        engine.Step();
        Assert.Equal(["real", "short", "zero"], resumed);
        engine.Step();
        Assert.Equal(["real", "short", "zero", "frame", "long"], resumed);

        async void Resume(string name, Task wait)
        {
            await wait;
            resumed.Add(name);
        }
    }

    [Fact]
    public void A_cancelled_timed_wait_ends_in_the_next_frame_and_not_inside_the_cancel()
    {
        using var engine = new TestEngine();
        using var cancellation = new CancellationTokenSource();
        var (cancelled, running) = (Wait.Seconds(0.5f, cancellation.Token), Wait.Seconds(0.5f, cancellation.Token));
        engine.Step();

        cancellation.Cancel();
        // Cancel only marks the wait; the task changes state in the following step, so no
        // continuation runs inside Cancel. Both waits share the token and both end there.
        Assert.False(cancelled.IsCompleted);
        engine.Step();
        Assert.True(cancelled.IsCanceled);
        Assert.True(running.IsCanceled);

        using var late = new CancellationTokenSource();
        var ended = Wait.Seconds(0.1f, late.Token);
        engine.RunFor(0.2f);
        // The wait of 0.1 seconds ended during the 0.2 that ran, so a late cancel must not alter
        // its result.
        late.Cancel();
        engine.Step();
        Assert.True(ended.IsCompletedSuccessfully);
    }
}

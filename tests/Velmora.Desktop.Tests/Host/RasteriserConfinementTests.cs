/*
 * Steps a RasteriserConfinement through frames on a clock of the tests' own and compares the
 * placements it asked for, where true confines the threads and false spreads them. Every call of
 * Frames goes on from the time and state that the call before it left, so the steps of a test
 * depend on their order. Frame counts come from the class's own constants, mostly one frame short
 * of a limit and then just past it. The last test leaves the clock aside and has
 * RasteriserAffinity move a real, named thread between processors.
 */
namespace Velmora.Desktop.Tests.Host;

public class RasteriserConfinementTests
{
    /// <summary>
    /// One entry for each call of the callback, in order. Comparing the whole list also catches a
    /// placement that is repeated without a change.
    /// </summary>
    private readonly List<bool> _placed = [];
    private readonly RasteriserConfinement _confinement;
    private float _now;

    public RasteriserConfinementTests() => _confinement = new RasteriserConfinement(_placed.Add);

    /// <summary>Runs frames a thirtieth of a second apart.</summary>
    private void Frames(int count, bool atRest, bool late = false)
    {
        // The time moves on after each update, so a call's first frame carries the time at which
        // the call before it stopped: three frames from 0 are seen at 0, 1/30 and 2/30.
        for (var i = 0; i < count; i++, _now += 1 / 30f)
            _confinement.Update(atRest, late, _now);
    }

    /// <summary>Frames in a span of seconds, rounded down.</summary>
    private static int FramesIn(float seconds) => (int)(seconds * 30);

    /// <summary>Confines the threads, comes late at once and waits out the first pause, which the next try doubles.</summary>
    private void FailTheFirstTry()
    {
        // With no movement before it, the first frame at rest confines without a wait for
        // settling.
        Frames(1, atRest: true);
        Frames(RasteriserConfinement.LateFramesTolerated + 1, atRest: true, late: true);
        Frames(FramesIn(RasteriserConfinement.FirstPause) + 1, atRest: true);
    }

    [Fact]
    public void The_threads_are_confined_only_once_the_screen_has_settled_at_rest_and_are_placed_only_on_a_change()
    {
        var settling = FramesIn(RasteriserConfinement.SettlingSeconds);
        // Three frames in motion give a single false, as only the first of them changes anything.
        Frames(3, atRest: false);
        Frames(settling - 1, atRest: true);
        Assert.Equal([false], _placed);

        Frames(5, atRest: true);
        Frames(2, atRest: false);
        // The settling counts anew from the last frame in motion, so this stretch ends just short
        // of it, however long the rest before the movement was.
        Frames(settling - 1, atRest: true);
        Assert.Equal([false, true, false], _placed);

        // FramesIn rounds down, so it takes settling + 1 frames to be surely past the time.
        Frames(2, atRest: true);
        Assert.Equal([false, true, false, true], _placed);
    }

    [Fact]
    public void Late_frames_beyond_the_tolerance_spread_the_threads_until_a_pause_that_doubles_with_each_try()
    {
        const int late = RasteriserConfinement.LateFramesTolerated;
        Frames(1, atRest: true);
        Frames(late, atRest: true, late: true);
        // Frames on time separate the two late groups so that no run of FramesWatched frames holds
        // more late ones than are tolerated.
        Frames(RasteriserConfinement.FramesWatched - late, atRest: true);
        Frames(late, atRest: true, late: true);
        Assert.Equal([true], _placed);

        // The last FramesWatched frames now hold one late frame too many.
        Frames(1, atRest: true, late: true);
        Assert.Equal([true, false], _placed);

        // Frames that come late while the threads are spread say nothing about the next try.
        var first = FramesIn(RasteriserConfinement.FirstPause);
        Frames(first - 1, atRest: true, late: true);
        Assert.Equal([true, false], _placed);
        Frames(2, atRest: true);
        Assert.Equal([true, false, true], _placed);

        Frames(late + 1, atRest: true, late: true);
        // The second failure in a row pauses for twice as long, so one frame less than that must
        // still leave the threads spread.
        Frames(2 * first - 1, atRest: true);
        Assert.Equal([true, false, true, false], _placed);
        Frames(2, atRest: true);
        Assert.Equal([true, false, true, false, true], _placed);
    }

    [Fact]
    public void A_try_that_kept_time_for_longer_than_the_pause_before_it_starts_the_pauses_over()
    {
        const int late = RasteriserConfinement.LateFramesTolerated;
        var first = FramesIn(RasteriserConfinement.FirstPause);
        FailTheFirstTry();
        Assert.Equal([true, false, true], _placed);

        // The pause before this try was twice the first; it kept time for longer.
        Frames(2 * first + 2, atRest: true);
        Frames(late + 1, atRest: true, late: true);
        Frames(first - 1, atRest: true);
        Assert.Equal([true, false, true, false], _placed);
        // These end a pause of the first length; a doubled one would still have about as many
        // frames to go as have passed.
        Frames(2, atRest: true);
        Assert.Equal([true, false, true, false, true], _placed);
    }

    [Fact]
    public void A_touch_ends_the_pause_after_late_frames_and_the_next_rest_confines_the_threads_once_it_has_settled()
    {
        // Two tries that fail at once leave a pause of twice the first, longer than the settling.
        FailTheFirstTry();
        Frames(RasteriserConfinement.LateFramesTolerated + 1, atRest: true, late: true);
        // The threads are spread already, so the touch adds no entry to the list.
        Frames(1, atRest: false);
        Frames(FramesIn(RasteriserConfinement.SettlingSeconds) + 1, atRest: true);

        Assert.Equal([true, false, true, false, true], _placed);
    }

    [Fact]
    public void Confined_threads_of_the_rasteriser_run_on_one_processor_that_the_others_keep_off_and_get_their_own_back_when_spread()
    {
        if (!OperatingSystem.IsLinux())
            return;

        // The worker signals once it runs, so that it can be found by its name, and then blocks to
        // stay alive while its processors are read.
        using var ready = new ManualResetEventSlim();
        using var done = new ManualResetEventSlim();
        var worker = new Thread(() =>
        {
            ready.Set();
            done.Wait();
        })
        {
            Name = RasteriserAffinity.ThreadPrefix + "9",
            IsBackground = true,
        };
        worker.Start();
        ready.Wait();
        try
        {
            var thread = Assert.Single(RasteriserAffinity.ThreadsNamed(RasteriserAffinity.ThreadPrefix));
            // Both sets are read before anything is placed, as they are what spreading must bring
            // back.
            var (own, feeding) = (RasteriserAffinity.ProcessorsOf(thread), RasteriserAffinity.ProcessorsOf(0));
            var affinity = new RasteriserAffinity();

            affinity.Place(confined: true);
            var confined = Assert.Single(RasteriserAffinity.ProcessorsOf(thread));
            Assert.Contains(confined, own);
            // With a single processor there is no other for this side to move to.
            if (feeding.Count > 1)
                Assert.DoesNotContain(confined, RasteriserAffinity.ProcessorsOf(0));

            affinity.Place(confined: false);
            Assert.Equal(own, RasteriserAffinity.ProcessorsOf(thread));
            Assert.Equal(feeding, RasteriserAffinity.ProcessorsOf(0));
        }
        finally
        {
            // Runs after a failed assertion too; without it the worker would stay blocked and Join
            // would never return.
            done.Set();
            worker.Join();
        }
    }
}

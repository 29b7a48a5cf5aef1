/*
 * Checks how file versions handed to DiskWriter are queued, written and reported. The nested
 * Version stands for a file's content: it notes when it is encoded, keeps the outcome it is told,
 * and can block the writer until a gate opens, which makes the order of events certain. Under an
 * engine, writing goes on beside the test, so DiskWriter.Drain or an App event must come before
 * outcomes are read. With no engine the write is done within the call.
 */
using System.Text;
using Velmora.Engine.Platform;

namespace Velmora.Engine.Tests.Platform;

public sealed class DiskWriterTests
{
    [Fact]
    public void Versions_that_wait_give_way_to_the_newest_of_their_file_and_none_overtakes_a_newer()
    {
        using var engine = new TestEngine();
        var (first, second) = (Path.Combine(engine.DataPath, "a"), Path.Combine(engine.DataPath, "b"));
        var written = new List<string>();
        using var gate = new ManualResetEventSlim();
        var slow = new Version(first, "a1", written, gate);
        Version[] waiting = [new(first, "a2", written), new(second, "b1", written), new(first, "a3", written)];

        DiskWriter.Write(slow);
        // Makes sure a1 is already being encoded. If it were still waiting, the later versions of
        // the same file could replace it.
        slow.Started.Wait();
        foreach (var version in waiting)
            DiskWriter.Write(version);
        gate.Set();
        DiskWriter.Drain();

        // The newest version takes over the waiting place of the one it replaces, so a3 comes
        // before b1 though it was handed in later. The replaced a2 is not even encoded.
        Assert.Equal(["a1", "a3", "b1"], written);
        Assert.Equal(("a3", "b1"), (File.ReadAllText(first), File.ReadAllText(second)));
        Assert.Equal(
            [
                FileVersionOutcome.Written,
                FileVersionOutcome.Replaced,
                FileVersionOutcome.Written,
                FileVersionOutcome.Written,
            ],
            [slow.Outcome, waiting[0].Outcome, waiting[1].Outcome, waiting[2].Outcome]
        );
    }

    [Fact]
    public void A_failed_write_leaves_the_old_file_and_says_why()
    {
        using var engine = new TestEngine();
        var path = Path.Combine(engine.DataPath, "a");
        var written = new List<string>();
        DiskWriter.Write(new Version(path, "old", written));
        DiskWriter.Drain();
        // A folder in the way at this name is what makes the next write fail, while the file
        // itself stays readable.
        Directory.CreateDirectory(path + ".tmp");
        var failing = new Version(path, "new", written);

        DiskWriter.Write(failing);
        DiskWriter.Drain();

        Assert.Equal(FileVersionOutcome.Failed, failing.Outcome);
        // Which of the two is thrown for a folder in a file's place may depend on the platform, so
        // either will do.
        Assert.True(failing.Failure is IOException or UnauthorizedAccessException, failing.Failure?.ToString());
        Assert.Equal("old", File.ReadAllText(path));
    }

    [Fact]
    public void With_no_engine_running_a_version_is_written_at_once()
    {
        // Without a TestEngine there is no data path to use, so the test makes a folder and
        // deletes it even on failure.
        var folder = Directory.CreateTempSubdirectory("velmora-").FullName;
        try
        {
            var version = new Version(Path.Combine(folder, "a"), "a1", []);

            DiskWriter.Write(version);

            // Read with no drain before it: the outcome has been told by the time Write returns.
            Assert.Equal((FileVersionOutcome.Written, "a1"), (version.Outcome, File.ReadAllText(version.Path)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    public static TheoryData<string> Moments => ["focus lost", "minimised", "quit"];

    [Theory]
    [MemberData(nameof(Moments))]
    public void Where_the_process_may_end_soon_the_writes_are_waited_for(string moment)
    {
        using var engine = new TestEngine();
        var version = new Version(Path.Combine(engine.DataPath, "a"), "a1", []);
        DiskWriter.Write(version);

        // No Drain is called here, so the event itself has to wait for the pending write and pass
        // on its outcome.
        switch (moment)
        {
            case "focus lost":
                App.SetFocused(false);
                break;
            case "minimised":
                App.SetPaused(true);
                break;
            default:
                App.Quit();
                break;
        }

        // Outcomes are only told by a drain, or at the start of a frame.
        Assert.Equal(FileVersionOutcome.Written, version.Outcome);
    }

    /// <summary>A version that records when it is encoded, and may hold the writer until a gate opens.</summary>
    private sealed class Version(string path, string text, List<string> written, ManualResetEventSlim? gate = null)
        : FileVersion
    {
        public ManualResetEventSlim Started { get; } = new();
        /// <summary>
        /// Stays null until Complete is called, which tells a version still under way from one that
        /// has an outcome.
        /// </summary>
        public FileVersionOutcome? Outcome { get; private set; }
        public Exception? Failure { get; private set; }

        public override string Path => path;

        protected override ReadOnlySpan<byte> Encode()
        {
            // Must come before the wait on the gate: the test opens the gate only after seeing
            // this, and the other order would leave both waiting for ever.
            Started.Set();
            gate?.Wait();
            // Encoding may run on the writer's thread, and versions share this list, which is not
            // made for concurrent use.
            lock (written)
                written.Add(text);
            return Encoding.UTF8.GetBytes(text);
        }

        protected override void Complete(FileVersionOutcome outcome, Exception? failure) =>
            (Outcome, Failure) = (outcome, failure);
    }
}

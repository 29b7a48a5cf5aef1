using System.Runtime.CompilerServices;
using Velmora.Engine.Assets;
using Velmora.Engine.Platform;

namespace Velmora.Testing;

/// <summary>
/// A fresh engine and fresh game statics, on a stepped clock and in a temporary data folder. Disposing of it fails
/// if an error was logged that the test did not expect. A test that starts tasks before its first step makes the
/// engine itself: one made in the test class's constructor loses the thread's context to the test runner until then.
/// </summary>
public partial class TestEngine : IDisposable
{
    public const float FrameSeconds = 1f / 60;

    private readonly List<LogEntry> _logs = [];
    private readonly List<LogEntry> _errors = [];
    private int _seed;
    private Runtime _runtime;

    /// <param name="dataPath">A folder to keep the data in, in place of a temporary one; it is deleted all the same.</param>
    public TestEngine(AssetCatalog? catalog = null, int seed = 1, string? dataPath = null)
    {
        Catalog = catalog ?? new();
        DataPath = dataPath ?? Directory.CreateTempSubdirectory("velmora-").FullName;
        _seed = seed;

        // One that failed in a constructor was never disposed of.
        Runtime.CurrentOrNull?.Dispose();
        _runtime = StartRuntime();
    }

    /// <summary>Raised after every frame.</summary>
    public event Action? Stepped;

    public AssetCatalog Catalog { get; }
    public TestClock WallClock { get; } = new();
    public string DataPath { get; }
    public IReadOnlyList<LogEntry> Logs => Snapshot(_logs);

    /// <summary>The logged errors that nothing has expected so far.</summary>
    public IReadOnlyList<LogEntry> Errors => Snapshot(_errors);

    /// <summary>Seconds of real time in each frame, unless a step says otherwise; a slow machine draws longer ones.</summary>
    public float FrameLength { get; set; } = FrameSeconds;

    /// <summary>
    /// Whether each step waits until the files that it handed to the <see cref="DiskWriter"/> are written, and tells
    /// their outcomes, so that a test finds the disk as its frames left it. A benchmark of the frame alone turns it off.
    /// </summary>
    public bool DrainsWritesEachStep { get; set; } = true;

    public void Step(int frames = 1, float? secondsEach = null)
    {
        var seconds = secondsEach ?? FrameLength;
        for (var i = 0; i < frames; i++)
        {
            WallClock.Advance(TimeSpan.FromSeconds(seconds));
            _runtime.Step(seconds);
            if (DrainsWritesEachStep)
                DiskWriter.Drain();
            Stepped?.Invoke();
        }
    }

    /// <summary>Steps through that much real time.</summary>
    public void RunFor(float seconds) => Step(Scalar.RoundToInt(seconds / FrameLength));

    public void RunUntil(
        Func<bool> condition,
        float timeoutSeconds = 60,
        [CallerArgumentExpression(nameof(condition))] string? description = null
    )
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame * FrameLength > timeoutSeconds)
                throw new TimeoutException($"Still waiting after {timeoutSeconds} s for {description}\n{ErrorReport}");
            Step();
        }
    }

    /// <summary>Steps until the task ends, and throws what it threw.</summary>
    public void Await(Task task, float timeoutSeconds = 60)
    {
        RunUntil(() => task.IsCompleted, timeoutSeconds);
        task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Await(Task, float)"/>
    public T Await<T>(Task<T> task, float timeoutSeconds = 60)
    {
        Await((Task)task, timeoutSeconds);
        return task.Result;
    }

    public void LoseFocus() => App.SetFocused(false);

    public void GainFocus() => App.SetFocused(true);

    public bool HasLogged(string text) => Logs.Any(entry => entry.Message.Contains(text));

    /// <summary>Frees the lines logged so far. Unexpected errors still count.</summary>
    public void ForgetLogs()
    {
        lock (_logs)
            _logs.Clear();
    }

    /// <summary>Fails unless errors containing the text have been logged, and forgives them.</summary>
    public void ExpectError(string text)
    {
        lock (_logs)
        {
            if (_errors.RemoveAll(entry => entry.ToString().Contains(text)) == 0)
                throw new InvalidOperationException($"No error containing \"{text}\" was logged.\n{ErrorReport}");
        }
    }

    /// <summary>Answers the unexpected errors so far and forgives them, for a caller that reports them itself.</summary>
    public IReadOnlyList<LogEntry> TakeErrors()
    {
        lock (_logs)
        {
            var errors = Errors;
            _errors.Clear();
            return errors;
        }
    }

    /// <summary>Kills the process, as it were, and starts another on the same data folder and wall clock.</summary>
    public virtual void Restart()
    {
        _runtime.Dispose();
        _runtime = StartRuntime();
    }

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        _runtime.Dispose();
        if (Directory.Exists(DataPath))
            Directory.Delete(DataPath, recursive: true);
        if (Errors.Count > 0)
            throw new InvalidOperationException($"Unexpected errors were logged:\n{ErrorReport}");
    }

    private string ErrorReport => string.Join('\n', Errors.Select(entry => entry.ToString()).Distinct().Take(8));

    private Runtime StartRuntime()
    {
        var runtime = new Runtime(
            new RuntimeOptions
            {
                DataPath = DataPath,
                Catalog = Catalog,
                WallClock = WallClock,
                Seed = _seed++,
                LogSink = Record,
            }
        );
        return runtime;
    }

    private void Record(LogEntry entry)
    {
        lock (_logs)
        {
            _logs.Add(entry);
            if (entry.Severity == LogSeverity.Error)
                _errors.Add(entry);
        }
    }

    private LogEntry[] Snapshot(List<LogEntry> entries)
    {
        lock (_logs)
            return [.. entries];
    }
}

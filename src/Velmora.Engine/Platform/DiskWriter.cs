namespace Velmora.Engine.Platform;

/// <summary>
/// Writes files on a thread of its own, so that no frame waits for the disk. Each write is an
/// <see cref="AtomicFile.Write"/>: whole, flushed, and in place of the old file. Of the versions of one file that wait
/// while the disk is busy, only the newest is written; none is written after a newer one, and none is dropped but for
/// a newer one. The engine waits for the writer where the process may end soon after: when the window loses the focus
/// or is minimised, when the game quits, in the frame after a scene is activated, and when the runtime ends. A killed
/// process loses at most the versions still waiting.
/// </summary>
public static class DiskWriter
{
    private static Queue Current => Runtime.Current.Service<Queue>();

    /// <summary>
    /// Hands a version over, in place of a waiting version of the same file. Its outcome comes back later. With no engine
    /// running, as in a tool that edits a save, it is written at once, and a failure throws.
    /// </summary>
    public static void Write(FileVersion version)
    {
        if (Runtime.CurrentOrNull is null)
        {
            AtomicFile.Write(version.Path, version.Encode());
            version.Complete(FileVersionOutcome.Written, null);
        }
        else
        {
            Current.Add(version);
        }
    }

    /// <summary>How many writes the disk has been asked for in this run, whether they were written or failed.</summary>
    public static long WritesTried => Runtime.CurrentOrNull is null ? 0 : Current.WritesTried;

    /// <summary>Waits until every version handed over is written or has failed, and tells each its outcome.</summary>
    public static void Drain()
    {
        if (Runtime.CurrentOrNull is not null)
            Current.Drain();
    }

    /// <summary>Drains at the start of the next frame, after whatever this one hands over at its end.</summary>
    internal static void DrainAtNextFrame() => Current.DrainAtNextFrame = true;

    private sealed class Queue : EngineService, IDisposable
    {
        private readonly object _lock = new();

        /// <summary>At most one version of each file, in the order that the files were first handed over.</summary>
        private readonly List<FileVersion> _waiting = [];

        /// <summary>Versions whose outcome the main thread has yet to hear, in order, swapped with the spare to tell.</summary>
        private List<Ending> _ended = [];
        private List<Ending> _telling = [];

        private FileVersion? _writing;
        private long _writesTried;
        private Thread? _thread;
        private bool _isStopping;

        public Queue() => Hook(FramePhase.Input, TellOrDrain);

        public bool DrainAtNextFrame { get; set; }

        public long WritesTried
        {
            get
            {
                lock (_lock)
                    return _writesTried;
            }
        }

        public void Add(FileVersion version)
        {
            lock (_lock)
            {
                var index = IndexOfWaiting(version.Path);
                if (index < 0)
                {
                    _waiting.Add(version);
                }
                else
                {
                    _ended.Add(new(_waiting[index], FileVersionOutcome.Replaced, null));
                    _waiting[index] = version;
                }
                _thread ??= StartThread();
                Monitor.PulseAll(_lock);
            }
        }

        private int IndexOfWaiting(string path)
        {
            for (var i = 0; i < _waiting.Count; i++)
            {
                if (_waiting[i].Path == path)
                    return i;
            }
            return -1;
        }

        public void Drain()
        {
            lock (_lock)
            {
                while (_waiting.Count > 0 || _writing is not null)
                    Monitor.Wait(_lock);
            }
            Tell();
        }

        /// <summary>Waits for the last write, and stops the thread; the outcomes are told to no one.</summary>
        public void Dispose()
        {
            lock (_lock)
            {
                _isStopping = true;
                Monitor.PulseAll(_lock);
            }
            _thread?.Join();
        }

        private void TellOrDrain()
        {
            if (DrainAtNextFrame)
            {
                DrainAtNextFrame = false;
                Drain();
            }
            else
            {
                Tell();
            }
        }

        /// <summary>Tells the outcomes so far, in order. One told while telling waits for the next call.</summary>
        private void Tell()
        {
            if (_telling.Count > 0)
                return;

            lock (_lock)
                (_ended, _telling) = (_telling, _ended);

            for (var i = 0; i < _telling.Count; i++)
                Log.Guard(static ending => ending.Version.Complete(ending.Outcome, ending.Failure), _telling[i]);
            _telling.Clear();
        }

        private Thread StartThread()
        {
            var thread = new Thread(WriteAll) { Name = "Disk writer", IsBackground = true };
            thread.Start();
            return thread;
        }

        private void WriteAll()
        {
            while (TakeNext() is { } version)
            {
                Exception? failure = null;
                try
                {
                    AtomicFile.Write(version.Path, version.Encode());
                }
                catch (Exception error)
                {
                    failure = error;
                }

                lock (_lock)
                {
                    _ended.Add(
                        new(version, failure is null ? FileVersionOutcome.Written : FileVersionOutcome.Failed, failure)
                    );
                    _writing = null;
                    _writesTried++;
                    Monitor.PulseAll(_lock);
                }
            }
        }

        /// <summary>The next version to write, once there is one; none once the runtime ends and all is written.</summary>
        private FileVersion? TakeNext()
        {
            lock (_lock)
            {
                while (_waiting.Count == 0)
                {
                    if (_isStopping)
                        return null;
                    Monitor.Wait(_lock);
                }
                _writing = _waiting[0];
                _waiting.RemoveAt(0);
                return _writing;
            }
        }

        private readonly record struct Ending(FileVersion Version, FileVersionOutcome Outcome, Exception? Failure);
    }
}

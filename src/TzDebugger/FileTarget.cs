using System.Globalization;
using NLog;
using NLog.Targets;
using Velmora.Engine.Platform;

namespace TzDebugger;

/// <summary>Appends each entry as a line to a file in the data folder, named by the time of the first entry.</summary>
public sealed class FileTarget : TargetWithLayout
{
    private LogFileManager? _manager;

    private LogFileManager FileManager => _manager ??= new LogFileManager();

    protected override void Write(LogEventInfo logEvent) => FileManager.AppendText(RenderLogEvent(Layout, logEvent));

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        FileManager.Dispose();
    }

    private sealed class LogFileManager : IDisposable
    {
        private StreamWriter? _sw;

        public LogFileManager()
        {
            var time = Clock.Now.ToString("yyyyMMdd_HHmmss", CultureInfo.InvariantCulture);
            var directory = App.DataPath + "/log";
            Directory.CreateDirectory(directory);
            _sw = new StreamWriter(
                new FileStream($"{directory}/{time}.log", FileMode.Append, FileAccess.Write, FileShare.ReadWrite)
            );
        }

        public void AppendText(string text)
        {
            if (_sw is null)
                return;

            // Another target opened in the same second shares the file, so its end may have moved.
            _sw.BaseStream.Seek(0, SeekOrigin.End);
            _sw.WriteLine(text);
            _sw.Flush();
        }

        public void Dispose()
        {
            _sw?.Dispose();
            _sw = null;
        }
    }
}

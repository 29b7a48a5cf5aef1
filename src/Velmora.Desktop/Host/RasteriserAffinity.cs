using System.Runtime.InteropServices;

namespace Velmora.Desktop.Host;

/// <summary>
/// Which processors the software rasteriser's threads may run on. Only Linux lets a process say so for its threads,
/// and where no such thread runs, as with a graphics card, nothing changes.
/// </summary>
internal sealed partial class RasteriserAffinity
{
    /// <summary>How the rasteriser names its threads.</summary>
    public const string ThreadPrefix = "llvmpipe-";

    /// <summary>The C library's own set: room for 1024 processors.</summary>
    private const int MaskBytes = 128;

    /// <summary>The processors of each thread that was placed, before it was.</summary>
    private readonly Dictionary<int, byte[]> _spread = [];

    /// <summary>
    /// Confines the threads to one processor beside the calling thread's, and keeps the process's other threads off it;
    /// or gives every thread back its own processors.
    /// </summary>
    /// <remarks>
    /// Left free, a thread that the rasteriser's threads wake, such as the game's own or the driver's, tends to be
    /// woken on their processor, and then shares it with all of them until it sleeps: frames come late, and the
    /// threads are spread again for a while, at half as much again of the machine.
    /// </remarks>
    public void Place(bool confined)
    {
        if (!OperatingSystem.IsLinux())
            return;
        if (confined)
            ConfineToOneProcessor();
        else
            Spread();
    }

    /// <summary>The system's ids of this process's threads whose names begin with a prefix.</summary>
    public static IEnumerable<int> ThreadsNamed(string prefix)
    {
        foreach (var task in Directory.EnumerateDirectories("/proc/self/task"))
        {
            string name;
            try
            {
                name = File.ReadAllText(Path.Combine(task, "comm"));
            }
            catch (IOException)
            {
                // It ended meanwhile.
                continue;
            }
            if (name.StartsWith(prefix, StringComparison.Ordinal) && int.TryParse(Path.GetFileName(task), out var id))
                yield return id;
        }
    }

    /// <summary>The processors that a thread may run on, by their numbers; thread 0 is the calling one.</summary>
    public static IReadOnlyList<int> ProcessorsOf(int thread)
    {
        var mask = new byte[MaskBytes];
        if (GetAffinity(thread, MaskBytes, mask) != 0)
            return [];
        return [.. Enumerable.Range(0, MaskBytes * 8).Where(processor => (mask[processor / 8] & Bit(processor)) != 0)];
    }

    private void ConfineToOneProcessor()
    {
        if (ProcessorBeside() is not { } processor)
            return;
        var rasteriser = ThreadsNamed(ThreadPrefix).ToHashSet();
        foreach (var thread in ThreadsNamed(""))
        {
            if (
                !_spread.TryGetValue(thread, out var own)
                && GetAffinity(thread, MaskBytes, own = new byte[MaskBytes]) != 0
            )
                continue;
            _spread[thread] = own;
            SetAffinity(thread, MaskBytes, rasteriser.Contains(thread) ? Only(processor) : AllBut(own, processor));
        }
    }

    private static byte[] Only(int processor)
    {
        var mask = new byte[MaskBytes];
        mask[processor / 8] = Bit(processor);
        return mask;
    }

    /// <summary>A processor's bit in its byte of a set.</summary>
    private static byte Bit(int processor) => (byte)(1 << (processor % 8));

    /// <summary>A thread's own processors but one, or all of them where that one is all it has.</summary>
    private static byte[] AllBut(byte[] own, int processor)
    {
        var mask = (byte[])own.Clone();
        mask[processor / 8] &= (byte)~Bit(processor);
        return mask.Any(bits => bits != 0) ? mask : own;
    }

    /// <summary>
    /// The next processor after the calling thread's that it may run on too: the threads that feed the rasteriser
    /// then need not wait for it to give them a turn.
    /// </summary>
    private static int? ProcessorBeside()
    {
        var (current, allowed) = (GetCurrentProcessor(), ProcessorsOf(0));
        if (current < 0 || allowed.Count < 2)
            return null;
        return allowed.FirstOrDefault(processor => processor > current, allowed[0]);
    }

    private void Spread()
    {
        foreach (var (thread, own) in _spread)
            SetAffinity(thread, MaskBytes, own);
        _spread.Clear();
    }

    [LibraryImport("libc", EntryPoint = "sched_getaffinity")]
    private static partial int GetAffinity(int thread, nuint bytes, byte[] mask);

    [LibraryImport("libc", EntryPoint = "sched_setaffinity")]
    private static partial int SetAffinity(int thread, nuint bytes, byte[] mask);

    [LibraryImport("libc", EntryPoint = "sched_getcpu")]
    private static partial int GetCurrentProcessor();
}

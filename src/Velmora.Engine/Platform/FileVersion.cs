namespace Velmora.Engine.Platform;

/// <summary>How a version handed to <see cref="DiskWriter"/> ended.</summary>
public enum FileVersionOutcome
{
    /// <summary>The file holds this version, flushed.</summary>
    Written,

    /// <summary>The write failed and the file holds what it held before.</summary>
    Failed,

    /// <summary>A newer version of the same file was handed over before this one was begun, and replaces it.</summary>
    Replaced,
}

/// <summary>
/// One version of a file's contents: taken cheaply on the main thread, turned into bytes on the writer's own.
/// </summary>
public abstract class FileVersion
{
    /// <summary>The file that this is a version of.</summary>
    public abstract string Path { get; }

    /// <summary>On the writer's thread: the whole file. The bytes need last only until the write ends.</summary>
    protected internal abstract ReadOnlySpan<byte> Encode();

    /// <summary>Back on the main thread, once, after the write or in place of it.</summary>
    /// <param name="failure">What stopped a <see cref="FileVersionOutcome.Failed"/> write.</param>
    protected internal abstract void Complete(FileVersionOutcome outcome, Exception? failure);
}

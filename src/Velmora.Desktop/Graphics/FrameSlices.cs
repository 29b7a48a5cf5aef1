using Silk.NET.OpenGL;

namespace Velmora.Desktop.Graphics;

/// <summary>
/// Takes turns between a few slices of each <see cref="MappedBuffer{T}"/>, one for each frame, so that what a frame
/// writes never lands where the device may still be reading an earlier frame.
/// </summary>
internal sealed class FrameSlices(GL gl)
{
    public const int Count = 3;

    private readonly nint[] _fences = new nint[Count];

    /// <summary>The slice that this frame writes in.</summary>
    public int Current { get; private set; }

    /// <summary>Counts the frames begun, so that a buffer knows when to start its slice again.</summary>
    public long Frame { get; private set; }

    /// <summary>Whether the device can read memory that this thread keeps writing in, which the slices need.</summary>
    public bool AreMapped { get; } = gl.IsExtensionPresent("GL_ARB_buffer_storage");

    /// <summary>
    /// Ends the frame's use of its slice, and waits until the device is done with the next one. Best called just
    /// after the window's picture was shown, which on a software rasteriser has already waited for all of it.
    /// </summary>
    public void NextFrame()
    {
        if (!AreMapped)
            return;

        _fences[Current] = gl.FenceSync(SyncCondition.SyncGpuCommandsComplete, SyncBehaviorFlags.None);
        Current = (Current + 1) % Count;
        Frame++;
        WaitFor(Current);
    }

    /// <summary>Waits until the device is done with every slice, as before a buffer is replaced by a larger one.</summary>
    public void WaitForAll()
    {
        gl.Finish();
        for (var slice = 0; slice < Count; slice++)
            WaitFor(slice);
    }

    private void WaitFor(int slice)
    {
        if (_fences[slice] == 0)
            return;

        gl.ClientWaitSync(_fences[slice], SyncObjectMask.Bit, ulong.MaxValue);
        gl.DeleteSync(_fences[slice]);
        _fences[slice] = 0;
    }
}

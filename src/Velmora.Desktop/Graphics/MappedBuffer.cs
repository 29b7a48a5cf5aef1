using System.Numerics;
using Silk.NET.OpenGL;

namespace Velmora.Desktop.Graphics;

/// <summary>
/// An array buffer for what changes every frame, which the device reads where this thread wrote it. A driver that takes
/// commands on a thread of its own would otherwise copy every byte into its queue, and the frame would wait whenever
/// the queue was full.
/// </summary>
/// <remarks>Where the device cannot read such memory, each write replaces the buffer's storage.</remarks>
internal sealed unsafe class MappedBuffer<T>(GL gl, FrameSlices slices)
    where T : unmanaged
{
    private const int SmallestSlice = 1024;

    private const BufferStorageMask StorageFlags =
        BufferStorageMask.MapWriteBit | BufferStorageMask.MapPersistentBit | BufferStorageMask.MapCoherentBit;

    private const MapBufferAccessMask MappingFlags =
        MapBufferAccessMask.WriteBit | MapBufferAccessMask.PersistentBit | MapBufferAccessMask.CoherentBit;

    private T* _memory;
    private int _sliceLength;
    private int _used;
    private long _frame = -1;

    public uint Handle { get; private set; } = gl.GenBuffer();

    /// <summary>Adds the data to what this frame has written, and leaves the buffer bound as the array buffer.</summary>
    /// <returns>Where in the buffer the data starts, in elements.</returns>
    public int Write(ReadOnlySpan<T> data)
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, Handle);
        if (!slices.AreMapped)
        {
            gl.Replace(BufferTargetARB.ArrayBuffer, data);
            return 0;
        }

        if (_frame != slices.Frame)
            (_frame, _used) = (slices.Frame, 0);
        if (_used + data.Length > _sliceLength)
            Grow(_used + data.Length);

        var first = slices.Current * _sliceLength + _used;
        data.CopyTo(new Span<T>(_memory + first, data.Length));
        _used += data.Length;
        return first;
    }

    /// <summary>Replaces the buffer by one whose slices hold at least so many elements.</summary>
    /// <remarks>What was written before in this frame has been drawn by the time the device is done with every slice.</remarks>
    private void Grow(int elements)
    {
        if (_memory != null)
        {
            slices.WaitForAll();
            gl.DeleteBuffer(Handle);
            Handle = gl.GenBuffer();
        }

        _sliceLength = (int)BitOperations.RoundUpToPowerOf2((uint)int.Max(elements, SmallestSlice));
        _used = 0;
        var bytes = (nuint)(FrameSlices.Count * _sliceLength * sizeof(T));
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, Handle);
        gl.BufferStorage(BufferStorageTarget.ArrayBuffer, bytes, null, StorageFlags);
        _memory = (T*)gl.MapBufferRange(BufferTargetARB.ArrayBuffer, 0, bytes, MappingFlags);
    }
}

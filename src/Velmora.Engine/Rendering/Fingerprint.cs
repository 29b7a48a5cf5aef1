using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Velmora.Engine.Rendering;

/// <summary>
/// A 64-bit digest of what a picture is made from. Two frames with the same one look the same, so the second need
/// not be drawn.
/// </summary>
public struct Fingerprint
{
    private const ulong Prime = 0x9E3779B97F4A7C15;
    private const ulong Spread = 0xC2B2AE3D27D4EB4F;

    public ulong Value { get; private set; }

    public void Add<T>(ReadOnlySpan<T> items)
        where T : unmanaged
    {
        var bytes = MemoryMarshal.AsBytes(items);
        foreach (var word in MemoryMarshal.Cast<byte, ulong>(bytes))
            Mix(word);
        foreach (var rest in bytes[(bytes.Length / sizeof(ulong) * sizeof(ulong))..])
            Mix(rest);
        Mix((ulong)bytes.Length);
    }

    public void Add<T>(T item)
        where T : unmanaged => Add(new ReadOnlySpan<T>(in item));

    /// <summary>Tells one object from another, whatever their contents.</summary>
    public void AddIdentity(object? thing) => Mix(thing is null ? 0 : (ulong)RuntimeHelpers.GetHashCode(thing));

    private void Mix(ulong word) => Value = ulong.RotateLeft(Value ^ (word * Spread), 31) * Prime;
}

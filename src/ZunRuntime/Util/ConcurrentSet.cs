using System.Collections;
using System.Collections.Concurrent;

namespace ZunRuntime.Util;

/// <summary>
/// A set that several threads may use at once. Operations on one element are atomic and enumeration walks a
/// snapshot; bulk operations and comparisons may interleave with other threads' changes.
/// </summary>
public class ConcurrentSet<T> : ISet<T>
    where T : notnull
{
    private readonly ConcurrentDictionary<T, byte> _dictionary = [];

    /// <summary>A snapshot.</summary>
    public ICollection<T> Values => _dictionary.Keys;

    public bool IsEmpty => _dictionary.IsEmpty;
    public int Count => _dictionary.Count;
    public bool IsReadOnly => false;

    public bool TryAdd(T item) => _dictionary.TryAdd(item, 0);

    public bool TryRemove(T item) => _dictionary.TryRemove(item, out _);

    public bool Add(T item) => TryAdd(item);

    public bool Remove(T item) => TryRemove(item);

    public bool Contains(T? item) => item != null && _dictionary.ContainsKey(item);

    public void Clear() => _dictionary.Clear();

    public void CopyTo(T[] array, int arrayIndex) => Values.CopyTo(array, arrayIndex);

    public T[] ToArray() => [.. Values];

    public IEnumerator<T> GetEnumerator() => Values.GetEnumerator();

    public void UnionWith(IEnumerable<T> other)
    {
        foreach (var item in other)
            TryAdd(item);
    }

    public void ExceptWith(IEnumerable<T> other)
    {
        foreach (var item in other)
            TryRemove(item);
    }

    public void IntersectWith(IEnumerable<T> other) => ExceptWith(Values.Except(other));

    public void SymmetricExceptWith(IEnumerable<T> other) => throw new NotImplementedException();

    public bool IsSubsetOf(IEnumerable<T> other) => Values.AsParallel().All(other.ToHashSet().Contains);

    public bool IsSupersetOf(IEnumerable<T> other) => other.AsParallel().All(Contains);

    public bool Overlaps(IEnumerable<T> other) => other.AsParallel().Any(Contains);

    public bool IsProperSubsetOf(IEnumerable<T> other) =>
        other.ToHashSet() is var distinct && distinct.Count != Count && IsSubsetOf(distinct);

    public bool IsProperSupersetOf(IEnumerable<T> other) =>
        other.ToHashSet() is var distinct && distinct.Count != Count && IsSupersetOf(distinct);

    public bool SetEquals(IEnumerable<T> other) =>
        other.ToHashSet() is var distinct && distinct.Count == Count && IsSupersetOf(distinct);

    void ICollection<T>.Add(T? item)
    {
        if (item != null && !Add(item))
            throw new ArgumentException("Item already exists in set.");
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

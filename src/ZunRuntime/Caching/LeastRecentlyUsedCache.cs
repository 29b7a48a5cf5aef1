/*
 * Pairs a dictionary, which finds an entry by key, with a linked list that keeps the entries in
 * order of use. The dictionary holds the list's own nodes, so an entry moves to the head without a
 * search. Both must hold the same keys, so adding, evicting and clearing change the two together.
 * A successful read reorders the list too.
 */
using System.Diagnostics.CodeAnalysis;

namespace ZunRuntime.Caching;

/// <summary>A bounded map that makes room by dropping the entry that was neither set nor read for the longest.</summary>
public class LeastRecentlyUsedCache<TKey, TValue>(int capacity = 16)
    where TKey : notnull
{
    private readonly int _capacity =
        capacity > 0
            ? capacity
            : throw new ArgumentOutOfRangeException(nameof(capacity), "Capacity should be greater than zero");

    private readonly Dictionary<TKey, LinkedListNode<(TKey Key, TValue Value)>> _entries = [];

    /// <summary>The most recently used first.</summary>
    private readonly LinkedList<(TKey Key, TValue Value)> _recency = [];

    public void Set(TKey key, TValue value)
    {
        if (_entries.TryGetValue(key, out var entry))
        {
            entry.ValueRef.Value = value;
            MoveToHead(entry);
            return;
        }

        // With capacity 2, setting a and b, reading a and then setting c drops b.
        if (_entries.Count == _capacity)
        {
            // The node carries its key for this step, which must come before the node is removed.
            _entries.Remove(_recency.Last!.Value.Key);
            _recency.RemoveLast();
        }

        _entries.Add(key, _recency.AddFirst((key, value)));
    }

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        if (!_entries.TryGetValue(key, out var entry))
        {
            value = default;
            return false;
        }

        MoveToHead(entry);
        value = entry.Value.Value;
        return true;
    }

    public void Clear()
    {
        _entries.Clear();
        _recency.Clear();
    }

    private void MoveToHead(LinkedListNode<(TKey Key, TValue Value)> entry)
    {
        // AddFirst throws for a node that is still in a list.
        _recency.Remove(entry);
        _recency.AddFirst(entry);
    }
}

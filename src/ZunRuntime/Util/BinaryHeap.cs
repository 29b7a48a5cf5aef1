namespace ZunRuntime.Util;

/// <summary>A priority queue whose smallest element is at the root, and whose elements may change their keys in place.</summary>
public class BinaryHeap<T>
    where T : IComparable<T>
{
    /// <summary>In storage order: the children of element i are 2i + 1 and 2i + 2.</summary>
    public List<T> Items { get; } = [];

    public T Root => Items[0];
    public int Count => Items.Count;

    public void Clear() => Items.Clear();

    public bool Contains(T item) => Items.Contains(item);

    public void Insert(T item)
    {
        Items.Add(item);
        SiftUp(Count - 1);
    }

    public void Remove(T item) => RemoveAt(Items.IndexOf(item));

    public void RemoveAt(int index)
    {
        Items[index] = Items[^1];
        Items.RemoveAt(Count - 1);
        if (index == Count)
            return;

        // The last element comes from another branch, so it may belong above this place as well as below.
        SiftDown(index);
        SiftUp(index);
    }

    public T PopRoot()
    {
        var root = Root;
        RemoveAt(0);
        return root;
    }

    public void UpdateElementValueDecreased(T item) => SiftUp(IndexOf(item));

    public void UpdateElementValueIncreased(T item) => SiftDown(IndexOf(item));

    private int IndexOf(T item) =>
        Items.IndexOf(item) is >= 0 and var index ? index : throw new ArgumentOutOfRangeException(nameof(item));

    private void SiftUp(int index)
    {
        while (index > 0 && SwapIfSmaller(index, (index - 1) / 2))
            index = (index - 1) / 2;
    }

    private void SiftDown(int index)
    {
        while (2 * index + 1 is var left && left < Count)
        {
            var child = left + 1 < Count && Items[left + 1].CompareTo(Items[left]) < 0 ? left + 1 : left;
            if (!SwapIfSmaller(child, index))
                return;
            index = child;
        }
    }

    private bool SwapIfSmaller(int child, int parent)
    {
        if (Items[child].CompareTo(Items[parent]) >= 0)
            return false;

        (Items[child], Items[parent]) = (Items[parent], Items[child]);
        return true;
    }
}

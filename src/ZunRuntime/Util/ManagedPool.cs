namespace ZunRuntime.Util;

/// <summary>Rows of a list that is redrawn whole: <see cref="HideAll"/>, then one <see cref="GetItem"/> for each row.</summary>
public class ManagedPool<T>
    where T : Component
{
    private readonly T _item;
    private readonly Transform _itemParent;
    private readonly List<T> _items = [];
    private int _currentIndex;

    /// <param name="item">The template, which is hidden from now on.</param>
    public ManagedPool(T item, Transform itemParent)
    {
        (_item, _itemParent) = (item, itemParent);
        item.SetActive(false);
    }

    /// <summary>Shows one more copy, after those already shown.</summary>
    public T GetItem()
    {
        if (_currentIndex == _items.Count)
            _items.Add(CopyTemplate());

        var item = _items[_currentIndex++];
        item.Transform.SetAsLastSibling();
        item.SetActive(true);
        return item;
    }

    public void HideAll()
    {
        _items.ForEach(item => item.SetActive(false));
        _currentIndex = 0;
    }

    public void ClearAll()
    {
        _items.ForEach(item => item.Object.Destroy());
        _items.Clear();
        _currentIndex = 0;
    }

    private T CopyTemplate()
    {
        _item.SetActive(true);
        var copy = _item.Clone(_itemParent);
        _item.SetActive(false);
        return copy;
    }
}

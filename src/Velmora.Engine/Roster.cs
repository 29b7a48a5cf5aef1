namespace Velmora.Engine;

/// <summary>A set that is quick to join, leave and walk. Its order depends only on the order of joins and leaves.</summary>
internal sealed class Roster<T>
    where T : class
{
    private readonly List<T> _members = [];
    private readonly Dictionary<T, int> _places = [];

    public void Add(T member)
    {
        if (_places.TryAdd(member, _members.Count))
            _members.Add(member);
    }

    public void Remove(T member)
    {
        if (!_places.Remove(member, out var place))
            return;

        var last = _members[^1];
        _members.RemoveAt(_members.Count - 1);
        if (last != member)
            _members[_places[last] = place] = last;
    }

    public List<T>.Enumerator GetEnumerator() => _members.GetEnumerator();
}

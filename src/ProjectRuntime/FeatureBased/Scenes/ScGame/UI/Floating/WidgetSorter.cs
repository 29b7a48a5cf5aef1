namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Floating;

/// <summary>Refreshes its widgets once everything else has moved, and stacks the visible ones in their own order.</summary>
public abstract class WidgetSorter<TWidget> : Component
    where TWidget : class, IComparable<TWidget>
{
    /// <summary>In order of registration, which is the order of refreshing, from the back.</summary>
    private readonly List<TWidget> _widgets = [];

    /// <summary>The same widgets, so that a crowd's registrations do not each search the list.</summary>
    private readonly HashSet<TWidget> _registered = new(ReferenceEqualityComparer.Instance);
    private readonly List<TWidget> _visible = [];

    protected IReadOnlyList<TWidget> Widgets => _widgets;

    protected void Register(TWidget widget)
    {
        if (_registered.Add(widget))
        {
            _widgets.Add(widget);
        }
    }

    protected void Unregister(TWidget widget)
    {
        if (_registered.Remove(widget))
        {
            _widgets.Remove(widget);
        }
    }

    /// <returns>Whether the widget is visible.</returns>
    protected abstract bool Refresh(TWidget widget);

    protected abstract Transform TransformOf(TWidget widget);

    protected override void OnLateUpdate()
    {
        // From the back, because a widget may unregister itself while it refreshes.
        for (var i = _widgets.Count - 1; i >= 0; i--)
        {
            var widget = _widgets[i];
            if (Refresh(widget))
            {
                _visible.Add(widget);
            }
        }

        _visible.Sort();
        for (var i = 0; i < _visible.Count; i++)
        {
            TransformOf(_visible[i]).SiblingIndex = i;
        }

        _visible.Clear();
    }
}

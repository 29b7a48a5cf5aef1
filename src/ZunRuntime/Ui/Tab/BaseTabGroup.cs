using System.Runtime.CompilerServices;
using Velmora.Engine.Ui;
using ZunRuntime.Extensions.Click;

namespace ZunRuntime.Ui.Tab;

/// <summary>Makes tabs of the first toggle in each of its children. Nothing is reported until a tab is chosen or set.</summary>
public abstract class BaseTabGroup : Component
{
    private readonly List<Toggle> _toggles = [];

    protected int CurrentIndex { get; private set; }

    /// <summary>Chooses a tab, and reports it even if it was chosen already.</summary>
    public void Set(int index)
    {
        var toggle = _toggles[index];
        if (toggle.IsOn)
            toggle.OnValueChanged.Invoke(true);
        else
            toggle.IsOn = true;
    }

    protected override void OnCreate()
    {
        _toggles.AddRange(Transform.Children.Select(child => child.GetInChildren<Toggle>()).OfType<Toggle>());
        foreach (var (index, toggle) in _toggles.Index())
        {
            toggle.Group = Get<ToggleGroup>();
            toggle.OnClick(isOn =>
            {
                if (isOn)
                    OnToggleClick(CurrentIndex = index);
            });
        }
    }

    protected abstract void OnToggleClick(int index);
}

/// <summary>Tabs named by a 32-bit enumeration, each with a page that shows while it is chosen.</summary>
public abstract class BaseTabGroup<T> : BaseTabGroup
    where T : struct, Enum
{
    private readonly Dictionary<T, BaseTab> _pages = [];

    /// <summary>Raised while every page is hidden.</summary>
    public event Action<T>? EvtToggleClicked;

    public T Current => Unsafe.BitCast<int, T>(CurrentIndex);

    public virtual void Set(T tab) => Set(Unsafe.BitCast<T, int>(tab));

    public void RegisterTab(BaseTab<T> page)
    {
        page.SetActive(false);
        _pages[page.Tab] = page;
    }

    protected void DispatchClick(T tab) => EvtToggleClicked?.Invoke(tab);

    protected override void OnToggleClick(int index) => OnToggleClick(Unsafe.BitCast<int, T>(index));

    protected virtual void OnToggleClick(T tab)
    {
        foreach (var page in _pages.Values)
            page.OrNull()?.SetActive(false);
        DispatchClick(tab);
        _pages.GetValueOrDefault(tab).OrNull()?.SetActive(true);
    }

    protected override void OnDestroy() => EvtToggleClicked = null;
}

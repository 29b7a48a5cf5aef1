/*
 * Passes a choice in the engine's dropdown on to a single callback and remembers its index.
 * OnClick puts OnClicked on the control, which stores the index first and then calls the owner.
 * The generic form reads and sets that same index as an enumeration value.
 */
using System.Runtime.CompilerServices;
using Velmora.Engine.Ui;
using DropdownControl = Velmora.Engine.Ui.Dropdown;

namespace ZunRuntime.Ui.Dropdown;

/// <summary>Fronts the dropdown on its object for an owner with one callback.</summary>
public class UiDropdown : Component
{
    private Action<int>? _onValueChanged;

    public DropdownControl Dropdown { get; private set; } = null!;
    public int CurrentIndex { get; private set; }

    public void SetSortingLayer(string layerName) => Dropdown.Template?.Get<Canvas>()?.SortingLayer = layerName;

    public void ClearOptions() => Dropdown.ClearOptions();

    public void AddOptions(List<string> options) => Dropdown.AddOptions(options);

    public void AddOptions(List<DropdownOption> options) => Dropdown.AddOptions(options);

    public void ClearListeners()
    {
        Dropdown.OnValueChanged.RemoveAll();
        _onValueChanged = null;
    }

    /// <summary>Replaces every listener.</summary>
    public void OnClick(Action<int> callback)
    {
        // Must come before the new callback is stored, because it also sets that field to null.
        ClearListeners();
        Dropdown.OnValueChanged.Add(OnClicked);
        _onValueChanged = callback;
    }

    /// <summary>
    /// CurrentIndex is assigned before the control's value, so a listener that the control calls
    /// already reads the new index.
    /// </summary>
    public void Set(int index) => Dropdown.Value = CurrentIndex = index;

    protected virtual void OnClicked(int index)
    {
        CurrentIndex = index;
        _onValueChanged?.Invoke(index);
    }

    protected override void OnCreate() => Dropdown = Require<DropdownControl>();

    protected override void OnDestroy() => Dropdown.OrNull()?.Hide();
}

/// <summary>Its options are the values of a 32-bit enumeration, numbered from 0.</summary>
public class UiDropdown<T> : UiDropdown
    where T : struct, Enum
{
    /// <summary>
    /// The bits are reinterpreted without a lookup: index 2 becomes the value 2, whether or not the
    /// enumeration names it.
    /// </summary>
    public T Current => Unsafe.BitCast<int, T>(CurrentIndex);

    public void Set(T value) => Set(Unsafe.BitCast<T, int>(value));
}

using System.Runtime.CompilerServices;

namespace ZunRuntime.Ui.Tab;

/// <summary>Tabs named by a 32-bit enumeration, which only reports the choice.</summary>
public class TabGroup<T> : BaseTabGroup
    where T : struct, Enum
{
    public event Action<T>? EvtToggleClick;

    public T Current => ConvertIndexToType(CurrentIndex);

    public virtual void Set(T tab) => Set(ConvertTypeToIndex(tab));

    protected override void OnToggleClick(int index) => EvtToggleClick?.Invoke(ConvertIndexToType(index));

    protected virtual int ConvertTypeToIndex(T tab) => Unsafe.BitCast<T, int>(tab);

    protected virtual T ConvertIndexToType(int index) => Unsafe.BitCast<int, T>(index);
}

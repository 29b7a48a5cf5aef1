using Velmora.Engine.Ui;

namespace ZunRuntime.Ui.Tab;

/// <summary>A page that a tab group shows and hides.</summary>
public class BaseTab : Component;

public abstract class BaseTab<T> : BaseTab
    where T : struct, Enum
{
    public abstract T Tab { get; }
}

/// <summary>A tab that restyles itself as the toggle on its object changes.</summary>
public abstract class BaseTabButton : Component
{
    protected override void OnCreate() => Require<Toggle>().OnValueChanged.Add(OnToggleValueUpdated);

    protected virtual void OnToggleValueUpdated(bool isOn) { }
}

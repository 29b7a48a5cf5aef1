/*
 * Holds an on or off state that taps or code change, and shows it by activating one of two
 * objects. Every change goes through Set, which also has the group switch its other toggles off.
 */
namespace Velmora.Engine.Ui;

public class Toggle : Control, IPointerClickHandler
{
    [Cloned]
    private bool _isOn;

    /// <summary>A change is reported, whether a tap or code makes it.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Set(value);
    }

    public Signal<bool> OnValueChanged { get; init; } = new();

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Leave(this);
            field = value;
            field?.Join(this);
        }
    }

    /// <summary>Active only while the toggle is on.</summary>
    public SceneObject? OnView { get; set; }

    /// <summary>Active only while the toggle is off.</summary>
    public SceneObject? OffView { get; set; }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable && !(IsOn && Group is not null))
            IsOn = !IsOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Group?.Join(this);
        ShowValue();
    }

    protected override void OnDestroy() => Group?.Leave(this);

    private void Set(bool isOn)
    {
        if (isOn == _isOn)
            return;

        // Stored before the group acts, so listeners of the toggles going off already see this one
        // on. Its own report comes last, which puts off before on.
        _isOn = isOn;
        if (isOn)
            Group?.SwitchOffAllBut(this);
        ShowValue();
        OnValueChanged.Invoke(isOn);
    }

    private void ShowValue()
    {
        OnView?.SetActive(_isOn);
        OffView?.SetActive(!_isOn);
    }
}

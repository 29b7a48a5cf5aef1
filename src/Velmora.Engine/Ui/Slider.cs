/*
 * Turns a press or drag along a track into a value between two limits and shows it through a fill
 * image and a handle. Pointer input goes through NormalizedValue to Value, which stores, redraws
 * and then notifies. Changing a limit only redraws, without raising OnValueChanged.
 */
namespace Velmora.Engine.Ui;

/// <summary>A value chosen along a horizontal track. With nothing that takes taps it serves as a progress bar.</summary>
public class Slider : Control, IDragHandler
{
    [Cloned]
    private float _value;

    public float MinValue
    {
        get;
        set
        {
            field = value;
            ShowValue();
        }
    }

    public float MaxValue
    {
        get;
        set
        {
            field = value;
            ShowValue();
        }
    } = 1;

    /// <summary>A change is reported, whether a drag or code makes it.</summary>
    public float Value
    {
        // Constrained again on reading, as a limit may have moved since it was stored: 0.8 reads
        // as 0.5 once MaxValue is 0.5, and as 0.8 again when it returns to 1.
        get => Constrain(_value);
        set
        {
            var before = Value;
            SetValueWithoutNotify(value);
            if (Value != before)
                OnValueChanged.Invoke(Value);
        }
    }

    public float NormalizedValue
    {
        get => Scalar.InverseLerp(MinValue, MaxValue, Value);
        set => Value = Scalar.Lerp(MinValue, MaxValue, value);
    }

    public Signal<float> OnValueChanged { get; init; } = new();

    public Image? FillImage { get; set; }

    /// <summary>Travels the width of its parent.</summary>
    public UiRect? Handle { get; set; }

    public void SetValueWithoutNotify(float value)
    {
        _value = Constrain(value);
        ShowValue();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        // A press alone already moves the value to the pointer.
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        var track = Handle?.Parent as UiRect ?? Rect;
        if (IsInteractable && track.TryScreenToLocal(pointer.Position, out var point))
            NormalizedValue = Scalar.InverseLerp(track.Area.Min.X, track.Area.Max.X, point.X);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    /// <summary>
    /// NaN becomes MinValue, which also wins if the limits are crossed.
    /// </summary>
    private float Constrain(float value) =>
        float.IsNaN(value) ? MinValue : float.Max(MinValue, float.Min(MaxValue, value));

    private void ShowValue()
    {
        FillImage?.FillAmount = NormalizedValue;
        Handle?.AnchorMin = Handle.AnchorMin with { X = NormalizedValue };
        Handle?.AnchorMax = Handle.AnchorMax with { X = NormalizedValue };
    }
}

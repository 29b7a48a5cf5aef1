/*
 * Adds a fixed offset to the listed transforms on a press and takes it away in any other state,
 * counting from the positions recorded in OnCreate so that repeated presses do not add up.
 */
namespace ZunRuntime.Ui.Buttons;

/// <summary>Shifts parts of a button while it is pressed.</summary>
public sealed class TransformShifterButtonAddOn : ButtonAddOn
{
    private Vector3[]? _originalLocalPositions;

    public float OffsetX { get; init; }
    public float OffsetY { get; init; }
    public Transform[] Transforms { get; set; } = [];

    /// <summary>
    /// False before OnCreate and after Transforms gets an array of another length; nothing moves
    /// then.
    /// </summary>
    public bool IsValid => _originalLocalPositions?.Length == Transforms.Length;

    public override void DoStateTransition(ButtonWithAddOns.ButtonState state)
    {
        var offset = state == ButtonWithAddOns.ButtonState.Pressed ? new(OffsetX, OffsetY, 0) : Vector3.Zero;
        for (var i = 0; IsValid && i < Transforms.Length; i++)
            Transforms[i].LocalPosition = _originalLocalPositions![i] + offset;
    }

    protected override void OnCreate() => _originalLocalPositions = [.. Transforms.Select(each => each.LocalPosition)];
}

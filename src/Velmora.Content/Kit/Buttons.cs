using Velmora.Engine.Ui;

namespace Velmora.Content.Kit;

/// <summary>A button that shows a press by moving.</summary>
public abstract class MovingButton : Button
{
    private bool _isDown;

    protected override void DoStateTransition(ControlState state, bool instant)
    {
        base.DoStateTransition(state, instant);
        SetDown(state == ControlState.Pressed);
    }

    protected override void InstantClearState()
    {
        base.InstantClearState();
        SetDown(false);
    }

    protected abstract void Move(bool isDown);

    private void SetDown(bool isDown)
    {
        if (isDown != _isDown)
            Move(_isDown = isDown);
    }
}

/// <summary>Its face sinks onto its lip.</summary>
public sealed class LipButton : MovingButton
{
    /// <summary>The row of what is shown on it.</summary>
    public required UiRect Face { get; init; }

    protected override void Move(bool isDown)
    {
        Image!.OverrideSprite = isDown ? Skins.PressedOf(Image.Sprite) : null;
        Face.Shift = new(0, isDown ? -Skins.Sink : 0);
    }
}

/// <summary>It shrinks a little.</summary>
public sealed class SquashButton : MovingButton
{
    /// <summary>Units by which each edge moves in, so that a wide card does not lurch.</summary>
    private const float Squash = 5;

    private Vector3 _restingScale;
    private Vector3 _pressedScale;

    protected override void Move(bool isDown)
    {
        if (isDown)
        {
            _restingScale = Transform.LocalScale;
            var side = float.Max(Theme.TapSize, float.Max(Rect.Size.X, Rect.Size.Y));
            Transform.LocalScale = _pressedScale = _restingScale * (1 - 2 * Squash / side);
        }
        // Unless an animation has taken the scale over meanwhile.
        else if (Transform.LocalScale == _pressedScale)
            Transform.LocalScale = _restingScale;
    }
}

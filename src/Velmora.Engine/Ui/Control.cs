/*
 * Derives a state from the press flag and from whether the control and its groups are
 * interactable, then shows it by tint, sprite or animation. Pointer events, the Interactable
 * setter and CanvasGroup all lead to RefreshState, which acts only when the state differs;
 * enabling and disabling show it regardless. A tint fade starts in Show and is carried on by
 * OnUpdate until its progress reaches 1.
 */
using Velmora.Engine.Animation;

namespace Velmora.Engine.Ui;

/// <summary>
/// Something that can be pressed. Disabled, it ignores taps and looks the same; not interactable, it also looks it.
/// </summary>
public abstract class Control : UiComponent, IPointerDownHandler, IPointerUpHandler
{
    private bool _isPressed;
    private Color _tintFrom = Color.White;
    private Color _tintTo = Color.White;
    private float _tintProgress = 1;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            RefreshState();
        }
    } = true;

    public ControlTransition Transition { get; set; } = ControlTransition.ColorTint;

    public ControlColors Colors { get; set; } = new();

    public ControlSprites Sprites { get; set; } = new();

    public Graphic? TargetGraphic { get; set; }

    public Image? Image => TargetGraphic as Image;

    public ControlState State { get; private set; }

    /// <summary>Whether both the control and every canvas group above it are interactable.</summary>
    public bool IsInteractable => Interactable && CanvasGroup.AllowInteraction(Transform);

    public virtual void OnPointerDown(PointerEvent pointer) => SetPressed(true);

    public virtual void OnPointerUp(PointerEvent pointer) => SetPressed(false);

    internal void RefreshState()
    {
        // State is set before the virtual call, so overrides already read the new one. The change
        // is instant while inactive, since a fade advances only in OnUpdate.
        if (IsAttached && CurrentState() != State)
            DoStateTransition(State = CurrentState(), instant: !IsActiveAndEnabled);
    }

    protected override void OnEnable() => DoStateTransition(State = CurrentState(), instant: true);

    protected override void OnDisable() => InstantClearState();

    protected override void OnUpdate()
    {
        // With a 0.1 s fade, a 0.02 s frame adds 0.2, so about five frames complete it.
        if (_tintProgress < 1)
            SetTintProgress(_tintProgress + Clock.UnscaledDeltaTime / Colors.FadeDuration);
    }

    /// <summary>Lets go of a press at once.</summary>
    protected virtual void InstantClearState()
    {
        _isPressed = false;
        // Goes straight to Show, so overrides of DoStateTransition do not run here.
        Show(State = CurrentState(), instant: true);
    }

    protected virtual void DoStateTransition(ControlState state, bool instant) => Show(state, instant);

    /// <summary>
    /// Disabled outranks a press without clearing it: a control made interactable again while still
    /// held shows Pressed.
    /// </summary>
    private ControlState CurrentState() =>
        !IsInteractable ? ControlState.Disabled
        : _isPressed ? ControlState.Pressed
        : ControlState.Normal;

    private void SetPressed(bool pressed)
    {
        _isPressed = pressed;
        RefreshState();
    }

    private void Show(ControlState state, bool instant)
    {
        switch (Transition)
        {
            case ControlTransition.ColorTint when TargetGraphic is not null:
                TargetGraphic.IsGreyscale = state == ControlState.Disabled;
                // Starting from the tint now showing lets a release halfway through a fade turn
                // back without a jump.
                _tintFrom = TargetGraphic.Tint;
                _tintTo = Pick(state, Colors.Normal, Colors.Pressed, Colors.Disabled);
                // A duration of zero or less goes straight to 1, so OnUpdate does not divide by
                // it.
                SetTintProgress(instant || Colors.FadeDuration <= 0 ? 1 : 0);
                break;
            case ControlTransition.SpriteSwap when Image is not null:
                // Null for the normal state lets the image fall back to its own sprite.
                Image.OverrideSprite = Pick(state, null, Sprites.Pressed, Sprites.Disabled);
                break;
            case ControlTransition.Animation when Object.IsActiveInHierarchy:
                Get<Animator>()?.Play(state.ToString());
                break;
        }
    }

    private void SetTintProgress(float progress)
    {
        _tintProgress = float.Min(progress, 1);
        TargetGraphic?.Tint = Color.Lerp(_tintFrom, _tintTo, _tintProgress);
    }

    private static T Pick<T>(ControlState state, T normal, T pressed, T disabled) =>
        state switch
        {
            ControlState.Pressed => pressed,
            ControlState.Disabled => disabled,
            _ => normal,
        };
}

/*
 * Turns one finger's pointer events into a drag direction, crosshair movement and a dodge.
 * OnPointerDown claims a pointer id, OnDrag and OnPointerUp ignore other ids through IsSteering,
 * and ReleaseDrag gives the claim back and returns the stick to its resting place. OnUpdate runs
 * apart from the events and turns the arrow by the JoystickVec that the last drag left. OnStart
 * has to read the resting place before a touch moves the base.
 */
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.Managers.Battle;
using ProjectRuntime.Managers.Hud;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Hud;

/// <summary>The battle's one control: a finger down fires, dragging it moves the crosshair, lifting it dodges.</summary>
public sealed class MovementJoystick : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>
    /// Marks that no finger is held; PlayerTouchingScreen is nothing but a comparison with it.
    /// </summary>
    public const int InvalidPointerId = -99;

    /// <summary>
    /// The base's height divided by this gives the knob's reach: a base 250 high lets the knob move
    /// 100 from the centre.
    /// </summary>
    private const float BaseHeightsPerRadius = 2.5f;
    /// <summary>
    /// Degrees per second, so a half turn of the arrow takes a quarter of a second.
    /// </summary>
    private const float ArrowTurnRate = 720;
    private const float ArrowDeadZone = 0.1f;

    /// <summary>
    /// Where the finger came down, in HUD coordinates; the direction and length of the drag are
    /// measured from here, not from the base.
    /// </summary>
    private Vector3 _joystickTouchPos;
    private Vector3 _joystickOriginalPos;
    private float _joystickRadius;
    private int _draggingPointerId = InvalidPointerId;
    /// <summary>
    /// The finger's place at the last event. The crosshair moves by the difference from it, while
    /// the knob uses the whole drag since the touch.
    /// </summary>
    private Vector2 _previousDragPos;

    public static MovementJoystick Instance
    {
        get => Runtime.Current.Held<MovementJoystick>()!;
        private set => Runtime.Current.Hold(value);
    }

    /// <summary>An invisible holder that points along the drag.</summary>
    public required SceneObject ArrowDirecteur { get; init; }

    /// <summary>The arrow above the car, which turns after the holder.</summary>
    public required SceneObject ArrowDisplay { get; init; }

    /// <summary>The knob.</summary>
    public required SceneObject Joystick { get; init; }

    /// <summary>The base.</summary>
    public required SceneObject JoystickBG { get; init; }

    /// <summary>The direction of the drag on screen, of length 1; zero without a drag.</summary>
    public Vector3 JoystickVec { get; private set; }
    public bool PlayerTouchingScreen => _draggingPointerId != InvalidPointerId;

    public void EnableJoyStick() => SetActive(true);

    public void DisableJoyStick() => SetActive(false);

    public void DisableForTutorial() => Transform.Parent?.SetActive(false);

    public void EnableAfterTutorial() => Transform.Parent?.SetActive(true);

    public void OnPointerDown(PointerEvent pointer)
    {
        // A second finger is ignored while the first is held, so it can neither move the start of
        // the drag nor take over the crosshair.
        if (PlayerTouchingScreen)
        {
            return;
        }

        _draggingPointerId = pointer.PointerId;
        _joystickTouchPos = HudPoint(pointer);
        _previousDragPos = _joystickTouchPos.AsVector2();
        if (DGlobals.GetGlobals().JoystickShouldMoveToFinger)
        {
            PlaceAt(_joystickTouchPos);
        }
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsSteering(pointer))
        {
            return;
        }

        var drag = HudPoint(pointer) - _joystickTouchPos;
        JoystickVec = drag.Normalized;
        // The knob follows the finger up to the radius and then stays on the rim. With a radius of
        // 100, a drag of 40 moves it 40 and a drag of 300 moves it 100.
        Joystick.Transform.LocalPosition =
            JoystickBG.Transform.LocalPosition + JoystickVec * float.Min(_joystickRadius, drag.Length());
        CrossHairPositionUpdate(pointer);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (IsSteering(pointer))
        {
            // The dodge starts before the release because ReleaseDrag zeroes JoystickVec; the
            // other way round, the direction of the drag would be gone when UseDodge begins.
            PlayerUnit.Instance.UseDodge().Forget();
            ReleaseDrag();
        }
    }

    /// <summary>Lets go of the finger without a dodge.</summary>
    public void ReleaseDrag()
    {
        // Without a held finger nothing moves, so a disable that comes before OnStart does not
        // place the stick at a resting position that has not been read yet.
        if (PlayerTouchingScreen)
        {
            _draggingPointerId = InvalidPointerId;
            JoystickVec = Vector3.Zero;
            PlaceAt(_joystickOriginalPos);
        }
    }

    protected override void OnCreate() =>
        Instance = SceneSingleton.Claim(Instance, this, "There is more than 1 MovementJoystick in the scene");

    protected override void OnStart()
    {
        _joystickOriginalPos = JoystickBG.Transform.LocalPosition;
        _joystickRadius = JoystickBG.Rect.Size.Y / BaseHeightsPerRadius;
        Joystick.SetActive(DGlobals.GetGlobals().IsJoystickUiVisible);
        JoystickBG.SetActive(DGlobals.GetGlobals().IsJoystickUiVisible);
    }

    protected override void OnUpdate()
    {
        if (!PlayerUnit.Instance.IsAlive())
        {
            return;
        }

        // JoystickVec has length 1 or 0, so this passes during a drag and fails after it. The
        // holder then keeps its last direction and the arrow does not swing back on release.
        if (JoystickVec.Length() > ArrowDeadZone)
        {
            // X comes first in Atan2 so that the angle counts from straight up: a drag up (0, 1)
            // gives a yaw of 0 and a drag to the right (1, 0) gives 90.
            var yaw = MathF.Atan2(JoystickVec.X, JoystickVec.Y) * Scalar.RadToDeg;
            ArrowDirecteur.Transform.Rotation = Quaternion.Euler(0, yaw, 0);
        }

        var arrow = ArrowDisplay.Transform;
        arrow.Position = PlayerUnit.Instance.Transform.Position + Vector3.Up;
        arrow.LocalRotation = Quaternion.RotateTowards(
            arrow.LocalRotation,
            ArrowDirecteur.Transform.LocalRotation,
            ArrowTurnRate * Clock.DeltaTime
        );
    }

    /// <summary>
    /// Disabling the stick in mid-drag frees the pointer id; otherwise the next touch would be
    /// turned away as a second finger.
    /// </summary>
    protected override void OnDisable() => ReleaseDrag();

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    /// <summary>
    /// A finger lifted while the application is in the background may send no pointer-up, so the
    /// drag ends here, without a dodge.
    /// </summary>
    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            ReleaseDrag();
        }
    }

    protected override void OnApplicationPause(bool isPaused) => OnApplicationFocus(!isPaused);

    /// <summary>
    /// Goes from screen to world to HUD coordinates and drops the depth, so that lengths and
    /// differences of these points lie in the HUD's plane.
    /// </summary>
    private static Vector3 HudPoint(PointerEvent pointer)
    {
        var hud = PlayerHudManager.Instance;
        return hud.WorldPositionToUi(hud.ScreenPointToWorldPosition(pointer.Position)) with { Z = 0 };
    }

    private bool IsSteering(PointerEvent pointer) =>
        PlayerUnit.Instance.IsAlive() && pointer.PointerId == _draggingPointerId;

    private void PlaceAt(Vector3 position) =>
        Joystick.Transform.LocalPosition = JoystickBG.Transform.LocalPosition = position;

    private void CrossHairPositionUpdate(PointerEvent pointer)
    {
        var point = HudPoint(pointer).AsVector2();
        var crosshair = PlayerHudManager.Instance.UICrossHair;
        // The movement is added to the reticle's already limited position, so pushing on past an
        // edge builds up no debt and dragging back moves the reticle at once.
        crosshair.RectT.AnchoredPosition = crosshair.KeepInReach(
            crosshair.RectT.AnchoredPosition + (point - _previousDragPos) * DGlobals.GetGlobals().CrosshairSensitivity
        );
        _previousDragPos = point;
    }
}

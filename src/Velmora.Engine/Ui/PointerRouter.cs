/*
 * Turns raw input into calls on the scene's handlers, holding a gesture for each finger from press
 * to release. A press fixes the hit graphic and the object that takes the press; moves then look
 * for an object to drag, which may take the finger away from the pressed one; a release or cancel
 * ends whatever is left. Typed text bypasses the gestures and goes to the focused field. Nearest
 * finds a target by walking up the parents, and Send delivers to that object's enabled handlers.
 */
using Velmora.Engine.Input;

namespace Velmora.Engine.Ui;

/// <summary>Delivers raw input to the handlers under each finger.</summary>
internal sealed class PointerRouter
{
    private readonly Dictionary<int, Gesture> _gestures = [];

    /// <summary>The field that receives typed text.</summary>
    public InputField? Focus { get; set; }

    public void Route(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.Press:
                Press(input);
                break;
            case InputKind.Move when _gestures.TryGetValue(input.Id, out var gesture):
                Move(gesture, input.Position);
                break;
            // Removing the gesture first means that later moves with this id do nothing until a
            // new press. The last position still goes through Move, so it can deliver a drag or
            // even begin one.
            case InputKind.Release or InputKind.Cancel when _gestures.Remove(input.Id, out var gesture):
                Move(gesture, input.Position);
                Release(gesture, mayClick: input.Kind == InputKind.Release);
                break;
            case InputKind.Scroll:
                Scroll(input);
                break;
            case InputKind.Text when Focus.IsAlive():
                Focus.Type(input.Text);
                break;
        }
    }

    private void Press(InputEvent input)
    {
        // A press drops the focus even if it hits nothing; a tap on a field gives it back only at
        // the click, on release.
        Focus = null;
        if (Pointer.Raycast(input.Position) is not { } hit)
            return;

        var pointer = new PointerEvent
        {
            PointerId = input.Id,
            Position = input.Position,
            PressPosition = input.Position,
            PressCamera = hit.Canvas.EffectiveCamera,
        };
        // The hit graphic is kept beside the press target, since a drag is sought from the graphic
        // upwards and may find an object below or above that target.
        var gesture = _gestures[input.Id] = new Gesture(pointer, hit.Object)
        {
            Pressed = Pointer.PressTargetOf(hit.Object),
        };
        Send<IPointerDownHandler>(gesture.Pressed, pointer, static (handler, e) => handler.OnPointerDown(e));
    }

    private static void Move(Gesture gesture, Vector2 position)
    {
        var pointer = gesture.Pointer;
        if (position == pointer.Position)
            return;

        pointer.Delta = position - pointer.Position;
        pointer.Position = position;
        // Asked again at each move until a handler agrees, so one can refuse until the finger has
        // travelled far enough. The move that begins a drag also delivers its first OnDrag.
        if (gesture.Dragged is null)
            TryBeginDrag(gesture);
        Send<IDragHandler>(gesture.Dragged, pointer, static (handler, e) => handler.OnDrag(e));
    }

    private static void TryBeginDrag(Gesture gesture)
    {
        var pointer = gesture.Pointer;
        gesture.Dragged = Nearest<IDragHandler>(gesture.Hit, pointer, static (handler, e) => handler.WantsDrag(e));
        if (gesture.Dragged is null)
            return;

        // When another object takes the finger over, the pressed one is let go now, and clearing
        // it prevents a second OnPointerUp and a click. A drag by the pressed object itself keeps
        // the press.
        if (gesture.Dragged != gesture.Pressed)
        {
            Send<IPointerUpHandler>(gesture.Pressed, pointer, static (handler, e) => handler.OnPointerUp(e));
            gesture.Pressed = null;
        }
        Send<IDragHandler>(gesture.Dragged, pointer, static (handler, e) => handler.OnBeginDrag(e));
    }

    private static void Release(Gesture gesture, bool mayClick)
    {
        var pointer = gesture.Pointer;
        // Asked once the control has come back up: one that sinks under a press would otherwise lose a tap near its edge.
        Send<IPointerUpHandler>(gesture.Pressed, pointer, static (handler, e) => handler.OnPointerUp(e));
        // After another object's drag has taken over, Pressed is null, so Send delivers no click
        // even if the comparison holds.
        if (mayClick && Pointer.PressTargetAt(pointer.Position) == gesture.Pressed)
            Send<IPointerClickHandler>(gesture.Pressed, pointer, static (handler, e) => handler.OnPointerClick(e));
        Send<IDragHandler>(gesture.Dragged, pointer, static (handler, e) => handler.OnEndDrag(e));
    }

    private static void Scroll(InputEvent input)
    {
        var pointer = new PointerEvent { Position = input.Position, Scroll = input.Notches };
        var target = Nearest<IScrollHandler>(Pointer.Raycast(input.Position)?.Object, pointer, static (_, _) => true);
        Send<IScrollHandler>(target, pointer, static (handler, e) => handler.OnScroll(e));
    }

    /// <summary>
    /// Gives the object, not the handler: one enabled T that agrees is enough, and Send then
    /// reaches every enabled T on it.
    /// </summary>
    private static SceneObject? Nearest<T>(SceneObject? from, PointerEvent pointer, Func<T, PointerEvent, bool> wants)
    {
        for (var node = from.OrNull()?.Transform; node is not null; node = node.Parent)
        {
            foreach (var component in node.Object.Components)
            {
                if (component is T handler && component.IsActiveAndEnabled && wants(handler, pointer))
                    return node.Object;
            }
        }
        return null;
    }

    private static void Send<T>(SceneObject? target, PointerEvent pointer, Action<T, PointerEvent> deliver)
    {
        if (!target.IsAlive())
            return;
        foreach (var component in target.Components)
        {
            // Handed over as an argument, since a drag moves the pointer every frame and a closure would be made each
            // time.
            if (component is T handler && component.IsActiveAndEnabled)
                Log.Guard(
                    static call => call.Deliver(call.Handler, call.Pointer),
                    (Deliver: deliver, Handler: handler, Pointer: pointer)
                );
        }
    }

    private sealed record Gesture(PointerEvent Pointer, SceneObject Hit)
    {
        public SceneObject? Pressed { get; set; }

        public SceneObject? Dragged { get; set; }
    }
}

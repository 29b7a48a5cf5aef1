/*
 * Queues input events and replays them in order at the start of each frame onto a list of touches.
 * The previous frame's flags and lifted touches are cleared first, so what one frame sets stays
 * readable until the next begins. Received is raised after the state already reflects the event.
 */
namespace Velmora.Engine.Input;

internal enum InputKind
{
    Press,
    Move,
    Release,
    Cancel,
    Scroll,
    Key,
    Text,
}

internal readonly record struct InputEvent(
    InputKind Kind,
    int Id = 0,
    Vector2 Position = default,
    float Notches = 0,
    string Text = ""
);

/// <summary>Turns the queued events into this frame's touches.</summary>
internal sealed class InputState : EngineService
{
    private readonly Queue<InputEvent> _queue = [];
    private Vector2 _lastPosition;

    public InputState() => Hook(FramePhase.Input, BeginFrame);

    public List<Touch> Touches { get; } = [];

    public bool KeyWentDown { get; private set; }

    public bool MultiTouchEnabled { get; set; } = true;

    /// <summary>Raised for each event that counts: a release without its press, for one, does not.</summary>
    public event Action<InputEvent>? Received;

    public void Enqueue(InputEvent input) => _queue.Enqueue(input);

    private void BeginFrame()
    {
        ForgetLastFrame();
        while (_queue.TryDequeue(out var input))
        {
            // A cancel is queued without a position, so it takes the last one seen; otherwise the
            // touch would jump to (0, 0).
            if (input.Kind == InputKind.Cancel)
                input = input with { Position = _lastPosition };
            if (Apply(input))
                Received?.Invoke(input);
        }
    }

    private void ForgetLastFrame()
    {
        KeyWentDown = false;
        Touches.RemoveAll(static touch => touch.WentUp);
        for (var i = 0; i < Touches.Count; i++)
            Touches[i] = Touches[i] with { WentDown = false };
    }

    private bool Apply(InputEvent input)
    {
        if (input.Kind is InputKind.Key or InputKind.Text)
            return KeyWentDown = true;

        // Updated even by events rejected below, but not by keys and text, which carry no
        // position.
        _lastPosition = input.Position;
        var held = IndexOfHeld(input.Id);
        switch (input.Kind)
        {
            case InputKind.Scroll:
                return true;
            case InputKind.Press when held < 0 && (MultiTouchEnabled || !Input.Touches.IsDown):
                Touches.Add(new Touch(input.Id, input.Position, WentDown: true, WentUp: false));
                return true;
            case not InputKind.Press when held >= 0:
                // WentDown is left as it is, so a press and release in one frame give a touch with
                // both flags set.
                Touches[held] = Touches[held] with { Position = input.Position, WentUp = input.Kind != InputKind.Move };
                return true;
            default:
                return false;
        }
    }

    private int IndexOfHeld(int id)
    {
        for (var i = 0; i < Touches.Count; i++)
        {
            // Lifted touches are skipped, so an id released and pressed again within one frame
            // gets a second entry.
            if (Touches[i].Id == id && !Touches[i].WentUp)
                return i;
        }
        return -1;
    }
}

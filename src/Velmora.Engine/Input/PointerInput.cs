namespace Velmora.Engine.Input;

/// <summary>
/// How a host feeds the engine its input. Positions are screen pixels from the bottom left. Events are queued and
/// delivered in order at the start of the next frame, so that no click is too quick to count.
/// </summary>
public static class PointerInput
{
    public static void Press(Vector2 position, int id = 0) => Enqueue(new(InputKind.Press, id, position));

    public static void Move(Vector2 position, int id = 0) => Enqueue(new(InputKind.Move, id, position));

    public static void Release(Vector2 position, int id = 0) => Enqueue(new(InputKind.Release, id, position));

    /// <summary>Ends a press without a click, as when the window loses focus.</summary>
    public static void Cancel(int id = 0) => Enqueue(new(InputKind.Cancel, id));

    /// <param name="notches">Positive when the wheel rolls away from the user.</param>
    public static void Scroll(Vector2 position, float notches) => Enqueue(new(InputKind.Scroll, 0, position, notches));

    public static void PressKey() => Enqueue(new(InputKind.Key));

    /// <summary>Typed characters; a backspace is '\b' and the return key '\n'.</summary>
    public static void Type(string text) => Enqueue(new(InputKind.Text, Text: text));

    private static void Enqueue(InputEvent input) => Runtime.Current.Service<InputState>().Enqueue(input);
}

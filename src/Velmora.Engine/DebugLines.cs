namespace Velmora.Engine;

/// <summary>Lines that code draws to explain itself to a developer. They go to whoever listens, and nowhere else.</summary>
public static class DebugLines
{
    public static Signal<(Vector3 From, Vector3 To)> Drawn => Runtime.Current.Service<Sink>().Drawn;

    public static void Draw(Vector3 from, Vector3 to) => Drawn.Invoke((from, to));

    private sealed class Sink : EngineService
    {
        public Signal<(Vector3 From, Vector3 To)> Drawn { get; } = new();
    }
}

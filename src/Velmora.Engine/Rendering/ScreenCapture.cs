namespace Velmora.Engine.Rendering;

/// <summary>Pictures of the screen, taken by the host when it next draws. Without a host none ever arrives.</summary>
public sealed class ScreenCapture : EngineService
{
    private TaskCompletionSource<Texture>? _request;

    public static bool IsRequested => Current._request is not null;

    private static ScreenCapture Current => Runtime.Current.Service<ScreenCapture>();

    public static Task<Texture> TakeAsync() =>
        (Current._request ??= new(TaskCreationOptions.RunContinuationsAsynchronously)).Task;

    /// <summary>For the host: the frame that it has just drawn.</summary>
    public static void Deliver(Texture picture)
    {
        Current._request?.SetResult(picture);
        Current._request = null;
    }
}

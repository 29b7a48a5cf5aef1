namespace ZunRuntime.Application.Manager.Dialog;

/// <summary>A piece of UI that can be disposed.</summary>
public class Form : Component, IDisposable
{
    public void Dispose()
    {
        Dispose(disposing: true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing) { }
}

namespace ZunRuntime.Application.Manager.Panel;

/// <summary>An animation on a panel's object. All of them play when it is shown, only the first when it closes.</summary>
public class BasePanelTransition : Component
{
    /// <summary>Awaited before the panel is initialised.</summary>
    public virtual Task PreTransitInAsync<T>(T panel)
        where T : BasePanel => Task.CompletedTask;

    /// <summary>Awaited after the panel is initialised.</summary>
    public virtual Task PostTransitInAsync<T>(T panel)
        where T : BasePanel => Task.CompletedTask;

    /// <summary>Awaited after the panel has left the stack and before it is destroyed.</summary>
    public virtual Task TransitOutAsync<T>(T panel)
        where T : BasePanel => Task.CompletedTask;
}

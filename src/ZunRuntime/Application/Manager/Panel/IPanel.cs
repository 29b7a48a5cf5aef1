namespace ZunRuntime.Application.Manager.Panel;

public interface IPanel
{
    /// <summary>Awaited when the panel is shown with a transition.</summary>
    Func<Task>? OnTransitionIn { get; }

    /// <summary>For the panel's own use; the manager plays a <see cref="BasePanelTransition"/> instead.</summary>
    Func<Task>? OnTransitionOut { get; }
}

using ZunRuntime.Application.Manager.Dialog;

namespace ZunRuntime.Application.Manager.Panel;

/// <summary>A screen or popup, opened by a <see cref="BasePanelManager"/> from the template named like its class.</summary>
public abstract class BasePanel : Form, IPanel
{
    public delegate void Handler(BasePanel panel);

    public event Handler? EvtCloseOrdered;

    /// <summary>Set once a close was requested. A panel is never reused, so it stays set.</summary>
    public bool Closing { get; private set; }

    public bool ShowAndTransitionInComplete { get; internal set; }

    public bool IsShowingTransitionAnimation { get; protected set; }

    public virtual Func<Task>? OnTransitionIn => null;

    public virtual Func<Task>? OnTransitionOut => null;

    /// <summary>Called in place of the transition when the panel is shown without one.</summary>
    public virtual void PlayStart() { }

    /// <summary>Takes the arguments of <see cref="BasePanelManager.ShowPanelGenericAsync"/>.</summary>
    public virtual Task InitGenericAsync(IEnumerable<string> args) => Task.CompletedTask;

    /// <summary>Takes the arguments of <see cref="BasePanelManager.ShowForTutorialAsync"/>.</summary>
    public virtual Task InitTutorialAsync(IEnumerable<object> objects) => Task.CompletedTask;

    /// <summary>Asks to be closed, which happens once the panel is fully shown and no other is in transition.</summary>
    public virtual void Close() => Close(force: false);

    /// <returns>False if the panel refuses.</returns>
    public virtual bool Close(bool force)
    {
        Closing = true;
        EvtCloseOrdered?.Invoke(this);
        return true;
    }

    public virtual void OnTransitInCompleted() { }

    protected override void Dispose(bool disposing) => Close();
}

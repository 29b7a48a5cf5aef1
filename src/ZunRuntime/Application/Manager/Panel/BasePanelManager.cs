namespace ZunRuntime.Application.Manager.Panel;

/// <summary>
/// Owns the open panels, as a stack whose top is in front. Wherever a panel is looked for by class, only that exact
/// class counts, not one derived from it.
/// </summary>
public partial class BasePanelManager
{
    private readonly List<BasePanel> _panelStack = [];
    private readonly TransitionLock _lock = new();

    public delegate void Handler(BasePanelManager manager);

    public delegate void PanelHandler(BasePanelManager manager, BasePanel? panel);

    /// <summary>A panel's template is about to be requested.</summary>
    public event Handler? EvtOnCreating;

    /// <summary>A panel has entered the stack.</summary>
    public event PanelHandler? EvtOnInstantiated;

    /// <summary>A panel is about to be initialised by its opener.</summary>
    public event PanelHandler? EvtOnCreated;

    /// <summary>A panel is now on top, after a show or a close; null when the stack has become empty.</summary>
    public event PanelHandler? EvtOnShow;

    /// <summary>Follows <see cref="EvtOnShow"/> after a close, never after a show.</summary>
    public event PanelHandler? EvtOnShowAgain;

    public event PanelHandler? EvtOnClosing;
    public event Handler? EvtOnClosed;
    public event PanelHandler? EvtOnStartTransitionIn;
    public event PanelHandler? EvtOnStartTransitionInComplete;
    public event PanelHandler? EvtOnEndTransitionIn;
    public event PanelHandler? EvtOnEndTransitionInComplete;

    /// <summary>A default manager without canvases. An application derives its own and gives it a root.</summary>
    public static BasePanelManager Instance => Runtime.Current.Held(() => new BasePanelManager());

    public int Count => _panelStack.Count;

    public BasePanel? Current => _panelStack.Count > 0 ? _panelStack[^1] : null;

    /// <summary>Bottom first.</summary>
    public IReadOnlyList<BasePanel> Panels => _panelStack;

    /// <summary>Whether a panel is being shown or closed. Closes wait for this to end; shows do not.</summary>
    public bool IsLocked => _lock.IsOn;

    /// <summary>The lowest panel of the class.</summary>
    public T? GetPanelInStack<T>()
        where T : BasePanel => (T?)GetPanelInStack(typeof(T));

    /// <inheritdoc cref="GetPanelInStack{T}"/>
    public BasePanel? GetPanelInStack(Type type)
    {
        foreach (var panel in _panelStack)
        {
            if (panel.GetType() == type)
                return panel;
        }
        return null;
    }

    public int GetPanelCountInStack<T>()
        where T : BasePanel => _panelStack.Count(IsExactly<T>);

    public bool HasPanelType<T>()
        where T : BasePanel => HasPanelType(typeof(T));

    public bool HasPanelType(Type type) => GetPanelInStack(type) is not null;

    /// <param name="panelTypeName">A class name with its namespace.</param>
    public bool IsCurrentPanelOfTypeName(string panelTypeName) =>
        Current is { } top && top.GetType().FullName == panelTypeName;

    /// <summary>Ends once no panel is in transition; at once if none is.</summary>
    public async Task WaitForCompletionAsync()
    {
        while (IsLocked)
            await Wait.NextFrame();
    }

    private static bool IsExactly<T>(BasePanel panel) => panel.GetType() == typeof(T);

    /// <summary>A flag, not a count: of two overlapping shows, the first to end clears it.</summary>
    private sealed class TransitionLock
    {
        public bool IsOn { get; set; }
    }

    private readonly struct TransitionLockHandler : IDisposable
    {
        private readonly TransitionLock _l;

        public TransitionLockHandler(TransitionLock transitionLock)
        {
            _l = transitionLock;
            _l.IsOn = true;
        }

        public void Dispose() => _l.IsOn = false;
    }
}

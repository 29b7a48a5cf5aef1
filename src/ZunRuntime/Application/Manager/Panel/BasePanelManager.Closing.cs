using TzDebugger;
using Velmora.Engine.Assets;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Resource;
using ZunRuntime.Extensions;

namespace ZunRuntime.Application.Manager.Panel;

public partial class BasePanelManager
{
    /// <summary>Closes the lowest panel of the class, if there is one.</summary>
    public Task ClosePanelType<T>()
        where T : BasePanel => CloseInTurnAsync(_panelStack.Where(IsExactly<T>).Take(1));

    public Task CloseAllPanels() => CloseFromTheTopAsync(_ => true);

    public Task CloseAllPanelsExcept<T>()
        where T : BasePanel => CloseFromTheTopAsync(panel => !IsExactly<T>(panel));

    /// <summary>Closes what lies above the topmost panel of the class; everything if there is none.</summary>
    public Task CloseAllPanelAbovePanelType<T>()
        where T : BasePanel =>
        CloseInTurnAsync(_panelStack.Skip(_panelStack.FindLastIndex(IsExactly<T>) + 1).Reverse());

    /// <summary>Closes the topmost panel of the class and what lies above it; everything if there is none.</summary>
    public Task CloseAllPanelUntilPanelType(Type type) =>
        CloseInTurnAsync(_panelStack.Skip(_panelStack.FindLastIndex(panel => panel.GetType() == type)).Reverse());

    /// <summary>Closes the lowest panel of the class and what lies below it; everything if there is none.</summary>
    public Task CloseAllPanelBelowPanelType<T>()
        where T : BasePanel
    {
        var lowest = _panelStack.FindIndex(IsExactly<T>);
        return CloseInTurnAsync(_panelStack.Take(lowest < 0 ? Count : lowest + 1).Reverse());
    }

    public Task CloseAllPanelTypeExceptTop<T>()
        where T : BasePanel => CloseInTurnAsync(_panelStack.SkipLast(1).Where(IsExactly<T>));

    /// <summary>Ends once every panel that was asked to close has left the stack.</summary>
    public async Task WaitForPanelsClosingAsync()
    {
        for (var index = Count - 1; index >= 0; index--)
        {
            while (_panelStack.ElementAtOrDefault(index).OrNull() is { Closing: true })
                await Wait.NextFrame();
        }
    }

    /// <summary>Destroys every panel at once, without asking it, and cancels the shows under way.</summary>
    public void Clear()
    {
        CancelLoadingPanels();
        while (Current is { } panel)
        {
            _panelStack.RemoveAt(Count - 1);
            if (panel.IsAlive())
                Discard(panel);
            EvtOnClosed?.Invoke(this);
        }

        AssetStore.UnloadUnused();
        AnnounceTopPanel();
    }

    /// <summary>Asks the panels to close at once, top down. Answers false, and stops, at the first that refuses.</summary>
    public bool TryClear()
    {
        _panelStack.RemoveAll(panel => !panel.IsAlive());
        while (Current is { } panel)
        {
            panel.Get<BasePanelTransition>()?.Destroy();

            // This loop does the closing; the usual sequence would wait its turn and announce everything again.
            panel.EvtCloseOrdered -= OnCloseOrdered;
            if (!panel.Close(force: false))
            {
                panel.EvtCloseOrdered += OnCloseOrdered;
                D.Log($"{panel.Name} refuse to close");
                return false;
            }

            _panelStack.Remove(panel);
            Discard(panel);
        }

        EvtOnClosed?.Invoke(this);
        AnnounceTopPanel();
        return true;
    }

    private async Task CloseInTurnAsync(IEnumerable<BasePanel> panels)
    {
        foreach (var panel in panels.ToList())
        {
            panel.OrNull()?.Close();
            await WaitForCompletionAsync();
        }
    }

    /// <summary>Reads each position only when its turn comes, since closing one panel may close or open others.</summary>
    private async Task CloseFromTheTopAsync(Predicate<BasePanel> shouldClose)
    {
        for (var index = Count; index >= 0; index--)
        {
            if (_panelStack.ElementAtOrDefault(index).OrNull() is { } panel && shouldClose(panel))
            {
                panel.Close();
                await WaitForCompletionAsync();
            }
        }
    }

    private void OnCloseOrdered(BasePanel panel) => RunCloseAsync(panel).Forget();

    private async Task RunCloseAsync(BasePanel panel)
    {
        while (IsLocked || (panel.IsAlive() && !panel.ShowAndTransitionInComplete))
            await Wait.NextFrame();
        if (!panel.IsAlive() || !_panelStack.Contains(panel))
            return;

        using var transitionLock = new TransitionLockHandler(_lock);
        EvtOnClosing?.Invoke(this, panel);
        _panelStack.Remove(panel);
        if (panel.Get<BasePanelTransition>() is { } transition)
            await transition.TransitOutAsync(panel);

        RestoreVisibility();
        EvtOnClosed?.Invoke(this);
        ResourceLoader.Destroy(panel.Object);
        AnnounceTopPanel();
    }

    private void RestoreVisibility()
    {
        var top = Current.OrNull();
        var hidesTheRest = top?.Get<BasePanelProperties>() is { Transparent: false };
        foreach (var panel in _panelStack)
        {
            if (panel.IsAlive())
                panel.FGetComp<CanvasGroup>().Alpha = hidesTheRest && panel != top ? 0 : 1;
        }
    }

    private void Discard(BasePanel panel)
    {
        EvtOnClosing?.Invoke(this, panel);
        ResourceLoader.Destroy(panel.Object);
    }

    private void AnnounceTopPanel()
    {
        EvtOnShow?.Invoke(this, Current);
        EvtOnShowAgain?.Invoke(this, Current);
    }
}

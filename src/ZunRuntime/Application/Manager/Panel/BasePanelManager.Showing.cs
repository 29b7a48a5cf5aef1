using System.Reflection;
using TzDebugger;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Resource;
using ZunRuntime.Extensions;

namespace ZunRuntime.Application.Manager.Panel;

// A show that is overtaken by Clear ends as cancelled, so that its opener does not carry on in the next scene.
public partial class BasePanelManager
{
    private const float FadeInSeconds = 0.1f;

    /// <summary>The loads in progress, oldest first. Only the oldest may put its panel on the stack.</summary>
    private readonly List<Guid> _loadingQueue = [];

    /// <summary>Opens a panel and hands it to <paramref name="action"/> before its transition plays.</summary>
    public Task<T> ShowAsync<T>(Action<T>? action = null, bool playTransition = true)
        where T : BasePanel => RunShowAsync<T>(playTransition, startHidden: false, async panel =>
        {
            EvtOnCreated?.Invoke(this, panel);
            action?.Invoke(panel);
            await StartTransitionIn(panel, playTransition);
            FadeIn(panel);
        });

    /// <summary>
    /// Opens a panel and runs <paramref name="function"/> alongside its transition. A failure of either is logged,
    /// and the show goes on.
    /// </summary>
    /// <param name="fadeIn">Whether the panel stays invisible until both have ended.</param>
    public Task<T> ShowAsync<T>(Func<T, Task>? function, bool playTransition, bool fadeIn)
        where T : BasePanel => RunShowAsync<T>(playTransition, startHidden: fadeIn, async panel =>
        {
            try
            {
                var transition = StartTransitionIn(panel, playTransition);
                EvtOnCreated?.Invoke(this, panel);
                await Task.WhenAll(transition, function?.Invoke(panel) ?? Task.CompletedTask);
            }
            catch (Exception error) when (error is not OperationCanceledException)
            {
                D.LogError(error);
            }

            if (fadeIn)
                FadeIn(panel);
        });

    /// <summary>Opens a panel by its full class name and passes the arguments to its generic initialisation.</summary>
    public Task<BasePanel> ShowPanelGenericAsync(string panelTypeName, IEnumerable<string> args, string assemblyName) =>
        ShowByNameAsync(panelTypeName, assemblyName, panel => panel.InitGenericAsync(args));

    /// <summary>Opens a panel by its full class name and passes the objects to its tutorial initialisation.</summary>
    public Task<BasePanel> ShowForTutorialAsync(
        string panelTypeName,
        IEnumerable<object> objects,
        string assemblyName
    ) => ShowByNameAsync(panelTypeName, assemblyName, panel => panel.InitTutorialAsync(objects));

    protected virtual string GetPanelResourcePath<T>()
        where T : BasePanel => typeof(T).Name;

    private async Task<BasePanel> ShowByNameAsync(string typeName, string assemblyName, Func<BasePanel, Task> init)
    {
        var panelType = Assembly.Load(assemblyName).GetType(typeName, throwOnError: true)!;
        var show = typeof(BasePanelManager)
            .GetMethod(nameof(ShowAsPlainPanelAsync), BindingFlags.Instance | BindingFlags.NonPublic)!
            .MakeGenericMethod(panelType)
            .CreateDelegate<Func<Func<BasePanel, Task>, Task<BasePanel>>>(this);
        return await show(init);
    }

    private async Task<BasePanel> ShowAsPlainPanelAsync<T>(Func<BasePanel, Task> init)
        where T : BasePanel => await ShowAsync<T>(init, playTransition: true, fadeIn: false);

    private async Task<T> RunShowAsync<T>(bool playTransition, bool startHidden, Func<T, Task> enter)
        where T : BasePanel
    {
        using var transitionLock = new TransitionLockHandler(_lock);
        var panel = await LoadPanelAsync<T>(startHidden);
        try
        {
            await BringInAsync(panel, playTransition, enter);
        }
        catch when (_panelStack.Contains(panel))
        {
            // A panel that never finishes showing can never close, and its backdrop would hold the screen for good.
            _panelStack.Remove(panel);
            Discard(panel);
            EvtOnClosed?.Invoke(this);
            AnnounceTopPanel();
            throw;
        }

        EvtOnShow?.Invoke(this, panel);
        return panel;
    }

    private async Task BringInAsync<T>(T panel, bool playTransition, Func<T, Task> enter)
        where T : BasePanel
    {
        var transitions = panel.GetAll<BasePanelTransition>();

        await PlayAsync(EvtOnStartTransitionIn, each => each.PreTransitInAsync(panel), EvtOnStartTransitionInComplete);
        await enter(panel);
        CancelUnlessOpen(panel);
        await PlayAsync(EvtOnEndTransitionIn, each => each.PostTransitInAsync(panel), EvtOnEndTransitionInComplete);

        if (playTransition)
            panel.OnTransitInCompleted();
        panel.ShowAndTransitionInComplete = true;

        async Task PlayAsync(PanelHandler? starting, Func<BasePanelTransition, Task> play, PanelHandler? ended)
        {
            starting?.Invoke(this, panel);
            await Task.WhenAll(transitions.Where(transition => transition.IsAlive()).Select(play));
            CancelUnlessOpen(panel);
            ended?.Invoke(this, panel);
        }
    }

    private async Task<T> LoadPanelAsync<T>(bool fadeInDialog)
        where T : BasePanel
    {
        var address = GetPanelResourcePath<T>();
        EvtOnCreating?.Invoke(this);

        T panel;
        var request = Guid.NewGuid();
        _loadingQueue.Add(request);
        try
        {
            panel = await PushInTurnAsync<T>(address, request);
            if (fadeInDialog)
            {
                await Wait.NextFrame();
                CancelUnlessOpen(panel);
                panel.FGetComp<CanvasGroup>().Alpha = 0;
            }
        }
        finally
        {
            _loadingQueue.Remove(request);
        }

        EvtOnInstantiated?.Invoke(this, panel);
        return panel;
    }

    private void CancelLoadingPanels() => _loadingQueue.Clear();

    private async Task<T> PushInTurnAsync<T>(string address, Guid request)
        where T : BasePanel
    {
        // Loaded within the tap that asks for it, so that its backdrop is there to take a second tap.
        var template = ResourceLoader.Load<SceneObject>(address)
            ?? throw new InvalidOperationException($"There is no panel template at \"{address}\".");
        var instance = ResourceLoader.Instantiate(template, PanelRoot);
        instance.Name = typeof(T).Name;
        FillCanvas(instance);

        do await Wait.NextFrame();
        while (_loadingQueue.IndexOf(request) > 0);

        if (!_loadingQueue.Contains(request))
        {
            ResourceLoader.Destroy(instance);
            throw new OperationCanceledException();
        }

        var panel = instance.FGetComp<T>();
        panel.EvtCloseOrdered += OnCloseOrdered;
        _panelStack.Add(panel);
        // It has been running for a frame already, and may have found that it has nothing to show.
        if (panel.Closing)
            OnCloseOrdered(panel);
        return panel;
    }

    private static void FillCanvas(SceneObject instance)
    {
        instance.Transform.ResetLocalTransform();
        (instance.Transform as UiRect)?.Stretch();
    }

    private static Task StartTransitionIn(BasePanel panel, bool playTransition)
    {
        if (playTransition)
            return panel.OnTransitionIn?.Invoke() ?? Task.CompletedTask;

        panel.PlayStart();
        return Task.CompletedTask;
    }

    private static void FadeIn(BasePanel panel)
    {
        if (panel.IsAlive())
            panel.FGetComp<CanvasGroup>().TweenFade(1, FadeInSeconds).Unscaled();
    }

    private void CancelUnlessOpen(BasePanel panel)
    {
        if (!panel.IsAlive() || !_panelStack.Contains(panel))
            throw new OperationCanceledException();
    }
}

using Velmora.Engine.Assets;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Panel;

namespace ZunRuntime.Tests.Panels;

public sealed class PanelManagerTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly BasePanelManager _panels = new();

    public PanelManagerTests()
    {
        _engine.Catalog.Template(UISceneTransitionMask.Address, BuildMask);
        Register<A>();
        Register<B>();
        Register<C>();
        _panels.SetRoot(new TestRoot());
    }

    public static TheoryData<string, Func<BasePanelManager, Task>, string> Closings =>
        new()
        {
            { "ABAC", panels => panels.ClosePanelType<A>(), "0" },
            { "ABC", panels => panels.CloseAllPanels(), "210" },
            { "ABCB", panels => panels.CloseAllPanelsExcept<B>(), "20" },
            { "BABCA", panels => panels.CloseAllPanelAbovePanelType<B>(), "43" },
            { "AC", panels => panels.CloseAllPanelAbovePanelType<B>(), "10" },
            { "BABC", panels => panels.CloseAllPanelUntilPanelType(typeof(B)), "32" },
            { "AC", panels => panels.CloseAllPanelUntilPanelType(typeof(B)), "10" },
            { "ABCB", panels => panels.CloseAllPanelBelowPanelType<B>(), "10" },
            { "AC", panels => panels.CloseAllPanelBelowPanelType<B>(), "10" },
            { "ABAA", panels => panels.CloseAllPanelTypeExceptTop<A>(), "02" },
        };

    private string Stack => string.Concat(_panels.Panels.Select(panel => panel.Name));

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_show_and_a_close_raise_their_events_in_order()
    {
        List<string> events = [];
        _panels.EvtOnCreating += _ => events.Add("creating");
        _panels.EvtOnInstantiated += (_, _) => events.Add("instantiated");
        _panels.EvtOnStartTransitionIn += (_, _) => events.Add("pre");
        _panels.EvtOnCreated += (_, _) => events.Add("created");
        _panels.EvtOnEndTransitionInComplete += (_, _) => events.Add("post");
        _panels.EvtOnShow += (_, panel) => events.Add($"show{panel?.Name}");
        _panels.EvtOnClosing += (_, _) => events.Add("closing");
        _panels.EvtOnClosed += _ => events.Add("closed");
        _panels.EvtOnShowAgain += (_, _) => events.Add("again");

        var panel = _engine.Await(_panels.ShowAsync<A>(_ => events.Add("init")));
        panel.Close();
        panel.Close();
        _engine.Await(panel.WaitWhilePanelIsAlive());

        Assert.Equal("creating instantiated pre created init post showA closing closed show again", string.Join(' ', events));
        Assert.Equal(0, AssetStore.ReferenceCount("A"));
    }

    [Fact]
    public void Panels_stack_and_draw_in_request_order_whichever_template_is_ready_first()
    {
        AssetStore.Load<SceneObject>("B");

        _engine.Await(Task.WhenAll(_panels.ShowAsync<A>(), _panels.ShowAsync<B>()));

        Assert.Equal("AB", Stack);
        Assert.Equal(["A", "B"], _panels.Canvas.Transform.Children.Select(child => child.Name));
    }

    [Fact]
    public void A_failed_load_does_not_hold_up_later_panels()
    {
        var failed = _panels.ShowAsync<Unregistered>();

        _engine.Await(_panels.ShowAsync<A>());

        Assert.True(failed.IsFaulted);
        Assert.Equal(("A", false), (Stack, _panels.IsLocked));
        _engine.ExpectError(nameof(Unregistered));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void A_show_overtaken_by_a_clear_is_cancelled_and_leaves_nothing(int framesBefore)
    {
        var show = _panels.ShowAsync<A>();
        _engine.Step(framesBefore);

        _panels.Clear();
        _engine.Await(_panels.ShowAsync<B>());

        Assert.True(show.IsCanceled);
        Assert.Equal(("B", 0), (Stack, AssetStore.ReferenceCount("A")));
        Assert.Null(SceneObject.FindFirst<A>());
    }

    [Fact]
    public void A_panel_closed_during_its_show_finishes_showing_first()
    {
        var panel = _engine.Await(_panels.ShowAsync<A>(opened => opened.Close()));
        Assert.True(panel.ShowAndTransitionInComplete);

        _engine.Await(_panels.WaitForPanelsClosingAsync());

        Assert.Equal("", Stack);
    }

    [Theory]
    [MemberData(nameof(Closings), DisableDiscoveryEnumeration = true)]
    public void Ranges_close_in_their_order(string stack, Func<BasePanelManager, Task> close, string closedPositions)
    {
        var shown = stack.Select(name => ShowByName($"{name}")).ToList();
        var closed = "";
        _panels.EvtOnClosing += (_, panel) => closed += shown.IndexOf(panel!);

        _engine.Await(close(_panels));

        Assert.Equal(closedPositions, closed);
    }

    [Fact]
    public void An_opaque_panel_hides_the_others_when_it_is_on_top_again()
    {
        var (bottom, middle, top) = (ShowByName("A"), ShowByName("B"), ShowByName("C"));
        _engine.RunFor(0.2f);
        middle.Object.Add(new BasePanelProperties { Transparent = false });

        top.Close();
        _engine.Await(_panels.WaitForCompletionAsync());

        Assert.Equal((0, 1), (bottom.Require<CanvasGroup>().Alpha, middle.Require<CanvasGroup>().Alpha));
    }

    [Fact]
    public void Only_the_exact_class_is_found_and_a_refusal_stops_a_clear()
    {
        var refusing = (C)ShowByName("C", "stay");
        ShowByName("B");

        Assert.False(_panels.HasPanelType<A>());
        Assert.False(_panels.TryClear());
        Assert.True(_panels.IsCurrentPanelOfTypeName(typeof(C).FullName!));
        Assert.True(_engine.HasLogged("C refuse to close"));

        refusing.Refuses = false;
        Assert.True(_panels.TryClear());
        Assert.Equal("", Stack);
    }

    [Fact]
    public void A_failing_initialisation_is_logged_and_the_panel_still_fades_in()
    {
        var panel = _engine.Await(_panels.ShowAsync<A>(_ => Task.FromException(new Exception("broken")), true, fadeIn: true));
        _engine.RunFor(0.2f);

        Assert.Equal(1, panel.Require<CanvasGroup>().Alpha);
        _engine.ExpectError("broken");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.3f)]
    public void Only_the_fade_blocks_touches_and_it_runs_while_paused(float seconds)
    {
        var button = AddButton(ShowByName("A"));
        ShowByName("B");
        Assert.True(TestEngine.CanTap(button));
        Clock.TimeScale = 0;

        _engine.Await(_panels.FadeToBlackAsync(seconds));
        Assert.False(TestEngine.CanTap(button));
        Assert.Equal(Color.Black, _panels.FadeCanvas.Require<Image>().Color);

        _engine.Await(_panels.FadeFromBlack(seconds));
        Assert.True(TestEngine.CanTap(button));
    }

    [Fact]
    public void Under_the_default_manager_only_the_top_panel_takes_touches()
    {
        var panels = BasePanelManager.Instance;
        panels.SetRoot(new TestRoot());
        var button = AddButton(_engine.Await(panels.ShowAsync<A>()));
        Assert.True(TestEngine.CanTap(button));

        _engine.Await(panels.ShowAsync<B>());

        Assert.False(TestEngine.CanTap(button));
    }

    private static Button AddButton(BasePanel panel)
    {
        var rect = UiRect.Create("Button", panel.Transform);
        rect.Stretch();
        rect.Object.Add<Image>();
        return rect.Object.Add<Button>();
    }

    private static SceneObject BuildMask()
    {
        var root = UiRect.Create("Mask").Object;
        root.Add(new UISceneTransitionMask { MaskImage = root.Add<Image>() });
        return root;
    }

    private void Register<T>() =>
        _engine.Catalog.Template(typeof(T).Name, () => UiRect.Create("Panel").Object.Add<SlowTransition>().Object);

    private BasePanel ShowByName(string name, params string[] args) =>
        _engine.Await(_panels.ShowPanelGenericAsync($"{GetType().FullName}+{name}", args, "ZunRuntime.Tests"));

    private class A : BasePanel;

    private sealed class B : BasePanel;

    private sealed class Unregistered : BasePanel;

    private sealed class C : A
    {
        public bool Refuses { get; set; }

        public override Task InitGenericAsync(IEnumerable<string> args) => Task.FromResult(Refuses = args.Any());

        public override bool Close(bool force) => !Refuses && base.Close(force);
    }

    private sealed class SlowTransition : BasePanelTransition
    {
        public override Task PostTransitInAsync<T>(T panel) => Wait.Frames(3).AsTask();

        public override Task TransitOutAsync<T>(T panel) => Wait.Frames(3).AsTask();
    }
}

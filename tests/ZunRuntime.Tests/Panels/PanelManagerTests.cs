/*
 * Drives BasePanelManager through showing, closing, clearing and fading, and checks the events it
 * raises and the stack it leaves. Each test builds a Rig, a test engine with its own manager and
 * with templates for A, B and C, and moves it on through Await, Step or RunFor. The templates
 * carry a transition that takes several frames each way, so calls can overlap a show or a close
 * still in progress. Stacks are compared as short strings of panel names, bottom first.
 */
using Velmora.Engine.Assets;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Panel;

namespace ZunRuntime.Tests.Panels;

public sealed class PanelManagerTests
{
    /// <summary>
    /// Each row holds the panels to open, bottom first, the call under test, and the positions it
    /// closes in closing order. BABCA gives 43: the topmost B is at position 2, so 4 and 3 close
    /// and the B at 0 plays no part. CloseAllPanelUntilPanelType also takes the B it reaches, so
    /// BABC gives 32. With no B open, as in AC, the calls that look for one empty the stack from
    /// the top.
    /// </summary>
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

    [Fact]
    public void A_show_and_a_close_raise_their_events_in_order()
    {
        using var rig = new Rig();
        List<string> events = [];
        rig.Panels.EvtOnCreating += _ => events.Add("creating");
        rig.Panels.EvtOnInstantiated += (_, _) => events.Add("instantiated");
        rig.Panels.EvtOnStartTransitionIn += (_, _) => events.Add("pre");
        rig.Panels.EvtOnCreated += (_, _) => events.Add("created");
        rig.Panels.EvtOnEndTransitionInComplete += (_, _) => events.Add("post");
        // The panel is null once nothing is left to show, which gives the bare "show" after
        // "closed".
        rig.Panels.EvtOnShow += (_, panel) => events.Add($"show{panel?.Name}");
        rig.Panels.EvtOnClosing += (_, _) => events.Add("closing");
        rig.Panels.EvtOnClosed += _ => events.Add("closed");
        rig.Panels.EvtOnShowAgain += (_, _) => events.Add("again");

        var panel = rig.Await(rig.Panels.ShowAsync<A>(_ => events.Add("init")));
        panel.Close();
        // Comes while the first close is still running and must not raise the closing events a
        // second time.
        panel.Close();
        rig.Await(panel.WaitWhilePanelIsAlive());

        Assert.Equal(
            "creating instantiated pre created init post showA closing closed show again",
            string.Join(' ', events)
        );
        Assert.Equal(0, AssetStore.ReferenceCount("A"));
    }

    [Fact]
    public void Panels_stack_and_draw_in_request_order_whichever_template_is_ready_first()
    {
        using var rig = new Rig();
        // Loading B beforehand makes its template ready before A's, so an order based on load
        // completion would give BA.
        AssetStore.Load<SceneObject>("B");

        rig.Await(Task.WhenAll(rig.Panels.ShowAsync<A>(), rig.Panels.ShowAsync<B>()));

        Assert.Equal("AB", rig.Stack);
        Assert.Equal(["A", "B"], rig.Panels.Canvas.Transform.Children.Select(child => child.Name));
    }

    /// <summary>
    /// Unregistered has no template, so its load fails. The show queued behind it must still
    /// finish, and the manager must not stay locked.
    /// </summary>
    [Fact]
    public void A_failed_load_does_not_hold_up_later_panels()
    {
        using var rig = new Rig();
        var failed = rig.Panels.ShowAsync<Unregistered>();

        rig.Await(rig.Panels.ShowAsync<A>());

        Assert.True(failed.IsFaulted);
        Assert.Equal(("A", false), (rig.Stack, rig.Panels.IsLocked));
        rig.ExpectError(nameof(Unregistered));
    }

    [Fact]
    public void A_panel_whose_opener_fails_is_taken_off_the_screen()
    {
        using var rig = new Rig();
        rig.Await(rig.Panels.ShowAsync<A>());

        var show = rig.Panels.ShowAsync<B>(_ => throw new InvalidDataException());
        rig.RunFor(0.2f);

        // A task wraps what its code threw in an AggregateException, hence the look at the inner
        // exception.
        Assert.IsType<InvalidDataException>(show.Exception?.InnerException);
        Assert.Equal(("A", false), (rig.Stack, rig.Panels.IsLocked));
        // Leaving the stack is not enough: the panel's object must be gone from the scene as well.
        Assert.Null(SceneObject.FindFirst<B>());
    }

    /// <summary>
    /// The frame counts let the clear strike at different points of the show, with 0 clearing
    /// before the engine has stepped at all.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void A_show_overtaken_by_a_clear_is_cancelled_and_leaves_nothing(int framesBefore)
    {
        using var rig = new Rig();
        var show = rig.Panels.ShowAsync<A>();
        rig.Step(framesBefore);

        rig.Panels.Clear();
        // Shows that the manager still works after the clear, and gives the overtaken show frames
        // in which to unwind.
        rig.Await(rig.Panels.ShowAsync<B>());

        Assert.True(show.IsCanceled);
        Assert.Equal(("B", 0), (rig.Stack, AssetStore.ReferenceCount("A")));
        Assert.Null(SceneObject.FindFirst<A>());
    }

    /// <summary>
    /// The opener closes the panel while its show is still running. The show must complete its
    /// transition in first, and only then may the close empty the stack.
    /// </summary>
    [Fact]
    public void A_panel_closed_during_its_show_finishes_showing_first()
    {
        using var rig = new Rig();
        var panel = rig.Await(rig.Panels.ShowAsync<A>(opened => opened.Close()));
        Assert.True(panel.ShowAndTransitionInComplete);

        rig.Await(rig.Panels.WaitForPanelsClosingAsync());

        Assert.Equal("", rig.Stack);
    }

    /// <summary>
    /// The rows hold delegates, which a test runner cannot serialise, so they are enumerated when
    /// the test runs and not at discovery.
    /// </summary>
    [Theory]
    [MemberData(nameof(Closings), DisableDiscoveryEnumeration = true)]
    public void Ranges_close_in_their_order(string stack, Func<BasePanelManager, Task> close, string closedPositions)
    {
        using var rig = new Rig();
        // ToList opens the panels here and once. Left lazy, the query would open them again at
        // each enumeration.
        var shown = stack.Select(name => rig.ShowByName($"{name}")).ToList();
        var closed = "";
        // Writes each position as one digit, so a row can be read clearly only with ten panels or
        // fewer.
        rig.Panels.EvtOnClosing += (_, panel) => closed += shown.IndexOf(panel!);

        rig.Await(close(rig.Panels));

        Assert.Equal(closedPositions, closed);
    }

    [Fact]
    public void An_opaque_panel_hides_the_others_when_it_is_on_top_again()
    {
        using var rig = new Rig();
        var (bottom, middle, top) = (rig.ShowByName("A"), rig.ShowByName("B"), rig.ShowByName("C"));
        rig.RunFor(0.2f);
        // Made opaque only after all three panels are up, so the hiding has to be worked out again
        // when the top one closes.
        middle.Object.Add(new BasePanelProperties { Transparent = false });

        top.Close();
        rig.Await(rig.Panels.WaitForCompletionAsync());

        Assert.Equal((0, 1), (bottom.Require<CanvasGroup>().Alpha, middle.Require<CanvasGroup>().Alpha));
    }

    /// <summary>
    /// C derives from A, yet an open C must not count as an A. The first TryClear closes B, meets
    /// the refusing C and returns false with C on top; once the refusal is lifted, the second
    /// empties the stack.
    /// </summary>
    [Fact]
    public void Only_the_exact_class_is_found_and_a_refusal_stops_a_clear()
    {
        using var rig = new Rig();
        var refusing = (C)rig.ShowByName("C", "stay");
        rig.ShowByName("B");

        Assert.False(rig.Panels.HasPanelType<A>());
        Assert.False(rig.Panels.TryClear());
        Assert.True(rig.Panels.IsCurrentPanelOfTypeName(typeof(C).FullName!));
        Assert.True(rig.HasLogged("C refuse to close"));

        refusing.Refuses = false;
        Assert.True(rig.Panels.TryClear());
        Assert.Equal("", rig.Stack);
    }

    [Fact]
    public void A_failing_initialisation_is_logged_and_the_panel_still_fades_in()
    {
        using var rig = new Rig();
        var panel = rig.Await(
            rig.Panels.ShowAsync<A>(_ => Task.FromException(new Exception("broken")), true, fadeIn: true)
        );
        rig.RunFor(0.2f);

        Assert.Equal(1, panel.Require<CanvasGroup>().Alpha);
        rig.ExpectError("broken");
    }

    /// <summary>
    /// With the time scale at 0, a fade of 0.3 seconds can end only if it runs on unscaled time.
    /// Zero seconds covers the immediate change.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(0.3f)]
    public void Only_the_fade_blocks_touches_and_it_runs_while_paused(float seconds)
    {
        using var rig = new Rig();
        var button = AddButton(rig.ShowByName("A"));
        rig.ShowByName("B");
        // B already lies over the button here, so under this manager a covering panel does not
        // block touches.
        Assert.True(TestEngine.CanTap(button));
        Clock.TimeScale = 0;

        rig.Await(rig.Panels.FadeToBlackAsync(seconds));
        Assert.False(TestEngine.CanTap(button));
        Assert.Equal(Color.Black, rig.Panels.FadeCanvas.Require<Image>().Color);

        rig.Await(rig.Panels.FadeFromBlack(seconds));
        Assert.True(TestEngine.CanTap(button));
    }

    /// <summary>
    /// Uses the shared Instance where the other tests use the rig's own manager. Here the covering
    /// B does block the button below, and the root must be set separately because the rig sets it
    /// only on its own manager.
    /// </summary>
    [Fact]
    public void Under_the_default_manager_only_the_top_panel_takes_touches()
    {
        using var rig = new Rig();
        var panels = BasePanelManager.Instance;
        panels.SetRoot(new TestRoot());
        var button = AddButton(rig.Await(panels.ShowAsync<A>()));
        Assert.True(TestEngine.CanTap(button));

        rig.Await(panels.ShowAsync<B>());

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

    private class A : BasePanel;

    private sealed class B : BasePanel;

    private sealed class Unregistered : BasePanel;

    /// <summary>
    /// Derives from A so that a test can tell an exact class match from a match on the base class.
    /// </summary>
    private sealed class C : A
    {
        public bool Refuses { get; set; }

        /// <summary>
        /// Any argument at all turns the refusal on. The assignment's value becomes the task's
        /// result, which the caller sees only as a plain Task.
        /// </summary>
        public override Task InitGenericAsync(IEnumerable<string> args) => Task.FromResult(Refuses = args.Any());

        /// <summary>
        /// A refusal outranks force: base.Close is not reached and the caller gets false.
        /// </summary>
        public override bool Close(bool force) => !Refuses && base.Close(force);
    }

    /// <summary>
    /// Three frames each way keep a show or a close open long enough for another call to fall
    /// inside it.
    /// </summary>
    private sealed class SlowTransition : BasePanelTransition
    {
        public override Task PostTransitInAsync<T>(T panel) => Wait.Frames(3).AsTask();

        public override Task TransitOutAsync<T>(T panel) => Wait.Frames(3).AsTask();
    }

    private sealed class Rig : TestEngine
    {
        public BasePanelManager Panels { get; } = new();

        public Rig()
        {
            Catalog.Template(UISceneTransitionMask.Address, BuildMask);
            Register<A>();
            Register<B>();
            Register<C>();
            Panels.SetRoot(new TestRoot());
        }

        public string Stack => string.Concat(Panels.Panels.Select(panel => panel.Name));

        /// <summary>
        /// The template holds only the transition and no panel component, so adding the panel class
        /// and naming the object is left to the manager. T serves only for its name, which is also
        /// the address.
        /// </summary>
        private void Register<T>() =>
            Catalog.Template(typeof(T).Name, () => UiRect.Create("Panel").Object.Add<SlowTransition>().Object);

        /// <summary>
        /// Reflection joins a nested class to its outer class with a plus sign, so "A" becomes the
        /// full name of PanelManagerTests followed by "+A". The last argument names the assembly to
        /// find it in.
        /// </summary>
        public BasePanel ShowByName(string name, params string[] args) =>
            Await(
                Panels.ShowPanelGenericAsync($"{typeof(PanelManagerTests).FullName}+{name}", args, "ZunRuntime.Tests")
            );
    }
}

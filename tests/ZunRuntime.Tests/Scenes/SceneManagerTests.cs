/*
 * Runs SceneManager through complete scene loads and checks the order in which things happen. The
 * Rig turns the manager's events into short strings in one list, and the tests compare that list
 * or its end. ScLevel is the scene being loaded and keeps its argument for the "loaded" entry,
 * while ScLoading stands in between during some loads.
 */
using ZunRuntime.Application.Manager.Scene;

namespace ZunRuntime.Tests.Scenes;

public sealed class SceneManagerTests
{
    [Fact]
    public void A_load_waits_for_its_start_cleans_up_and_announces_the_initialised_root()
    {
        using var rig = new Rig();
        // The three frames show that the manager awaits this handler: "clean" may come only after
        // "started".
        rig.Scenes.SceneLoadStarted += async () =>
        {
            await Wait.Frames(3);
            rig.Events.Add("started");
        };

        rig.Await(rig.Scenes.LoadSceneAsync<ScLevel, string>("a"));

        Assert.Equal(["started", "clean", "ended", "loaded a"], rig.Events);
        Assert.Same(SceneObject.FindFirst<ScLevel>(), rig.Scenes.CurrentScene);
    }

    [Fact]
    public void What_only_the_old_scene_held_is_let_go_before_the_next_is_built()
    {
        using var rig = new Rig();
        rig.Await(rig.Scenes.LoadSceneAsync<ScLevel, string>("old"));
        var old = rig.Scenes.CurrentScene;
        // Counting the levels at this moment shows that the old root is gone and the new one not
        // yet built.
        rig.Scenes.SceneUnloaded += () =>
            rig.Events.Add($"unloaded, old alive {old.IsAlive()}, levels {SceneObject.FindAll<ScLevel>().Count}");

        rig.Await(rig.Scenes.LoadSceneAsync<ScLevel, string>("new"));

        Assert.Equal(["clean", "unloaded, old alive False, levels 0", "ended", "loaded new"], rig.Events[^4..]);
    }

    [Fact]
    public void A_loading_scene_follows_the_next_scenes_own_progress()
    {
        using var rig = new Rig();
        rig.Await(rig.Scenes.LoadSceneAsync<ScLoading, ScLevel, string>("b"));

        // The next scene's own progress fills the range from 0.3 to 1. It reports 0.5 and then 1,
        // giving 0.3 + 0.7 × 0.5 = 0.65 and then 1.
        Assert.Equal(["clean", "0.3", "0.65", "1", "ended", "loaded b"], rig.Events);
    }

    /// <summary>
    /// A refusal still ends with "ended" but leaves the first scene alive. The loading scene must
    /// be gone in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, "ended")]
    [InlineData(true, "loaded new")]
    public void The_confirmation_decides_whether_the_scene_is_replaced(bool proceed, string lastEvent)
    {
        using var rig = new Rig();
        rig.Await(rig.Scenes.LoadSceneAsync<ScLevel, string>());
        var first = rig.Scenes.CurrentScene;

        rig.Await(
            rig.Scenes.LoadSceneAsync<ScLoading, ScLevel, string>(() => Task.FromResult((proceed, (string?)"new")))
        );

        Assert.Equal((lastEvent, !proceed), (rig.Events[^1], first.IsAlive()));
        Assert.Null(SceneObject.FindFirst<ScLoading>());
    }

    private sealed class ScLoading : BaseLoadingScene;

    private sealed class ScLevel : BaseSceneT<string>
    {
        private float _progress;

        public string? Argument { get; private set; }

        public override void Init(string? args)
        {
            Argument = args;
            // Each reading moves the progress on by a half, so the second one reaches 1 and lets
            // the load finish.
            CustomSceneLoadProgress = () => _progress += 0.5f;
        }
    }

    private sealed class Rig : TestEngine
    {
        public SceneManager Scenes { get; } = new();
        public List<string> Events { get; } = [];

        public Rig()
        {
            Catalog.Scene(nameof(ScLevel), () => new SceneObject("Root").Add<ScLevel>());
            Catalog.Scene(nameof(ScLoading), () => new SceneObject("Loading").Add<ScLoading>());
            Scenes.SceneCleanUp += () => Events.Add("clean");
            Scenes.SceneLoadProgress += progress => Events.Add($"{progress:0.##}");
            Scenes.SceneLoadEnded += () => Events.Add("ended");
            // The cast also checks that the announced root is the level and not the loading scene.
            Scenes.OnSceneLoaded += root => Events.Add($"loaded {((ScLevel)root).Argument}");
        }
    }
}

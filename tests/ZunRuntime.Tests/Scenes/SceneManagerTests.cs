using ZunRuntime.Application.Manager.Scene;

namespace ZunRuntime.Tests.Scenes;

public sealed class SceneManagerTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly SceneManager _scenes = new();
    private readonly List<string> _events = [];

    public SceneManagerTests()
    {
        _engine.Catalog.Scene(nameof(ScLevel), () => new SceneObject("Root").Add<ScLevel>());
        _engine.Catalog.Scene(nameof(ScLoading), () => new SceneObject("Loading").Add<ScLoading>());
        _scenes.SceneCleanUp += () => _events.Add("clean");
        _scenes.SceneLoadProgress += progress => _events.Add($"{progress:0.##}");
        _scenes.SceneLoadEnded += () => _events.Add("ended");
        _scenes.OnSceneLoaded += root => _events.Add($"loaded {((ScLevel)root).Argument}");
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_load_waits_for_its_start_cleans_up_and_announces_the_initialised_root()
    {
        _scenes.SceneLoadStarted += async () =>
        {
            await Wait.Frames(3);
            _events.Add("started");
        };

        _engine.Await(_scenes.LoadSceneAsync<ScLevel, string>("a"));

        Assert.Equal(["started", "clean", "ended", "loaded a"], _events);
        Assert.Same(SceneObject.FindFirst<ScLevel>(), _scenes.CurrentScene);
    }

    [Fact]
    public void A_loading_scene_follows_the_next_scenes_own_progress()
    {
        _engine.Await(_scenes.LoadSceneAsync<ScLoading, ScLevel, string>("b"));

        Assert.Equal(["clean", "0.3", "0.65", "1", "ended", "loaded b"], _events);
    }

    [Theory]
    [InlineData(false, "ended")]
    [InlineData(true, "loaded new")]
    public void The_confirmation_decides_whether_the_scene_is_replaced(bool proceed, string lastEvent)
    {
        _engine.Await(_scenes.LoadSceneAsync<ScLevel, string>());
        var first = _scenes.CurrentScene;

        _engine.Await(_scenes.LoadSceneAsync<ScLoading, ScLevel, string>(() => Task.FromResult((proceed, (string?)"new"))));

        Assert.Equal((lastEvent, !proceed), (_events[^1], first.IsAlive()));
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
            CustomSceneLoadProgress = () => _progress += 0.5f;
        }
    }
}

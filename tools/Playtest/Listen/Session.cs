using System.Diagnostics;
using Playtest.Window;
using ProjectRuntime.Managers;

namespace Playtest.Listen;

/// <summary>
/// Plays the real executable as a newcomer does, from the title through the first battle and home, while its audio
/// device writes to a file. It notes where in the recording the scenes begin and the trigger is held.
/// </summary>
/// <remarks>
/// A shorter session leaves the battle after a while: the game's window is closed, the save made a returning
/// player's, and the game started again, which goes home from the title. Its recording is the two runs one after the
/// other. Each run ends with its window closed, as a player ends it.
/// </remarks>
internal sealed class Session
{
    private const float TitleSeconds = 12;
    private const float HomeSeconds = 20;
    private const float FireSeconds = 3;
    private const float RestSeconds = 3;

    /// <summary>Cut from the start of each burst: the gun's first shots are still loading, and the hold is a tap.</summary>
    private const float FireSettling = 0.3f;

    /// <summary>Cut from the start of each rest: the dodge that the release makes.</summary>
    private const float RestSettling = 0.9f;

    private static readonly Vector2 s_thumb = new(0.5f, 0.8f);

    /// <summary>Where both the new gear's and the victory's button lie.</summary>
    private static readonly Vector2 s_victoryOk = new(0.5f, 0.78f);

    private static readonly Vector2 s_defeatOk = new(0.7f, 0.706f);
    private static readonly UserWorldProgress s_firstWorldWon = new(1, 5);

    private readonly string _dataHome;
    private readonly string _folder;
    private readonly List<Span> _firing = [];
    private readonly List<Span> _resting = [];
    private readonly List<Span> _runs = [];
    private string _recording = "";

    private Session(string dataHome, string folder) => (_dataHome, _folder) = (dataHome, folder);

    /// <summary>Each start of the game, in order.</summary>
    public IReadOnlyList<Span> Runs => _runs;

    public IReadOnlyList<Span> Firing => _firing;
    public IReadOnlyList<Span> Resting => _resting;
    public long BattleStart { get; private set; }
    public long BattleEnd { get; private set; }
    public long HomeStart { get; private set; }

    /// <summary>The files that the runs recorded, in order.</summary>
    public IEnumerable<string> Recordings => _runs.Select((_, run) => RecordingOf(run));

    /// <summary>The frame of the whole session that the device is writing now.</summary>
    private long Now =>
        (_runs.Count > 0 ? _runs[^1].Start : 0)
        + (File.Exists(_recording) ? new FileInfo(_recording).Length / (2 * sizeof(float)) : 0);

    /// <param name="battleSeconds">How long to fight before going home; null to win the battle.</param>
    public static Session Play(string dataHome, string folder, float? battleSeconds)
    {
        var session = new Session(dataHome, folder);
        using (var game = session.Start())
        {
            Wait(game, "the title music", TitleSeconds);
            session.BattleStart = session.Now;
            Tap(game, s_thumb, settle: 0);
            game.WaitFor("the battle", () => WindowVerb.Gold(dataHome) != null);
            var clock = Stopwatch.StartNew();
            session.FightUntil(game, () =>
                battleSeconds is { } seconds
                    ? clock.Elapsed.TotalSeconds > seconds
                    : WindowVerb.Progress(dataHome).WorldNumber > 0
            );
            session.BattleEnd = session.Now;
            if (battleSeconds is null)
            {
                session.Settle(game);
                Wait(game, "the home music", HomeSeconds);
            }
            game.Close();
        }

        session.Stop();
        if (battleSeconds is null)
            return session;

        WindowVerb.RecordProgress(dataHome, s_firstWorldWon);
        using (var game = session.Start())
        {
            Tap(game, s_thumb, settle: 0);
            session.HomeStart = session.Now;
            Wait(game, "the home music", HomeSeconds);
            game.Close();
        }
        return session.Stop();
    }

    private static void Wait(GameProcess game, string what, float seconds)
    {
        var end = Stopwatch.StartNew();
        game.WaitFor(what, () => end.Elapsed.TotalSeconds > seconds);
    }

    private static void Tap(GameProcess game, Vector2 point, float settle)
    {
        game.MoveMouse(point);
        game.Click();
        Wait(game, "the screen to settle", settle);
    }

    private string RecordingOf(int run) => Path.Combine(_folder, $"run-{run}.raw");

    private GameProcess Start()
    {
        var start = _runs.Count > 0 ? _runs[^1].End : 0;
        _recording = RecordingOf(_runs.Count);
        _runs.Add(new Span(start, start));
        var audio = new Dictionary<string, string>
        {
            ["SDL_AUDIO_DRIVER"] = "disk",
            ["SDL_DISKAUDIOFILE"] = _recording,
            ["SDL_AUDIO_DISK_OUTPUT_FILE"] = _recording,
        };
        var game = new GameProcess(_dataHome, audio);
        game.Resize();
        return game;
    }

    /// <summary>Notes the end of a run whose game has been closed.</summary>
    private Session Stop()
    {
        _runs[^1] = _runs[^1] with { End = Now };
        return this;
    }

    /// <summary>
    /// Bursts of fire while sweeping the crosshair, with rests between that let the music be heard alone. They are
    /// counted from the first kill: before it the guide holds the gun while it teaches.
    /// </summary>
    private void FightUntil(GameProcess game, Func<bool> isOver)
    {
        var startingGold = WindowVerb.Gold(_dataHome);
        while (!isOver())
        {
            var isCounted = WindowVerb.Gold(_dataHome) > startingGold;
            game.MoveMouse(s_thumb);
            game.HoldButton(true);
            var fireStart = Now;
            var burst = Stopwatch.StartNew();
            for (var step = 0; burst.Elapsed.TotalSeconds < FireSeconds; step++)
            {
                game.MoveMouse(s_thumb + new Vector2(0.3f * MathF.Sin(step * MathF.Tau / 40), 0));
                Wait(game, "the next aim", 0.06f);
            }

            game.HoldButton(false);
            var restStart = Now;
            Wait(game, "the rest", RestSeconds);
            if (!isCounted)
                continue;
            _firing.Add(new Span(fireStart + Recording.FrameAt(FireSettling), restStart));
            _resting.Add(new Span(restStart + Recording.FrameAt(RestSettling), Now));
        }
    }

    /// <summary>Closes the battle's result, and whatever new gear a win brings, which leads home.</summary>
    private void Settle(GameProcess game)
    {
        Wait(game, "the result", 2.5f);
        var isWon = WindowVerb.Progress(_dataHome).WaveNumber >= s_firstWorldWon.WaveNumber;
        Console.WriteLine($"listen: the battle was {(isWon ? "won" : "lost")}");
        Vector2[] buttons = isWon ? [s_victoryOk, s_victoryOk] : [s_defeatOk];
        for (var i = 0; i < buttons.Length; i++)
        {
            if (i == buttons.Length - 1)
                HomeStart = Now;
            Tap(game, buttons[i], settle: 1.5f);
        }
    }
}

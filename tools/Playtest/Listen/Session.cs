using System.Diagnostics;
using Playtest.Window;
using ProjectRuntime.Managers;
using Velmora.Desktop.Host;

namespace Playtest.Listen;

/// <summary>
/// Plays the real executable as a newcomer does, while its audio device writes to a file: the title, then the first
/// battle in bursts of fire with a long rest among them, and, if asked, on to a win. The game is then closed and started
/// again as a returning player's, whom the title sends home; from there it starts the next battle and gives it up. It
/// notes where in the recording the scenes begin, the trigger is held and the cues of the results sound. Each run ends
/// with its window closed, as a player ends it.
/// </summary>
internal sealed class Session
{
    private const float TitleSeconds = 12;

    /// <summary>Seconds for which a returning player hears the title before tapping it.</summary>
    private const float ReturnSeconds = 4;
    private const float HomeSeconds = 14;
    private const float FireSeconds = 3;
    private const float RestSeconds = 3;

    /// <summary>Cut from the start of each burst: the gun's first shots are still loading, and the hold is a tap.</summary>
    private const float FireSettling = 0.3f;

    /// <summary>Cut from the start of each rest: the dodge that the release makes.</summary>
    private const float RestSettling = 0.9f;

    /// <summary>Bursts counted before the battle is left alone for <see cref="LongRestSeconds"/>.</summary>
    private const int BurstsBeforeLongRest = 4;

    /// <summary>
    /// Seconds after the fire's release before the battle counts as at rest: the gun's last shots and their echoes,
    /// the dodge, and the music coming back from under the gun.
    /// </summary>
    private const float FireTailSeconds = 2;

    /// <summary>Seconds of the battle at rest that are measured.</summary>
    private const float LongRestSeconds = 10;

    /// <summary>Seconds for which a battle's result is heard before it is left: the cue, and the music after it.</summary>
    private const float ResultSeconds = 8;

    /// <summary>Seconds of bursts in a battle to be won, before the gun is held down.</summary>
    private const float BurstSeconds = 90;

    /// <summary>Seconds at home after a battle given up, before the window is closed.</summary>
    private const float AgainHomeSeconds = 8;

    /// <summary>Seconds of fire, in the battle fought to a win, between lifts of the finger that dodge.</summary>
    private const float HoldSeconds = 8;

    private const float LiftSeconds = 0.6f;

    private const float SaveReadSeconds = 0.05f;

    /// <summary>Seconds between two moves of the finger in a sweep.</summary>
    private const float AimSeconds = 0.06f;

    /// <summary>Seconds in which a battle has loaded and the car is on the road.</summary>
    private const float BattleLoadSeconds = 5;

    private static readonly Vector2 s_thumb = new(0.5f, 0.8f);

    private static readonly Vector2 s_defeatOk = new(0.7f, 0.706f);
    private static readonly Vector2 s_play = new(0.5f, 0.827f);

    /// <summary>The rewards popup stands above the battle page's guide quest card, with its OK button at its foot.</summary>
    private static readonly Vector2 s_rewardsOk = new(0.5f, 0.53f);

    private static readonly Vector2 s_pause = new(0.074f, 0.042f);
    private static readonly Vector2 s_giveUp = new(0.296f, 0.826f);

    private static readonly UserWorldProgress s_firstWorldWon = new(1, 5);

    private readonly string _dataHome;
    private readonly string _folder;
    private readonly List<Span> _firing = [];
    private readonly List<Span> _resting = [];
    private readonly List<Span> _runs = [];
    private readonly List<long> _sceneChanges = [];
    private readonly List<long> _closings = [];
    private string _recording = "";

    private Session(string dataHome, string folder) => (_dataHome, _folder) = (dataHome, folder);

    /// <summary>Each start of the game, in order.</summary>
    public IReadOnlyList<Span> Runs => _runs;

    public IReadOnlyList<Span> Firing => _firing;
    public IReadOnlyList<Span> Resting => _resting;

    /// <summary>The battle left alone, after the fire's tail; empty if the battle ended before.</summary>
    public Span BattleRest { get; private set; }

    /// <summary>Where the title was tapped, the battle tried again and home reached.</summary>
    public IReadOnlyList<long> SceneChanges => _sceneChanges;

    public long BattleStart { get; private set; }
    public long BattleEnd { get; private set; }
    public long HomeStart { get; private set; }

    /// <summary>Where the home page was left for the next battle.</summary>
    public long HomeEnd { get; private set; }

    /// <summary>Where the cue of a battle lost or won begins, if one was.</summary>
    public long? DefeatCue { get; private set; }

    public long? VictoryCue { get; private set; }

    /// <summary>Where each run's window was closed, in order.</summary>
    public IReadOnlyList<long> Closings => _closings;

    /// <summary>The files that the runs recorded, in order.</summary>
    public IEnumerable<string> Recordings => _runs.Select((_, run) => RecordingOf(run));

    /// <summary>The files in which the runs wrote their sound with their guns' share of it, in order.</summary>
    public IEnumerable<string> GunRecordings => _runs.Select((_, run) => GunsOf(run));

    /// <summary>The frame of the whole session that the device is writing now.</summary>
    private long Now =>
        (_runs.Count > 0 ? _runs[^1].Start : 0)
        + (File.Exists(_recording) ? new FileInfo(_recording).Length / (2 * sizeof(float)) : 0);

    /// <param name="battleSeconds">
    /// How long to fight before leaving the battle by closing the game, which a restart then takes home; null to fight
    /// on until the battle is won.
    /// </param>
    public static Session Play(string dataHome, string folder, float? battleSeconds)
    {
        var session = new Session(dataHome, folder);
        using (var game = session.Start())
        {
            Wait(game, "the title music", TitleSeconds);
            session.BattleStart = session.Now;
            session._sceneChanges.Add(session.Now);
            Tap(game, s_thumb, settle: 0);
            game.WaitFor("the battle", () => WindowVerb.Gold(dataHome) != null);

            session.FightInBursts(game, battleSeconds ?? BurstSeconds);
            session.BattleEnd = session.Now;
            if (battleSeconds is null)
                session.FightToWin(game);
            session.Close(game);
        }

        session.Stop();
        MakeReturningPlayer(dataHome);
        using (var game = session.Start())
        {
            Wait(game, "the title music", ReturnSeconds);
            Tap(game, s_thumb, settle: 0);
            session.HomeStart = session.Now;
            session._sceneChanges.Add(session.Now);
            session.LoseTheNextBattle(game);
            session.Close(game);
        }
        return session.Stop();
    }

    /// <summary>
    /// Makes the profile that of a player who has won the first world and learnt the guide's lessons, whom the title
    /// sends home and home lets start the next battle, with a pause panel from which to give it up. A player never
    /// loses the first battle: the car takes no damage until its lesson has been learnt.
    /// </summary>
    private static void MakeReturningPlayer(string dataHome)
    {
        if (WindowVerb.Progress(dataHome).WorldNumber == 0)
            WindowVerb.RecordProgress(dataHome, s_firstWorldWon);
        WindowVerb.ForgetBattle(dataHome);
        WindowVerb.FinishGuide(dataHome);
    }

    /// <summary>
    /// From home, where the music is heard a while, starts the next world's battle and gives it up from the pause
    /// panel, which the first world hides, and goes home again.
    /// </summary>
    private void LoseTheNextBattle(GameProcess game)
    {
        Wait(game, "the home music", HomeSeconds);
        HomeEnd = Now;
        _sceneChanges.Add(Now);
        ClaimAndStart(game);
        game.WaitFor("the next battle", () => WindowVerb.HasBattleUnderWay(_dataHome));
        Wait(game, "the battle to begin", BattleLoadSeconds);
        Tap(game, s_pause, settle: 1.5f);
        DefeatCue = Now;
        Tap(game, s_giveUp, settle: ResultSeconds);
        _sceneChanges.Add(Now);
        Tap(game, s_defeatOk, settle: AgainHomeSeconds);
    }

    /// <summary>
    /// A test of the save that reads it again only every <see cref="SaveReadSeconds"/>: it is decrypted at each
    /// reading, and a result is still noted to within a few frames.
    /// </summary>
    private static Func<bool> Every(Func<bool> test)
    {
        var (clock, answer) = (Stopwatch.StartNew(), test());
        return () =>
        {
            if (clock.Elapsed.TotalSeconds < SaveReadSeconds)
                return answer;
            clock.Restart();
            return answer = test();
        };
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

    private string GunsOf(int run) => Path.Combine(_folder, $"guns-{run}.raw");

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
            [GunRecording.Variable] = GunsOf(_runs.Count - 1),
        };
        var game = new GameProcess(_dataHome, audio);
        game.Resize();
        return game;
    }

    private void Close(GameProcess game)
    {
        _closings.Add(Now);
        game.Close();
    }

    /// <summary>Notes the end of a run whose game has been closed.</summary>
    private Session Stop()
    {
        _runs[^1] = _runs[^1] with { End = Now };
        return this;
    }

    /// <summary>
    /// Bursts of fire while sweeping the crosshair, with rests between that let the music be heard alone, and once a
    /// long rest. They are counted from the first kill: before it the guide holds the gun while it teaches.
    /// </summary>
    private void FightInBursts(GameProcess game, float seconds)
    {
        var startingGold = WindowVerb.Gold(_dataHome);
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            var isCounted = WindowVerb.Gold(_dataHome) > startingGold;
            var fireStart = Now;
            Fire(game, FireSeconds);
            var restStart = Now;
            var isLongRest = isCounted && _firing.Count == BurstsBeforeLongRest - 1;
            Wait(game, "the rest", isLongRest ? FireTailSeconds + LongRestSeconds : RestSeconds);
            if (!isCounted)
                continue;

            _firing.Add(new Span(fireStart + Recording.FrameAt(FireSettling), restStart));
            _resting.Add(new Span(restStart + Recording.FrameAt(RestSettling), Now));
            if (isLongRest)
                BattleRest = new Span(restStart + Recording.FrameAt(FireTailSeconds), Now);
        }
    }

    /// <summary>Holds the trigger for a while, sweeping the crosshair to and fro and up and down over the enemies.</summary>
    private static void Fire(GameProcess game, float seconds, Func<bool>? isOver = null)
    {
        game.MoveMouse(s_thumb);
        game.HoldButton(true);
        var burst = Stopwatch.StartNew();
        for (var step = 0; burst.Elapsed.TotalSeconds < seconds && isOver?.Invoke() != true; step++)
        {
            var sweep = new Vector2(0.3f * MathF.Sin(step * MathF.Tau / 40), 0.06f * MathF.Sin(step * MathF.Tau / 57));
            game.MoveMouse(s_thumb + sweep);
            var aim = Stopwatch.StartNew();
            game.WaitFor("the next aim", () => aim.Elapsed.TotalSeconds > AimSeconds || isOver?.Invoke() == true);
        }

        // Back to where the finger went down, which takes the crosshair back to where it was: sweeps cut short would
        // otherwise walk it off to a corner.
        game.MoveMouse(s_thumb);
        game.HoldButton(false);
    }

    /// <summary>
    /// Home's main button first claims the rewards of the waves passed, shown in a popup, and then starts the battle.
    /// With nothing to claim the first tap starts it, and the others fall harmlessly on the battle.
    /// </summary>
    private static void ClaimAndStart(GameProcess game)
    {
        Tap(game, s_play, settle: 2);
        Tap(game, s_rewardsOk, settle: 1.5f);
        Tap(game, s_play, settle: 0);
    }

    /// <summary>Fires almost all the time, lifting now and then to dodge, until the save has the world won.</summary>
    private void FightToWin(GameProcess game)
    {
        // The cue starts as the save is written, so the moment is noted as soon as a reading sees it, before the
        // finger is lifted.
        var isSettled = Every(() => WindowVerb.Progress(_dataHome).WorldNumber > 0);
        bool IsWon()
        {
            if (VictoryCue is null && isSettled())
                VictoryCue = Now;
            return VictoryCue is not null;
        }

        while (!IsWon())
        {
            Fire(game, HoldSeconds, IsWon);
            if (!IsWon())
                Wait(game, "the dodge", LiftSeconds);
        }
        Console.WriteLine("listen: the battle was won");
        Wait(game, "the result", ResultSeconds);
    }
}

using System.Diagnostics;
using Playtest.Window;

namespace Playtest.Listen;

/// <summary>
/// Plays the real executable as a newcomer does, from the title through the first battle and home, while its audio
/// device writes to a file. It notes where in the recording the scenes begin and the trigger is held.
/// </summary>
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
    private static readonly Vector2 s_gameSpeed = new(0.907f, 0.948f);

    /// <summary>Where both the new gear's and the victory's button lie.</summary>
    private static readonly Vector2 s_victoryOk = new(0.5f, 0.78f);
    private static readonly Vector2 s_defeatOk = new(0.7f, 0.706f);

    /// <summary>The waves of the first world.</summary>
    private const int FirstWorldWaves = 5;

    private readonly string _recording;
    private readonly List<Span> _firing = [];
    private readonly List<Span> _resting = [];

    private Session(string recording) => _recording = recording;

    public IReadOnlyList<Span> Firing => _firing;
    public IReadOnlyList<Span> Resting => _resting;
    public long BattleStart { get; private set; }
    public long HomeStart { get; private set; }

    /// <summary>The frame that the device is writing now.</summary>
    private long Now => File.Exists(_recording) ? new FileInfo(_recording).Length / (2 * sizeof(float)) : 0;

    /// <param name="isFast">Plays the battle at double speed, which halves the session.</param>
    public static Session Play(string dataHome, string recording, bool isFast)
    {
        var session = new Session(recording);
        var audio = new Dictionary<string, string>
        {
            ["SDL_AUDIO_DRIVER"] = "disk",
            ["SDL_DISKAUDIOFILE"] = recording,
            ["SDL_AUDIO_DISK_OUTPUT_FILE"] = recording,
        };
        using var game = new GameProcess(dataHome, audio);
        game.Resize();
        Wait(game, "the title music", TitleSeconds);

        session.BattleStart = session.Now;
        game.MoveMouse(s_thumb);
        game.Click();
        game.WaitFor("the battle", () => WindowVerb.Gold(dataHome) != null);
        if (isFast)
            Tap(game, s_gameSpeed, settle: 0.5f);
        session.FightUntil(game, () => WindowVerb.Progress(dataHome).World > 0);

        Wait(game, "the result", 2.5f);
        var isWon = WindowVerb.Progress(dataHome).Waves >= FirstWorldWaves;
        Console.WriteLine($"listen: the battle was {(isWon ? "won" : "lost")}");
        Vector2[] buttons = isWon ? [s_victoryOk, s_victoryOk] : [s_defeatOk];
        foreach (var button in buttons)
            Tap(game, button, settle: 1.5f);
        session.HomeStart = session.Now;
        Wait(game, "the home music", HomeSeconds);
        return session;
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

    /// <summary>Bursts of fire while sweeping the crosshair, with rests between that let the music be heard alone.</summary>
    private void FightUntil(GameProcess game, Func<bool> isWon)
    {
        while (!isWon())
        {
            game.MoveMouse(s_thumb);
            game.HoldButton(true);
            var fireStart = Now;
            var burst = Stopwatch.StartNew();
            for (var step = 0; burst.Elapsed.TotalSeconds < FireSeconds; step++)
            {
                game.MoveMouse(s_thumb + new Vector2(0.2f * MathF.Sin(step * MathF.Tau / 40), 0));
                Wait(game, "the next aim", 0.06f);
            }

            game.HoldButton(false);
            var restStart = Now;
            _firing.Add(new Span(fireStart + Recording.FrameAt(FireSettling), restStart));
            Wait(game, "the rest", RestSeconds);
            _resting.Add(new Span(restStart + Recording.FrameAt(RestSettling), Now));
        }
    }
}

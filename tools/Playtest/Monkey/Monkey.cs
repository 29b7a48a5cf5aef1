/*
 * Drives the game with random input, one act at a time. Act draws a weighted choice, carries it
 * out and then lets the game run for a random few frames, while FindWayToBattle uses a narrower
 * set of acts to reach a fresh battle. All choices come from one seeded generator, so adding or
 * removing a draw changes everything that follows for a given seed. Acts are logged before they
 * are carried out, so if the game throws, the last entry names the act that was under way.
 */
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.Managers;
using ProjectRuntime.Managers.Battle;
using Velmora.Engine.Input;
using Velmora.Engine.Platform;
using Velmora.Engine.Ui;
using Velmora.Testing.Bots;

namespace Playtest.Monkey;

/// <summary>A player without sense or patience. It prefers controls that it has seldom tapped, so it gets everywhere.</summary>
internal sealed class Monkey(TestGame game, int seed)
{
    private const int RememberedActs = 15;
    private const float LongestWayToBattleSeconds = 1800;

    private readonly Random _random = new(seed);
    private readonly Dictionary<string, int> _taps = [];
    private readonly Queue<string> _lastActs = [];

    /// <summary>
    /// Counts distinct descriptions, not taps: controls that Describe renders alike count once.
    /// </summary>
    public int ControlsTapped => _taps.Count;
    public IEnumerable<string> LastActs => _lastActs;

    public void Act()
    {
        // The first matching arm wins, so the bounds must ascend; each arm's chance is its
        // distance from the bound before. Drag, from 680 to 799, gets 12 percent, and a restart
        // 0.3.
        Action act = _random.Next(1000) switch
        {
            < 600 => TapControl,
            < 680 => TapAnywhere,
            < 800 => Drag,
            < 860 => Fight,
            < 910 => TurnWheel,
            < 950 => Dawdle,
            < 975 => LookAway,
            < 997 => JumpClock,
            _ => Restart,
        };
        act();

        // Often the next act comes before the last has had its effect.
        game.Step(_random.Next(3) == 0 ? 0 : _random.Next(30));
    }

    /// <summary>From wherever it is, and without a restart, gets a new battle as far as its first night.</summary>
    public void FindWayToBattle()
    {
        // Remembers the battle present at the start, so that one already in its night does not
        // count as the new one.
        var (oldBattle, deadline) = (game.Battle, Clock.RealTime + LongestWayToBattleSeconds);
        while (game.Battle == oldBattle || game.Battle.OrNull()?.BattlePhase != BattlePhase.Night)
        {
            if (Clock.RealTime > deadline)
                throw new TimeoutException("No battle could be started.");

            if (NextStepAtHome() is { } step)
                Tap(step);
            else if (_random.Next(3) == 0)
                Fight();
            else
                TapControl();
            game.RunFor(1);
        }
    }

    private static bool IsWithinReach(Control control) => control.IsActiveAndEnabled && TestEngine.CanTap(control);

    // The letters of its caption tell it from its neighbours; the numbers keep changing.
    private static string Describe(Control control) =>
        $"{control} {string.Concat((control.GetInChildren<Label>()?.Text ?? "").Where(char.IsLetter))}";

    /// <summary>
    /// Null unless home is showing with no panel open and one of the two buttons can be reached.
    /// The play button comes first; the footer's battle button serves when play is out of reach.
    /// </summary>
    private Button? NextStepAtHome() =>
        !PnlFooterMenu.Instance.IsAlive() || PanelManager.Instance.Count > 0
            ? null
            : Array.Find([game.Home.PlayButton, game.Footer.BattleButton.Button], IsWithinReach);

    private void TapControl()
    {
        var controls = SceneObject.FindAll<Control>().ToArray();
        _random.Shuffle(controls);
        // Of up to three reachable controls in shuffled order, takes the least tapped: with counts
        // 4, 0 and 2, the second. Comparing only three still leaves often-tapped controls a
        // chance.
        var choice = controls.Where(IsWithinReach).Take(3).MinBy(control => _taps.GetValueOrDefault(Describe(control)));
        if (choice == null)
        {
            TapAnywhere();
            return;
        }

        Tap(choice);
        // The first tap may have destroyed or covered the control, so it is checked again before
        // the second.
        if (_random.Next(6) == 0 && choice.IsAlive() && IsWithinReach(choice))
            Tap(choice);
    }

    private void Tap(Control control)
    {
        // Described before the tap, which may change the caption or destroy the control.
        var name = Describe(control);
        Remember($"tap {name}");
        _taps[name] = _taps.GetValueOrDefault(name) + 1;
        game.Tap(control);
    }

    private void TapAnywhere()
    {
        var point = AnyPoint();
        Remember($"tap at {point}");
        game.Tap(point);
    }

    private void Drag()
    {
        var (from, to) = (AnyPoint(), AnyPoint());
        Remember($"drag from {from} to {to}");
        game.Press(from);
        // A live battle allows far longer drags, up to 239 against 29 elsewhere.
        game.Drag(to - from, _random.Next(1, game.Battle.IsAlive() ? 240 : 30));
        game.Release();
    }

    /// <summary>A lucid spell, without which it would never see a late wave or a victory.</summary>
    private void Fight()
    {
        Remember("fight");
        var bot = new BattleBot(game);
        for (
            var frames = _random.Next(1200);
            frames > 0 && Battlefield.IsLive && PanelManager.Instance.Count == 0;
            frames--
        )
            bot.Step();
        // Lets go of whatever the bot may still be pressing when the loop ends, so that the next
        // act starts with the pointer up.
        game.Release();
    }

    private void TurnWheel()
    {
        Remember("turn the wheel");
        PointerInput.Scroll(AnyPoint(), _random.Next(-8, 9));
        game.Step();
    }

    private void Dawdle()
    {
        Remember("wait");
        game.RunFor(_random.Next(1, 8));
    }

    private void LookAway()
    {
        Remember("lose the focus");
        game.LoseFocus();
        // Half the time the focus is lost without a pause. Both are undone below, so no later act
        // runs paused or unfocused.
        App.SetPaused(_random.Next(2) == 0);
        game.Step(_random.Next(60));
        App.SetPaused(false);
        game.GainFocus();
    }

    private void JumpClock()
    {
        // Goes backward as well as forward; 24 is listed twice, so a whole day comes up two times
        // in eight.
        var jump = TimeSpan.FromHours(_random.GetItems([-30, -1, 1, 5, 24, 24, 170, 750], 1)[0]);
        Remember($"move the clock by {jump}");
        game.WallClock.Advance(jump);
    }

    private void Restart()
    {
        Remember("restart");
        game.Restart();
        game.Boot();
    }

    private Vector2 AnyPoint() => new Vector2(_random.NextSingle(), _random.NextSingle()) * Screen.Size;

    private void Remember(string act)
    {
        // Drops the oldest entry first, so the log never exceeds its limit.
        if (_lastActs.Count == RememberedActs)
            _lastActs.Dequeue();
        _lastActs.Enqueue($"{Clock.RealTime, 8:F2} s  {act}");
    }
}

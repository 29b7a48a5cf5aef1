/*
 * Plays two games one after the other, each in a TestGame of its own built from the same seed, and
 * turns their outcomes into an exit code. Survives catches whatever ends a play, so a failure on
 * the new profile does not keep the advanced one from running. Play alternates one act of the
 * monkey with checks of the logged errors, the balances and the open panels.
 */
using ProjectRuntime.Managers;

namespace Playtest.Monkey;

/// <summary>Lets a monkey loose on a new profile and on an advanced one, for half of the time each.</summary>
internal static class MonkeyVerb
{
    public static int Run(Options options)
    {
        var (minutes, seed) = (options.Number("minutes", 10), options.Number("seed", 1));
        // For a seed of zero or more, 4 + seed % 16 loads 4 to 19 completed worlds: seed 1 gives
        // 5, seed 16 gives 4.
        bool[] survived =
        [
            Survives("new profile", seed, minutes / 2f, _ => { }),
            Survives("advanced profile", seed, minutes / 2f, game => game.LoadVeteran(4 + seed % 16, TestGame.Fortune)),
        ];
        Console.WriteLine($"monkey: seed {seed}, {minutes} minutes, {survived.Count(ok => !ok)} failures");
        return survived.Contains(false) ? 1 : 0;
    }

    private static bool Survives(string name, int seed, float minutes, Action<TestGame> arrange)
    {
        // Declared outside the try so that the catch can still list its acts; it is null there if
        // arranging or booting the game threw.
        Monkey? monkey = null;
        try
        {
            using var game = new TestGame(seed);
            arrange(game);
            monkey = new Monkey(game.Boot(), seed);
            Play(game, monkey, minutes);
            Console.WriteLine($"{name}: {monkey.ControlsTapped} different controls tapped");
            return true;
        }
        catch (Exception failure)
        {
            Console.WriteLine($"{name} FAILED: {failure}\nThe last acts:\n{string.Join('\n', monkey?.LastActs ?? [])}");
            return false;
        }
    }

    // A logged error ends the play, and is reported as the game is disposed of.
    private static void Play(TestGame game, Monkey monkey, float minutes)
    {
        // Counts game frames, not wall time. The limit is tested only between acts, so a long act
        // can overrun it.
        var seconds = 0.0;
        game.Stepped += () => seconds += TestEngine.FrameSeconds;
        while (seconds < minutes * 60)
        {
            monkey.Act();
            if (game.Errors.Count > 0)
                return;
            RequireNoDebt(game);
            RequireNoTwinPanels();
        }

        monkey.FindWayToBattle();
    }

    private static void RequireNoTwinPanels()
    {
        // A closing panel is left out, so it may overlap with its successor of the same name.
        var open = PanelManager.Instance.Panels.Where(panel => !panel.Closing);
        foreach (var (name, count) in open.CountBy(panel => panel.Name).Where(kind => kind.Value > 1))
            throw new InvalidOperationException($"{name} is open {count} times.");
    }

    private static void RequireNoDebt(TestGame game)
    {
        var balances = game
            .Profile.UserItems.Select(item => (item.Key, item.Value.Count))
            .Concat(game.Profile.UserEnergies.Select(energy => (energy.Key, Count: energy.Value.CurrentCount)));
        foreach (var (id, count) in balances.Where(balance => balance.Count < 0))
            throw new InvalidOperationException($"The player has {count} of {id}.");
    }
}

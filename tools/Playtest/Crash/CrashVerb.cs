namespace Playtest.Crash;

/// <summary>
/// Plays each action that pays, grants or claims, from a late-game profile, and keeps the save as it stood after each
/// of the action's writes. A fresh game on each of those files must find the action wholly done or not done at all.
/// </summary>
internal static class CrashVerb
{
    public static int Run(Options options)
    {
        var prefixes = options.Text("only")?.Split(',') ?? [""];
        var actions = CrashActions
            .All.Where(action => prefixes.Any(prefix => action.Name.StartsWith(prefix, StringComparison.Ordinal)))
            .ToList();
        if (actions.Count == 0)
            throw new UsageException($"No action's name begins with {string.Join(" or ", prefixes)}.");

        using var trials = new CrashTrials();
        var (writes, inconsistent) = (0, 0);
        foreach (var action in actions)
        {
            var outcome = trials.Run(action);
            Console.WriteLine(outcome.Describe());
            writes += outcome.Writes;
            inconsistent += outcome.Faults.Count;
        }

        Console.WriteLine($"crash: {actions.Count} actions, {writes} write points, {inconsistent} inconsistent");
        return inconsistent == 0 ? 0 : 1;
    }
}

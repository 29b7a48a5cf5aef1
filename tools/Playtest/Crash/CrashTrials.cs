using Playtest.Bench;
using ProjectRuntime.Managers;
using Velmora.Engine.Platform;
using ZunRuntime.ConfigDb;

namespace Playtest.Crash;

/// <summary>What one state of the save holds: every stored key and its text.</summary>
internal sealed record Ledger(Dictionary<string, string> Values)
{
    public List<string> KeysDifferingFrom(Ledger other) =>
        [
            .. Values
                .Keys.Union(other.Values.Keys)
                .Where(key => Values.GetValueOrDefault(key) != other.Values.GetValueOrDefault(key))
                .Order(),
        ];

    public bool IsSameAs(Ledger other) => KeysDifferingFrom(other).Count == 0;
}

internal sealed record CrashOutcome(string Action, int Writes, List<string> Faults, bool IsTakenUp)
{
    public string Describe() =>
        Faults.Count == 0
            ? $"{Action}: {Writes} writes, each leaves it "
                + (IsTakenUp ? "to end, taken up again, as if never interrupted" : "done or not done")
            : $"{Action}: {Writes} writes, {Faults.Count} inconsistent\n  " + string.Join("\n  ", Faults);
}

/// <summary>Plays actions on one game, which starts each of them afresh on the same late-game save.</summary>
/// <remarks>
/// The game's data folder is named as the real executable names its own, so that a copy of it can be started on the
/// same save.
/// </remarks>
internal sealed class CrashTrials : IDisposable
{
    private readonly DirectoryInfo _home = Directory.CreateTempSubdirectory("velmora-crash-");
    private readonly TestGame _game;
    private readonly byte[] _lateProfile;

    public CrashTrials()
    {
        _game = LateProfile.Load(Path.Combine(_home.FullName, App.Name));
        _game.Step();
        _lateProfile = File.ReadAllBytes(SettingsManager.SavePath);
    }

    public void Dispose()
    {
        _game.Dispose();
        _home.Delete(recursive: true);
    }

    public CrashOutcome Run(CrashAction action)
    {
        StartOn(_lateProfile);
        _game.GoHome();
        action.Arrange(_game);
        DiskWriter.Drain();
        if (!File.Exists(SettingsManager.SavePath))
            return new CrashOutcome(action.Name, 0, [.. TakeLoggedErrors(), "there is no save to act on"], false);

        var before = File.ReadAllBytes(SettingsManager.SavePath);
        var states = RecordWrites(() => action.Act(_game));
        var faults = TakeLoggedErrors();
        faults.AddRange(
            action.TakeUp is { } takeUp ? FindUnequalEnds(states, takeUp) : FindHalfDoneStates(before, states)
        );
        faults.AddRange(TakeLoggedErrors());
        return new CrashOutcome(action.Name, states.Count, faults, action.TakeUp is not null);
    }

    private List<string> TakeLoggedErrors() => [.. _game.TakeErrors().Select(error => $"logged: {error}").Distinct()];

    /// <summary>
    /// The file as it stood after each write that the action made. Each step of the game waits for its frame's write,
    /// so that every version the frames hand over is written, and read here, as a kill could find it. The writes of
    /// the game's start are told first, to no one here.
    /// </summary>
    private List<byte[]> RecordWrites(Action act)
    {
        List<byte[]> states = [];
        var settings = SettingsManager.Instance;
        DiskWriter.Drain();
        settings.Saved += Keep;
        try
        {
            act();
            DiskWriter.Drain();
        }
        finally
        {
            settings.Saved -= Keep;
        }
        return states;

        void Keep() => states.Add(File.ReadAllBytes(SettingsManager.SavePath));
    }

    private IEnumerable<string> FindHalfDoneStates(byte[] before, List<byte[]> states)
    {
        if (states.Count == 0)
        {
            yield return "it wrote nothing";
            yield break;
        }

        var notDone = ReadAfresh(before);
        var done = ReadAfresh(states[^1]);
        if (done.IsSameAs(notDone))
            yield return "a fresh game finds nothing done";

        for (var write = 1; write < states.Count; write++)
        {
            var state = ReadAfresh(states[write - 1]);
            if (state.IsSameAs(notDone) || state.IsSameAs(done))
                continue;

            var doneIn = notDone.KeysDifferingFrom(state).Except(done.KeysDifferingFrom(state));
            var undoneIn = done.KeysDifferingFrom(state).Except(notDone.KeysDifferingFrom(state));
            yield return $"after write {write} of {states.Count}: done in {string.Join(", ", doneIn)}; "
                + $"not done in {string.Join(", ", undoneIn)}";
        }
    }

    /// <summary>
    /// Takes the action up again on the file as it stood after each write but the last, and finds what the player then
    /// owns at its end. That must be exactly what the action, never interrupted, left them with.
    /// </summary>
    private IEnumerable<string> FindUnequalEnds(List<byte[]> states, Action<TestGame> takeUp)
    {
        if (states.Count == 0)
        {
            yield return "it wrote nothing";
            yield break;
        }

        var uninterrupted = Holdings.Read();
        for (var write = 1; write < states.Count; write++)
        {
            StartOn(states[write - 1]);
            takeUp(_game);
            DiskWriter.Drain();
            var differences = Holdings.Read().DescribeDifferencesFrom(uninterrupted);
            if (differences.Length > 0)
                yield return $"after write {write} of {states.Count}, taken up again: {differences}";
        }
    }

    /// <summary>
    /// Reads what a file holds, and starts a new game on it as after a kill, which must start without a fault. What
    /// the new game changes is not read: a new day's shop is rolled afresh at every start.
    /// </summary>
    private Ledger ReadAfresh(byte[] file)
    {
        StartOn(file);
        var store = new FileConfigDb(SettingsManager.SavePath, encrypted: true);
        var ledger = new Ledger(store.Keys.ToDictionary(key => key, key => store.GetString(key, "")));
        _game.GoHome();
        return ledger;
    }

    /// <remarks>A folder that an action left where the save belongs is taken away, as a player would.</remarks>
    private void StartOn(byte[] file)
    {
        _game.Restart();
        if (Directory.Exists(SettingsManager.SavePath))
            Directory.Delete(SettingsManager.SavePath, recursive: true);
        File.WriteAllBytes(SettingsManager.SavePath, file);
    }
}

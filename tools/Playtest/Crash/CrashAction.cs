namespace Playtest.Crash;

/// <summary>One thing a player does.</summary>
/// <param name="Arrange">Takes the game, at home on the late-game profile, to the moment before the action.</param>
/// <param name="Act">Does it, as a player would, and lets it settle.</param>
/// <param name="TakeUp">
/// For an action that a kill leaves to be taken up again, such as a battle: takes it up, from a game started on the
/// interrupted save, and plays it to its end as <paramref name="Act"/> does.
/// </param>
internal sealed record CrashAction(
    string Name,
    Action<TestGame> Arrange,
    Action<TestGame> Act,
    Action<TestGame>? TakeUp = null
);

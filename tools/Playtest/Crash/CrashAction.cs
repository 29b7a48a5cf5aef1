using Velmora.Testing;

namespace Playtest.Crash;

/// <summary>One thing a player does.</summary>
/// <param name="Arrange">Takes the game, at home on the late-game profile, to the moment before the action.</param>
/// <param name="Act">Does it, as a player would, and lets it settle.</param>
internal sealed record CrashAction(string Name, Action<TestGame> Arrange, Action<TestGame> Act);

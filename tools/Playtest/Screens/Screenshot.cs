namespace Playtest.Screens;

/// <summary>One picture. <paramref name="Stage"/> gets a fresh game, and plays it to the moment that is to be shown.</summary>
/// <param name="HasText">Whether the picture is taken in every language.</param>
internal sealed record Screenshot(string Name, Action<TestGame> Stage, bool HasText = true);

/// <summary>A feature's pictures. Every class that implements this is found and used.</summary>
internal interface IScreenshotList
{
    IEnumerable<Screenshot> Screenshots { get; }
}

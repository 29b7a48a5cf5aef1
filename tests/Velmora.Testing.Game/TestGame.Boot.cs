using ProjectRuntime.FeatureBased.Scenes.ScTitle;
using ProjectRuntime.Managers;
using Velmora.Content;

namespace Velmora.Testing;

public sealed partial class TestGame
{
    /// <summary>A new player's game, started and waiting for the first tap.</summary>
    public static TestGame AtTitle() => new TestGame().Boot();

    /// <summary>Starts the game as the executable does, and runs it to its title. After a restart, call it again.</summary>
    public TestGame Boot()
    {
        GameContent.Boot();
        RunUntil(() => SceneManager.Instance.CurrentScene is ScTitle);
        Step();
        return this;
    }

    /// <summary>Taps the title, and runs until the next scene has loaded.</summary>
    public TestGame TapTitle()
    {
        Tap(SceneObject.FindFirst<PnlTitle>()!.ButtonButton);
        RunUntil(() => SceneManager.Instance.CurrentScene is not ScTitle);
        return this;
    }
}

using ProjectRuntime.FeatureBased.Scenes.ScTitle;
using Velmora.Content;
using Velmora.Content.Kit;
using Velmora.Content.Startup;
using Velmora.Content.Tables;
using Velmora.Desktop.Graphics;
using Velmora.Desktop.Host;
using Velmora.Engine.Platform;

namespace Velmora.Desktop;

public static class Launcher
{
    /// <summary>Logged once the title has been drawn, for whoever watches the process from outside.</summary>
    public const string ReadyMessage = "Ready to play.";

    /// <summary>Runs the game until its window is closed, and answers the exit code.</summary>
    /// <param name="arguments">The command line, which may ask for <see cref="RenderPath.StraightFlag"/>.</param>
    public static int Run(string[] arguments)
    {
        try
        {
            Play(SavingsLeftOut(arguments));
            return 0;
        }
        catch (Exception failure) when (failure.GetBaseException() is HostException or BadDataFileException)
        {
            Console.Error.WriteLine($"{App.Name} cannot start: {failure.GetBaseException().Message}");
            return 1;
        }
    }

    private static void Play(Savings leftOut)
    {
        using var saveFolder = SaveFolderLock.Take(DataFolder());
        // The window is slow to open, and none of these needs it or the engine.
        var fileCheck = Task.Run(GameContent.CheckFiles);
        var catalog = Task.Run(GameContent.CreateCatalog);
        var titleArt = Task.Run(StartupContent.PreloadArt);

        using var window = GameWindow.Open(App.Name, leftOut);
        fileCheck.GetAwaiter().GetResult();
        using var runtime = new Runtime(
            new RuntimeOptions { DataPath = DataFolder(), Catalog = catalog.GetAwaiter().GetResult() }
        );
        window.DescribeMachine();
        titleArt.GetAwaiter().GetResult();
        GameContent.Boot();
        AnnounceTitleAsync().Forget();
        new GameLoop(window, runtime, margins: Theme.Ink).Run();
    }

    private static Savings SavingsLeftOut(string[] arguments)
    {
        try
        {
            return RenderPath.LeftOut(arguments);
        }
        catch (ArgumentException unknown)
        {
            throw new HostException(unknown.Message);
        }
    }

    private static async Task AnnounceTitleAsync()
    {
        await Wait.Until(() => SceneLoader.ActiveScene.Name == nameof(ScTitle));
        await Wait.NextFrame();
        Log.Info(ReadyMessage);
    }

    // The first save makes the folder, so that a disk which takes no writes does not stop the start.
    private static string DataFolder() =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            App.Name
        );
}

using Velmora.Content;
using Velmora.Content.Startup;
using Velmora.Desktop.Host;
using Velmora.Engine.Platform;

try
{
    // The window is slow to open, and neither of these needs it or the engine.
    var catalog = Task.Run(GameContent.CreateCatalog);
    var titleArt = Task.Run(StartupContent.PreloadArt);

    using var window = GameWindow.Open(App.Name);
    using var runtime = new Runtime(
        new RuntimeOptions { DataPath = DataFolder(), Catalog = catalog.GetAwaiter().GetResult() }
    );
    window.DescribeMachine();
    titleArt.GetAwaiter().GetResult();
    GameContent.Boot();
    new GameLoop(window, runtime).Run();
    return 0;
}
catch (HostException failure)
{
    Console.Error.WriteLine($"{App.Name} cannot start: {failure.Message}");
    return 1;
}

// The first save makes the folder, so that a disk which takes no writes does not stop the start.
static string DataFolder() =>
    Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify
        ),
        App.Name
    );

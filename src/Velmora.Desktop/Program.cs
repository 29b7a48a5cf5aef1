using Velmora.Content;
using Velmora.Desktop.Host;
using Velmora.Engine.Platform;

try
{
    using var window = GameWindow.Open(App.Name);
    using var runtime = new Runtime(
        new RuntimeOptions { DataPath = DataFolder(), Catalog = GameContent.CreateCatalog() }
    );
    window.DescribeMachine();
    GameContent.Boot();
    new GameLoop(window, runtime).Run();
    return 0;
}
catch (HostException failure)
{
    Console.Error.WriteLine($"{App.Name} cannot start: {failure.Message}");
    return 1;
}

static string DataFolder() =>
    Directory
        .CreateDirectory(
            Path.Combine(
                Environment.GetFolderPath(
                    Environment.SpecialFolder.LocalApplicationData,
                    Environment.SpecialFolderOption.DoNotVerify
                ),
                App.Name
            )
        )
        .FullName;

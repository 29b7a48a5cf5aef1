using Velmora.Engine.Platform;

namespace Playtest.Bench;

/// <summary>A data folder of its own for one run of the real executable, deleted with it.</summary>
internal sealed class DataHome : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("velmora-");

    public string Path => _folder.FullName;

    /// <summary>Holds the save of a player at the end of the campaign.</summary>
    public static DataHome OfLateProfile()
    {
        var home = new DataHome();
        var saves = Directory.CreateDirectory(System.IO.Path.Combine(home.Path, App.Name));
        using var game = LateProfile.Load();
        foreach (var file in Directory.GetFiles(App.DataPath))
            File.Copy(file, System.IO.Path.Combine(saves.FullName, System.IO.Path.GetFileName(file)));
        return home;
    }

    public void Dispose() => _folder.Delete(recursive: true);
}

using Velmora.Engine.Platform;

namespace Playtest.Bench;

/// <summary>A data folder of its own for runs of the real executable, deleted with it.</summary>
internal sealed class DataHome : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("velmora-");
    private TestGame? _author;

    public string Path => _folder.FullName;

    /// <summary>Holds the save of a player at the end of the campaign, written where the game looks for it.</summary>
    /// <remarks>The save is sealed with its own path, so it is written in place rather than copied there.</remarks>
    public static DataHome OfLateProfile()
    {
        var home = new DataHome();
        home._author = LateProfile.Load(System.IO.Path.Combine(home.Path, App.Name));
        return home;
    }

    public void Dispose()
    {
        _author?.Dispose();
        if (_folder.Exists)
            _folder.Delete(recursive: true);
    }
}

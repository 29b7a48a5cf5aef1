using Velmora.Engine.Platform;

namespace ZunRuntime.Util;

/// <summary>An identifier of this installation, made on first request.</summary>
public class AppUid(IAppUidFileSaver saver)
{
    private const string KeyAppUid = "appuid";

    public string GetAppUid()
    {
        if (saver.Load(KeyAppUid) is { Length: > 0 } stored)
            return stored;

        var uid = Guid.NewGuid().ToString();
        saver.Save(KeyAppUid, uid);
        return uid;
    }
}

/// <summary>Where an <see cref="AppUid"/> is kept.</summary>
public interface IAppUidFileSaver
{
    void Save(string key, string value);

    /// <summary>The stored text; empty or null when there is none.</summary>
    string? Load(string key);
}

/// <summary>Keeps the identifier in the platform's preferences.</summary>
public class DefaultAppUidFileSaver : IAppUidFileSaver
{
    public void Save(string key, string value) => Preferences.SetString(key, value);

    public string Load(string key) => Preferences.GetString(key, "");
}

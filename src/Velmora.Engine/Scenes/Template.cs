namespace Velmora.Engine.Scenes;

public static class Template
{
    /// <summary>
    /// Builds a dormant tree: it is in no scene and its components are told nothing. Clone it, or give it a live
    /// parent, to bring it to life.
    /// </summary>
    public static T Build<T>(Func<T> builder)
    {
        T built = default!;
        Runtime.Current.Service<SceneSet>().Build(() => built = builder());
        return built;
    }
}

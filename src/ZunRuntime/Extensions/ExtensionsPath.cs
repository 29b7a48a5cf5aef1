namespace ZunRuntime.Extensions;

public static class ExtensionsPath
{
    /// <summary>The folder of the files shipped with the application.</summary>
    public static string AssetFolder => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The path of a file in <see cref="AssetFolder"/>, as "Assets/" and its path below that folder.</summary>
    public static string ToAssetPath(this string filePath) => "Assets/" + filePath.ToBundleName(AssetFolder);
}

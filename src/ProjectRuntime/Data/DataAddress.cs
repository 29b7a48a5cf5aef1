/*
 * Builds the addresses of data assets and loads them. A table's address comes from its class name,
 * DShop giving data/dshop.asset, so renaming the class changes which asset is loaded.
 */
using ZunRuntime.Application.Manager.Resource;

namespace ProjectRuntime.Data;

/// <summary>Where designer data is found in the asset store.</summary>
public static class DataAddress
{
    public static string Of(Type table) => $"data/{table.Name.ToLowerInvariant()}.asset";

    public static string OfLocale(EnumLanguage language) =>
        $"data/dlocale_{language.ToString().ToLowerInvariant()}.asset";

    public static string OfDialogue(string name) => $"data/dialogue/{name}.asset";

    /// <summary>
    /// A null result becomes an exception that names the address, so callers never receive null.
    /// </summary>
    internal static T Load<T>(string address)
        where T : class =>
        ResourceLoader.Load<T>(address, unloadDuringSceneChange: false)
        ?? throw new InvalidOperationException($"The data asset {address} could not be loaded.");
}

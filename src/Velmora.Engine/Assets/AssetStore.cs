namespace Velmora.Engine.Assets;

/// <summary>Loads the catalogue's assets and counts who holds them.</summary>
public static class AssetStore
{
    private static AssetCatalog Catalog => Runtime.Current.Options.Catalog;
    private static Dictionary<string, Entry> Loaded => Runtime.Current.Service<Shelf>().Entries;

    public static bool Exists(string address) => Catalog.FindAsset(address) != null;

    /// <summary>Takes one reference. An unknown address, or an asset of another type, is logged and answers null.</summary>
    public static T? Load<T>(string address)
        where T : class
    {
        var entry = Find(address);
        if (entry?.Asset is not T asset)
        {
            Log.Error(Missing<T>(address));
            return null;
        }

        entry.References++;
        return asset;
    }

    /// <summary>As <see cref="Load{T}"/>; an asset that is not in memory arrives in the next frame.</summary>
    public static async Task<T?> LoadAsync<T>(string address)
        where T : class
    {
        if (!Loaded.ContainsKey(address))
            await Wait.NextFrame();
        return Load<T>(address);
    }

    /// <summary>An asset that must exist, without taking a reference: how one piece of content refers to another.</summary>
    public static T Peek<T>(string address)
        where T : class => Find(address)?.Asset as T ?? throw new KeyNotFoundException(Missing<T>(address));

    /// <summary>Gives one reference back.</summary>
    public static void Release(object asset)
    {
        foreach (var entry in Loaded.Values)
        {
            if (entry.Asset == asset && entry.References > 0)
            {
                entry.References--;
                return;
            }
        }

        Log.Error($"{asset} was released, but it is not a loaded asset.");
    }

    public static int ReferenceCount(string address) => Loaded.GetValueOrDefault(address)?.References ?? 0;

    /// <summary>Forgets the assets that nobody holds. Their next load makes them anew.</summary>
    public static void UnloadUnused()
    {
        foreach (var (address, entry) in Loaded)
        {
            if (entry.References == 0)
                Loaded.Remove(address);
        }
    }

    private static Entry? Find(string address)
    {
        if (!Loaded.TryGetValue(address, out var entry) && Catalog.FindAsset(address) is { } make)
            Loaded[address] = entry = new Entry(make());
        return entry;
    }

    private static string Missing<T>(string address) => $"There is no {typeof(T).Name} at \"{address}\".";

    private sealed class Entry(object asset)
    {
        public object Asset => asset;
        public int References { get; set; }
    }

    private sealed class Shelf : EngineService
    {
        public Dictionary<string, Entry> Entries { get; } = [];
    }
}

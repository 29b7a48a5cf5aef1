using Velmora.Engine.Text;
using ZunRuntime.Application.Manager.Resource;
using FontAsset = Velmora.Engine.Text.Font;

namespace ZunRuntime.Application.Manager.Font;

/// <summary>Keeps the fallback fonts that every label shares in step with a set that a subclass chooses.</summary>
public abstract class BaseFontManager
{
    private readonly Dictionary<string, FontAsset> _loadedFontAssets = [];

    /// <summary>Takes the fallback list over, and so empties it.</summary>
    protected BaseFontManager() => Fonts.Fallbacks.Clear();

    /// <summary>Loads the fonts that are new to the set and releases those that left it. Run one update at a time.</summary>
    public async Task UpdateFallbackFontsAsync()
    {
        var addresses = GetFallbackFontAssetAddresses();
        Fonts.Fallbacks.Clear();
        List<Task> loads = [];
        foreach (var address in addresses)
        {
            if (_loadedFontAssets.TryGetValue(address, out var font))
                Fonts.Fallbacks.Add(font);
            else
                loads.Add(LoadFontAssetAsync(address));
        }

        await Task.WhenAll(loads);
        foreach (var address in _loadedFontAssets.Keys.Except(addresses).ToList())
        {
            ResourceLoader.Unload(_loadedFontAssets[address]);
            _loadedFontAssets.Remove(address);
        }
    }

    public async Task LoadFontAssetAsync(string path)
    {
        if (await ResourceLoader.LoadAsync<FontAsset>(path) is not { } font)
            return;

        _loadedFontAssets.Add(path, font);
        Fonts.Fallbacks.Add(font);
    }

    protected abstract HashSet<string> GetFallbackFontAssetAddresses();
}

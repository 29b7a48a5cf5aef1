/*
 * Refresh chooses between keys and gems, and the choice is kept only in which cost object is
 * active. GachaId reads it back from there, so Refresh must run before GachaId is used and again
 * after keys or gems change.
 */
using ProjectRuntime.Data;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>A chest's single or tenfold pull. It asks for keys while the player has enough, and for gems otherwise.</summary>
internal sealed record PaidPullButton(
    GearChest Chest,
    int Pulls,
    Button Button,
    SceneObject GemCost,
    Label GemText,
    SceneObject KeyCost,
    Label KeyText
)
{
    private const string GemGlyph = "<sprite index=3>";

    /// <summary>The gacha whose price is on show.</summary>
    public string GachaId => GemCost.IsActiveSelf ? GemGachaId : KeyGachaId;

    private string GemGachaId => Pulls == 1 ? Chest.Gems : Chest.TenForGems;
    private string KeyGachaId => Pulls == 1 ? Chest.Key : Chest.TenForKeys;
    private string KeyGlyph => Chest.Type == GachaType.BASIC ? "<sprite index=7>" : "<sprite index=8>";

    public void Refresh()
    {
        var (keys, gems) = (GearChest.CostOf(KeyGachaId), GearChest.CostOf(GemGachaId));
        // An empty key cost counts as having no keys, so a missing price falls back on gems. With
        // 7 keys against a price of 10, the gem price shows.
        var hasKeys = keys.Count > 0 && ResourceStruct.CanConsumeResources(keys);
        KeyCost.SetActive(hasKeys);
        GemCost.SetActive(!hasKeys);
        KeyText.Text = $"{Chest.KeysOwned} / {keys.FirstOrDefault().Count} {KeyGlyph}";
        GemText.Text = $"{gems.FirstOrDefault().Count} {GemGlyph}";
        Button.Interactable = hasKeys || ResourceStruct.CanConsumeResources(gems);
        Prices.Mark(GemText, Button.Interactable);
    }
}

/*
 * Checks items, energies and rarities: unique ids, texts, frames, icons, and limits that let an
 * energy refill. Some ids are required by name, because a table that lost one of them would still
 * be consistent in itself. The rarity fact completes the other two, which only demand that a
 * rarity is set, by demanding a row for each rarity.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Tests.Content.Check;

namespace ProjectRuntime.Tests.Content.Rules;

public sealed class ItemRules : ContentRules
{
    private static IReadOnlyList<ItemListData> Items => DItemList.GetAllData().Data;
    private static IReadOnlyList<EnergyData> Energies => DEnergy.GetAllData().Data;
    private static IReadOnlyList<RarityAssetData> Rarities => DRarityAsset.GetAllData().Data;

    [Fact]
    public void Items_are_complete()
    {
        RequireUnique(Items, item => item.Id);
        Follow(Items, Link.Text, item => item.Name, item => item.Description);
        RequireOfEach(Items, item => item.Rarity != Rarity.NONE, "an item needs a rarity for its frame");
        RequireNamed(
            Link.Item,
            "CURRENCY_GOLD",
            "CURRENCY_ORB",
            "CURRENCY_GEM",
            "CURRENCY_TALENT",
            "RANDOM_BP_GEAR",
            "RANDOM_SHARD_HERO"
        );
        // An empty list would break no link, so only this count shows that there is nothing to
        // draw from.
        Require(
            DItemList.GetBlueprintIds().Count > 0,
            nameof(DItemList),
            "a random blueprint needs blueprints to draw from"
        );
    }

    [Fact]
    public void Energies_can_refill()
    {
        RequireUnique(Energies, energy => energy.Id);
        Follow(Energies, Link.Text, energy => energy.Name, energy => energy.Description);
        RequireOfEach(Energies, energy => energy.Rarity != Rarity.NONE, "an energy needs a rarity for its frame");
        // Interval matters only to energies that reset by interval. One that resets daily passes
        // with an Interval of 0.
        RequireOfEach(
            Energies,
            energy => energy.ResetType != ResetType.Interval || energy.Interval > 0,
            "Interval must be above 0"
        );
        // Equal values pass and mean that there is no room above the normal cap.
        RequireOfEach(Energies, energy => energy.MaxOvercap >= energy.MaxCap, "MaxOvercap must be at least MaxCap");
        RequireNamed(
            Link.Energy,
            "ENERGY_NORMAL",
            "ENERGY_RAID",
            "ENERGY_RAID_AD",
            "ENERGY_BUY",
            "ENERGY_BUY_AD",
            "ENERGY_GEAR_GACHA_NORMAL",
            "ENERGY_GEAR_GACHA_PREMIUM"
        );
    }

    [Fact]
    public void Every_rarity_has_its_look()
    {
        // Walks the enum rather than the table, so a rarity added to the code fails until it has a
        // row. NONE is left out because items and energies may not use it.
        foreach (var rarity in Enum.GetValues<Rarity>().Except([Rarity.NONE]))
            Require(DRarityAsset.GetDataByRarity(rarity) != null, nameof(DRarityAsset), $"{rarity} has no row");
        Follow(Rarities, Link.Text, rarity => rarity.RarityDescription);
        Follow(Rarities, Link.Sprite, rarity => rarity.RarityFramePath, rarity => rarity.RarityButtonPath);
    }

    [Fact]
    public void Icons_exist()
    {
        Follow(Items, Link.Sprite, item => item.IconPath);
        Follow(Energies, Link.Sprite, energy => energy.Image);
    }
}

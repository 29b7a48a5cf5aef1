/*
 * Builds a level-up offer by weighted drawing without replacement. Draw rolls a rarity, filters
 * its perks through IsEligible, widens the pool if it is too small, and then picks up to three.
 * IsEligible relies on IsPerkRequirementMet, which can also be called by itself.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using ProjectRuntime.Managers.Battle;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Panels;

/// <summary>Draws the perks offered at a level-up.</summary>
public static class PerkOffer
{
    public const int PERK_GENERATE_COUNT = 3;

    /// <summary>Up to three different perks of a rolled rarity; other rarities join in when that has too few.</summary>
    public static List<PerkData> Draw()
    {
        var rarity = DPerkRarity.GetRandomizedRarity();
        var candidates = DPerk.GetPerksWithRarity(rarity).Where(IsEligible).ToList();
        if (candidates.Count < PERK_GENERATE_COUNT)
        {
            // The others join the same pool and do not just fill the gaps: with two perks of the
            // rolled rarity, either may still lose its place to another rarity.
            candidates.AddRange(DPerk.GetPerksExceptGivenRarity(rarity).Where(IsEligible));
        }

        if (candidates.Count == 0)
        {
            Log.Error("THERE ARE NO PERKS LEFT TO GET!");
        }

        var offer = new List<PerkData>();
        // Removing the pick prevents repeats, and the weights are worked out again for what
        // remains. An offer can be shorter than three, or empty.
        while (offer.Count < PERK_GENERATE_COUNT && candidates.Count > 0)
        {
            var index = CommonUtil.GetRandomIndexByWeight(DPerk.GetPerkWeightsById(candidates));
            offer.Add(candidates[index]);
            candidates.RemoveAt(index);
        }

        return offer;
    }

    /// <summary>The profile's progress meets a requirement, and so does reaching its wave in the running battle.</summary>
    public static bool IsPerkRequirementMet(string? requirement)
    {
        if (string.IsNullOrEmpty(requirement) || UserSaveDataManager.Instance.IsWorldUnlockRequirementMet(requirement))
        {
            return true;
        }

        // Expects a world id and a wave split by a colon; further parts are ignored and fewer than
        // two fail.
        if (requirement.Split(':', StringSplitOptions.RemoveEmptyEntries) is not [var worldId, var wave, ..])
        {
            return false;
        }

        var battle = BattleManager.Instance;
        var needed = new UserWorldProgress(DWorld.GetWorldNumberById(worldId), CommonUtil.ConvertToInt32(wave));
        var reached = new UserWorldProgress(DWorld.GetWorldNumberById(battle.WorldId), battle.CurrentWave);
        // Reaching the wave is enough: a requirement of wave 5 is met once CurrentWave is 5 in
        // that world. A world number of -1 fails whatever the comparison says.
        return needed.WorldNumber != -1 && reached >= needed;
    }

    /// <summary>
    /// A perk with a MaxCount of 2 drops out once its id has been chosen twice. A SubWeaponLine of
    /// 0 needs no sub-weapon.
    /// </summary>
    private static bool IsEligible(PerkData perk) =>
        BattleManager.Instance.ChosenPerkIds.Count(id => id == perk.PerkId) < perk.MaxCount
        && IsPerkRequirementMet(perk.Requirement)
        && (perk.SubWeaponLine == 0 || UserSaveDataManager.Instance.GetSubWeaponIntList().Contains(perk.SubWeaponLine));
}

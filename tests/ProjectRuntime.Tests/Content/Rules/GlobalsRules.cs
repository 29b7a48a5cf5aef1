/*
 * Checks the single row of global settings: what a new player owns, what resets and revives cost,
 * when features unlock, the first game speed and the enemy materials. Most checks wrap the row in
 * a one-element list so that it goes through the same Follow as a whole table. The unlock check
 * instead finds its settings by property name.
 */
using ProjectRuntime.Tests.Content.Check;
using Velmora.Engine.Rendering;

namespace ProjectRuntime.Tests.Content.Rules;

public sealed class GlobalsRules : ContentRules
{
    private static DGlobals Globals => DGlobals.GetGlobals();

    [Fact]
    public void A_new_player_starts_with_things_that_exist()
    {
        Follow([Globals], Link.Champion, globals => globals.UserDefaultChampions);
        Follow([Globals], Link.Champion.OrEmpty, globals => globals.BattleChampionId);
        // The link resolves against the starting champions rather than the champion table: a
        // champion that exists but is not owned from the start must not be equipped.
        Follow([Globals], Link.To("default champion", Globals.UserDefaultChampions.Contains), globals =>
            globals.DefaultEquippedChampion
        );
        Follow([Globals], Link.Gear, globals => globals.UserDefaultEquipments);
        Follow([Globals], Link.To("talent", id => DTalentNode.GetDataById(id) != null), globals =>
            globals.UserDefaultTalentNodes
        );
        Follow([Globals], Link.Reward.OrEmpty, globals => globals.UserDefaultItems);
    }

    [Fact]
    public void Prices_can_be_paid()
    {
        Follow(
            [Globals],
            Link.Cost,
            globals => globals.ResourceCostForLevelReset,
            globals => globals.ReviveCostResourceStrings
        );
        // Follow has nothing to test in an empty list, so the count needs its own check. The same
        // holds for the enemy materials below.
        Require(Globals.ReviveCostResourceStrings.Count > 0, Globals, "a revive needs a price");
    }

    [Fact]
    public void Features_unlock_in_a_workable_order()
    {
        // Settings are found by the end of their property name, so a new one with either suffix is
        // checked without a change here. One that is named differently would go unnoticed.
        foreach (var name in typeof(DGlobals).GetProperties().Select(property => property.Name))
        {
            if (name.EndsWith("WorldRequirement", StringComparison.Ordinal))
                Follow(Globals, Link.WorldRequirement, name, Globals.GetTextProperty(name));
            if (name.EndsWith("StatUnlockRequirement", StringComparison.Ordinal))
                Follow(Globals, Link.StatRequirement, name, Globals.GetTextProperty(name));
        }

        // Idle income comes from a completed world, and the challenge starts only when its requirement turns true.
        Follow(
            [Globals],
            Link.World,
            globals => globals.IdleUnlockWorldRequirement,
            globals => globals.First7DayChallengeWorldRequirement
        );
        // The same world passes: if the Equip tab opens at world 3, the gear tab may open at 3 or
        // 4 but not at 2.
        Require(
            WorldOf(Globals.GearTabUnlockWorldRequirement) >= WorldOf(Globals.EquipmentUnlockWorldRequirement),
            Globals,
            "the gear tab must not unlock before the Equip tab that holds it"
        );
    }

    [Fact]
    public void Normal_speed_comes_first_and_is_always_unlocked() =>
        Require(
            Globals.GameSpeedUpStructs is [{ SpeedValue: 1, WorldNumberToUnlock: <= -1 }, ..],
            Globals,
            "the first game speed must be 1, unlocked from world -1"
        );

    [Fact]
    public void Enemy_materials_exist()
    {
        Require(Globals.ListOfEnemyMaterials.Count > 0, Globals, "ListOfEnemyMaterials is empty");
        Follow([Globals], Link.Asset<Material>(), globals => globals.ListOfEnemyMaterials);
    }

    /// <summary>
    /// Takes the world id from the text before the first colon. A requirement without a colon is
    /// used whole.
    /// </summary>
    private static int WorldOf(string requirement) => DWorld.GetWorldNumberById(requirement.Split(':')[0]);
}

/*
 * Pairs a numeric perk id with a text id, compared by value.
 */
namespace ProjectRuntime.FeatureBased.Battle;

public sealed record PerkInfo(int PerkInfoId, string PerkId);

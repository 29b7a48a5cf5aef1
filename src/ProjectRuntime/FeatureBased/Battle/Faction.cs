/*
 * Tells the sides of a battle apart; EnemyUnit reports Enemy.
 */
namespace ProjectRuntime.FeatureBased.Battle;

public enum Faction
{
    Player = 0,
    Enemy = 1,
}

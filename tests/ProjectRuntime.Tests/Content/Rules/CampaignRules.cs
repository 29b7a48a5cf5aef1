/*
 * Holds the campaign's content rules, gathered as faults and reported when ContentRules is
 * disposed.
 */
using ProjectRuntime.Tests.Content.Check;

namespace ProjectRuntime.Tests.Content.Rules;

public sealed class CampaignRules : ContentRules
{
    [Fact]
    public void Every_kind_of_enemy_is_met_in_some_wave()
    {
        var met = DWaveSpawn
            .GetAllData()
            .Data.SelectMany(group => group.EnemySpawnStructs)
            .Select(entry => entry.EnemyId)
            .ToHashSet();

        // An enemy with a HardpointID is excused from the waves; the others must appear in at
        // least one spawn group.
        RequireOfEach(
            DEnemy.GetAllData().Data,
            enemy => enemy.HardpointID != "" || met.Contains(enemy.Id),
            "no wave sends it"
        );
    }
}

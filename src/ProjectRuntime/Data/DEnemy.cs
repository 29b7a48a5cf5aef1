namespace ProjectRuntime.Data;

/// <summary>Every kind of enemy, boss part and drone.</summary>
public sealed class DEnemy : KeyedTable<DEnemy, string, EnemyData>
{
    protected override string KeyOf(EnemyData row) => row.Id;
}

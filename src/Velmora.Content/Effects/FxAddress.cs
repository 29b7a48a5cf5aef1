namespace Velmora.Content.Effects;

/// <summary>The pooled effects that tables and other templates refer to.</summary>
public static class FxAddress
{
    public const string ExplosionSmall = "particle/explosion_small.prefab";
    public const string ExplosionMedium = "particle/explosion_medium.prefab";
    public const string ExplosionLarge = "particle/explosion_large.prefab";
    public const string SpawnDust = "particle/spawn_dust.prefab";
}

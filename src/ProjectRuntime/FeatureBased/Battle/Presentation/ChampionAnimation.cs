namespace ProjectRuntime.FeatureBased.Battle.Presentation;

/// <summary>Marks a champion's animated model.</summary>
public sealed class ChampionAnimation : Component;

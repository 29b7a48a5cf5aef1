namespace ProjectRuntime.FeatureBased.Scenes.ScGame;

/// <summary>A named place on a battle map, which the tables refer to by its id.</summary>
public abstract class MapMarker : Component
{
    public required string Id { get; init; }
}

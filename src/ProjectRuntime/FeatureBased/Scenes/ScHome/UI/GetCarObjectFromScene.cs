namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>Holds the three car models of a scene.</summary>
public sealed class GetCarObjectFromScene : Component
{
    public SceneObject? HotRodCarObject { get; set; }
    public SceneObject? BuggyCarObject { get; set; }
    public SceneObject? MuscleCarObject { get; set; }
}

namespace ProjectRuntime.FeatureBased.Battle.Presentation;

/// <summary>Names the object of a picture that is mirrored to turn it round.</summary>
public sealed class SpriteReferenceScript : Component
{
    public SceneObject? GameObjToFlip { get; init; }
}

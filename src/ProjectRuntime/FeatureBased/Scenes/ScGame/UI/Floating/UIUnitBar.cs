namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Floating;

/// <summary>A HUD widget that follows a point of the world. Sorting puts the farthest first.</summary>
public interface UIUnitBar : IComparable<UIUnitBar>
{
    Transform Transform { get; }
    SceneObject Object { get; }

    /// <summary>Refreshes the widget for this frame; true when it is visible.</summary>
    bool CustomUpdate();

    float GetWorldZ();

    int IComparable<UIUnitBar>.CompareTo(UIUnitBar? other) =>
        other is null ? 1 : other.GetWorldZ().CompareTo(GetWorldZ());
}

using Velmora.Engine.Physics;
using Velmora.Engine.Rendering;
using ZunRuntime.Extensions;

namespace ZunRuntime.Util;

/// <summary>
/// Shrinks the models under it to fit the box collider on its object. It compares upper world coordinates and not
/// sizes, so it suits a stand at the origin.
/// </summary>
public class Scale3DToFit : Component
{
    private const int X = 0;
    private const int Y = 1;
    private const int Z = 2;

    public bool FitX { get; init; }
    public bool FitY { get; init; }
    public bool FitZ { get; init; }

    public void SetParentHere(SceneObject child)
    {
        child.Transform.SetParent(Transform);
        child.Transform.ResetLocalTransform();
        UpdateScales(child);
        if (FitX)
            Fit(child, X);
        if (FitZ)
            Fit(child, Z);
    }

    /// <summary>Fits a child's height only.</summary>
    public void UpdateScales(SceneObject child)
    {
        if (FitY)
            Fit(child, Y);
    }

    protected override void OnEnable()
    {
        foreach (var child in Transform.Children)
            UpdateScales(child.Object);
    }

    private void Fit(SceneObject child, int axis)
    {
        var content = child
            .GetAllInChildren<MeshRenderer>()
            .Aggregate(new Bounds(child.Transform.Position, Vector3.Zero), (all, each) => all.Including(each.Bounds));
        var box = Require<BoxCollider>();
        var limit = new Bounds(box.Center, box.Size).Transformed(Transform.LocalToWorld).Max[axis];
        if (content.Max[axis] > limit)
            child.Transform.LocalScale = new(limit / content.Max[axis]);
    }
}

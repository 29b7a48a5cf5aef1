namespace Velmora.Engine.Rendering.Modelling;

public static class ModelParts
{
    /// <summary>Adds a child that shows a mesh. Give each moving part of a model its own, at its pivot.</summary>
    public static SceneObject AddPart(
        this SceneObject parent,
        string name,
        Mesh mesh,
        Vector3 at = default,
        Material? material = null
    )
    {
        var part = new SceneObject(name, parent.Transform);
        part.Transform.LocalPosition = at;
        part.Add(new MeshRenderer { Mesh = mesh, SharedMaterial = material });
        return part;
    }
}

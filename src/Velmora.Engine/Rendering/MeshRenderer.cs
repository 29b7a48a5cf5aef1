namespace Velmora.Engine.Rendering;

public class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }
    public bool CastsShadows { get; set; } = true;
    public bool ReceivesShadows { get; set; } = true;

    public override Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld);

    internal override void Draw(DrawList list)
    {
        if (Mesh is not null)
            list.AddMesh(this, Mesh, Transform.LocalToWorld, CastsShadows, ReceivesShadows);
    }
}

using Velmora.Engine.Physics;
using Velmora.Engine.Rendering;

namespace ProjectRuntime.Core.Solvane;

/// <summary>A component that builds the mesh which its object shows and, given a mesh collider, collides with.</summary>
public abstract class GeneratedSurface : Component
{
    private MeshRenderer? _renderer;

    /// <summary>Made at the first generation and refilled after that, so whoever holds it sees each new shape.</summary>
    public Mesh? Mesh { get; private set; }

    protected MeshRenderer Renderer => _renderer ??= Require<MeshRenderer>();

    protected static Random RandomSource(bool useSeed, int seed) => new(useSeed ? seed : Rng.Range(0, int.MaxValue));

    protected Mesh MeshNamed(string name) => Mesh ??= new Mesh(name);

    protected void Publish(Mesh shape)
    {
        Renderer.Mesh = shape;
        Get<MeshCollider>()?.SetShape(shape.Vertices, shape.Triangles);
    }
}

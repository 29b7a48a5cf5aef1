using Velmora.Engine.Physics;

namespace ProjectRuntime.Tests.Core.Solvane;

public abstract class SceneFixture : IDisposable
{
    protected TestGame Game { get; } = new();

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Game.Dispose();
    }

    /// <summary>A live object that has all its components by the time the first of them is created.</summary>
    protected static SceneObject Spawn(params Component[] components) => Spawn(Vector3.Zero, components);

    protected static SceneObject Spawn(Vector3 position, params Component[] components)
    {
        var thing = new SceneObject("Thing");
        thing.SetActive(false);
        thing.Transform.Position = position;
        Array.ForEach(components, component => thing.Add(component));
        thing.SetActive(true);
        return thing;
    }

    /// <summary>A slab whose top passes through the origin.</summary>
    protected static SceneObject Ground(float pitch = 0, float roll = 0)
    {
        var ground = new SceneObject("Ground") { Layer = Layer.Ground };
        ground.Transform.EulerAngles = new(pitch, 0, roll);
        ground.Add(new BoxCollider { Center = new(0, -1, 0), Size = new(20, 2, 20) });
        return ground;
    }
}

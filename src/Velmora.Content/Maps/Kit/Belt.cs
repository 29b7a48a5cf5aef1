using Velmora.Engine.Rendering;
using Velmora.Engine.Rendering.Modelling;

namespace Velmora.Content.Maps.Kit;

/// <summary>
/// A loop of scenery that slides its own length towards -X and starts again. Everything on it is repeated a length
/// apart for as far as the camera sees, so the restart cannot be seen.
/// </summary>
/// <param name="widthPerDepth">Half the width of the view for each metre from the camera, with room to spare.</param>
internal sealed class Belt(SceneObject root, float length, Dice dice, float widthPerDepth)
{
    private const float CameraSetback = 40;
    private const float CarpetPieceLength = 12;

    public SceneObject Root => root;
    public float Length => length;

    /// <summary>Has <paramref name="build"/> fill an object for each repeat of a thing that reaches so far from its place.</summary>
    public void Place(Vector3 at, float radius, Action<SceneObject> build)
    {
        var reach = (at.Z + CameraSetback) * widthPerDepth + radius;
        for (var x = Scalar.Repeat(at.X + reach, length) - reach; x < length + reach; x += length)
        {
            var copy = new SceneObject("Prop", root.Transform);
            copy.Transform.LocalPosition = at.WithX(x);
            build(copy);
        }
    }

    public void Place(
        Mesh mesh,
        Vector3 at,
        float yaw = 0,
        float scale = 1,
        Material? material = null,
        bool castsShadows = true
    ) => Place(at, (mesh.Bounds.Center.XZ.Length() + mesh.Bounds.Extents.XZ.Length()) * scale, prop =>
        {
            prop.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
            prop.Transform.LocalScale = new Vector3(scale);
            prop.Add(
                new MeshRenderer
                {
                    Mesh = mesh,
                    SharedMaterial = material,
                    CastsShadows = castsShadows,
                    ReceivesShadows = at.Z < 75,
                }
            );
        });

    /// <summary>Natural things: spread along the belt, each turned any way.</summary>
    public void Scatter(int count, (float, float) z, (float, float) scale, params Shape[] variants)
    {
        var meshes = Array.ConvertAll(variants, variant => variant.ToMesh());
        foreach (var spot in Spots(count, z))
            Place(dice.Pick(meshes), spot, dice.Between(0, 360), dice.In(scale));
    }

    /// <summary>Built things: each once, spread along the belt and roughly facing the road.</summary>
    public void Landmarks((float, float) z, params Shape[] landmarks)
    {
        foreach (var (spot, landmark) in Spots(landmarks.Length, z).Zip(landmarks))
            Place(landmark.ToMesh(), spot, dice.Between(-14, 14));
    }

    /// <summary>A fence or a line of poles: a section, given the distance to the next one, repeated end to end.</summary>
    public void Row(int count, float z, Func<float, Shape> section)
    {
        var mesh = section(length / count).ToMesh();
        for (var i = 0; i < count; i++)
            Place(mesh, new Vector3(length * i / count, 0, z));
    }

    /// <summary>Lays ground that spans the belt, in pieces so that only those in view are drawn.</summary>
    public void Carpet(Shape ground)
    {
        var far = ground.Bounds.Max.Z;
        foreach (var piece in ground.Faces.GroupBy(face => MathF.Floor(face.Center.X / CarpetPieceLength)))
        {
            var at = new Vector3((piece.Key + 0.5f) * CarpetPieceLength, 0, far);
            Place(new Shape(piece).At(-at).ToMesh(), at, castsShadows: false);
        }
    }

    /// <summary>One place in each equal stretch of the belt, so that there are neither clumps nor long gaps.</summary>
    public IEnumerable<Vector3> Spots(int count, (float, float) z) =>
        Enumerable
            .Range(0, count)
            .Select(i => new Vector3((i + dice.Between(0.1f, 0.9f)) * length / count, 0, dice.In(z)));
}

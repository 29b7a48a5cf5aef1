using ProjectRuntime.Core.Solvane;
using Velmora.Engine.Animation;
using Velmora.Engine.Rendering;
using Velmora.Engine.Rendering.Modelling;

namespace Velmora.Content.Maps.Kit;

/// <summary>One world's scenery while it is being built: belts that stream past at different depths, and a skyline.</summary>
internal sealed class Stage
{
    /// <summary>The z at which the level ground gives way to the hills.</summary>
    public const float HillsStart = 52;

    /// <summary>The z beyond which no enemy drives.</summary>
    public const float FarVerge = 38.2f;

    private const float NearVerge = 4.3f;
    private const float HillCell = 8;
    private const int HillRows = 12;

    /// <summary>Metres across the pieces in which the hills are drawn: a few of them span the view.</summary>
    private const float HillTileSize = 6 * HillCell;
    private const float SkylineStart = 620;

    public Stage(SceneObject parent, Look look, int seed, bool isCloseUp)
    {
        (Look, Dice, IsCloseUp) = (look, new Dice(seed), isCloseUp);
        Root = new SceneObject("Scenery", parent.Transform);
        Root.Add(new SceneLighting { Atmosphere = isCloseUp ? look.Air with { ShadowDistance = 56 } : look.Air });
        Near = AddBelt("Near", GroundPlan.Length, Scenery.RoadSpeed);
        Middle = AddBelt("Middle", length: 320, Scenery.RoadSpeed);
        Far = AddBelt("Far", length: 900, Scenery.RoadSpeed * 0.6f);
    }

    public SceneObject Root { get; }
    public Look Look { get; }
    public Dice Dice { get; }

    /// <summary>Seen from beside the car, with no enemies to keep the ground clear for.</summary>
    public bool IsCloseUp { get; }
    public List<Animator> Animators { get; } = [];

    /// <summary>The road, the battlefield and their verges, up to <see cref="HillsStart"/>.</summary>
    public Belt Near { get; }

    /// <summary>The hills and what stands on them, up to z = 150.</summary>
    public Belt Middle { get; }

    /// <summary>Landmarks beyond the hills, slowed down to make them seem larger.</summary>
    public Belt Far { get; }

    public Belt AddBelt(string name, float length, float speed)
    {
        var belt = new Belt(
            new SceneObject(name, Root.Transform),
            length,
            Dice,
            widthPerDepth: IsCloseUp ? 0.8f : 0.5f
        );
        var slide = new AnimationClip(length / speed, isLooping: true).Move(
            "",
            x: Curve.Linear((0, 0), (length / speed, -length))
        );
        Animators.Add(belt.Root.Add(new Animator { Controller = AnimatorController.Playing(slide) }));
        return belt;
    }

    /// <summary>Plants the battlefield, in a view that has no battle on it.</summary>
    public void PlantField(int count, params Shape[] variants)
    {
        if (IsCloseUp)
            Near.Scatter(count, z: (10, 36), scale: (0.6f, 1), variants);
    }

    /// <summary>Fences off what is driven on: the car's own lane or, since rammers cross into it, the whole battlefield.</summary>
    public void Barrier(int count, Func<float, Shape> section) =>
        Near.Row(count, IsCloseUp ? NearVerge : FarVerge, section);

    /// <summary>Rolling ground behind the battlefield, and a plain from there to the skyline.</summary>
    public void Hills(Color color, float height)
    {
        const float Depth = HillCell * HillRows;
        Middle.Place(new Vector3(0, 0, HillsStart + Depth / 2), radius: Middle.Length / 2, tile =>
        {
            tile.Add(FacetedGround(color)).TileSize = HillTileSize;
            tile.Add(
                new RandomBumpyPlane
                {
                    WidthSegments = (int)(Middle.Length / HillCell),
                    LengthSegments = HillRows,
                    TileSize = HillCell,
                    MaxHeight = height,
                    OnlyPositiveHeights = true,
                    UseSeed = true,
                }
            );
        });
        Plain(color.Darker(0.06f), from: HillsStart + Depth);
    }

    /// <summary>Featureless, so it need not move.</summary>
    public void Plain(Color color, float from, float height = 0)
    {
        var length = SkylineStart + 100 - from;
        var plain = Root.AddPart(
            "Plain",
            Shapes.Plate(2400, length).Paint(color).ToMesh(),
            new Vector3(0, height, from + length / 2)
        );
        plain.Require<MeshRenderer>().CastsShadows = plain.Require<MeshRenderer>().ReceivesShadows = false;
    }

    /// <summary>A mountain range too far off to be seen moving.</summary>
    public void Skyline(Color color, float height)
    {
        var range = new SceneObject("Skyline", Root.Transform);
        range.Transform.LocalPosition = new Vector3(0, -height / 3, SkylineStart - 60);
        range.Add(FacetedGround(color)).ReceivesShadows = false;
        range.Add(
            new RandomMountainPlane
            {
                WidthSegments = 44,
                LengthSegments = 3,
                Width = 2400,
                Length = 170,
                MountainHeight = height * 4 / 3,
                UseNoise = true,
                UseSeed = true,
                Seed = Dice.Seed(),
                NoiseOnX = true,
                NoiseOnY = true,
                NoiseOnZ = true,
                NoiseAmplitudeX = 18,
                NoiseAmplitudeY = height / 3,
                NoiseAmplitudeZ = 40,
            }
        );
    }

    /// <summary>A generated ground of one colour, drawn faceted, that casts no shadow.</summary>
    private static MeshRenderer FacetedGround(Color color) =>
        new()
        {
            SharedMaterial = new Material { Color = color, IsFaceted = true },
            CastsShadows = false,
        };
}

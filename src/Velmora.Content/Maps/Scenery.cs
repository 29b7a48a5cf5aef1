using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle;
using Velmora.Content.Maps.Kit;
using Velmora.Content.Maps.Landscapes;
using Velmora.Content.Tables;
using Velmora.Engine.Animation;
using Velmora.Engine.Assets;
using Velmora.Engine.Particles;
using Velmora.Engine.Physics;

namespace Velmora.Content.Maps;

public enum MapTheme
{
    DuneHighway,
    CanyonRailway,
    FloodedCauseway,
    OvergrownRuins,
    FrozenPass,
}

/// <summary>What a map's gameplay rig takes from its scenery. The effects are templates, to be cloned.</summary>
public sealed record MapScenery(
    float ScrollSpeed,
    List<Animator> ScrollingAnimators,
    ParticleEmitter PlayerTrailVfx,
    ParticleEmitter PlayerPlanterVfx,
    ParticleEmitter CameraEnvironmentalVfx
);

/// <summary>
/// The land, sky and weather of each world. Each world names one of five themes, and each theme comes by day, at dusk, in a storm and
/// at night. The car's lane is at z = 0, and the ground is level and clear as far as the enemies drive.
/// </summary>
public static class Scenery
{
    /// <summary>Metres a second at which the ground streams towards -X.</summary>
    public const float RoadSpeed = 24;

    private static readonly int s_themeCount = Enum.GetValues<MapTheme>().Length;

    /// <summary>Every row of the world table gets a map and a home backdrop.</summary>
    public static int WorldCount => GameData.Shipped.Get<DWorld>().Data.Count;

    /// <summary>
    /// The world row's <c>RendererDataIndex</c>, from 1, names its theme: the map, the home backdrop, the colour grade
    /// and the enemies' trails all follow that one column. A talent of a world still to come lies in the last one's.
    /// </summary>
    public static MapTheme ThemeOf(int worldNumber)
    {
        var worlds = GameData.Shipped.Get<DWorld>().Data;
        return (MapTheme)(worlds[int.Clamp(worldNumber, 1, worlds.Count) - 1].RendererDataIndex - 1);
    }

    public static void Register(AssetCatalog catalog)
    {
        foreach (var worldNumber in Enumerable.Range(1, WorldCount))
            catalog.Template($"home/backdrop_{worldNumber}.prefab", () => HomeBackdrop(worldNumber));
    }

    /// <summary>Adds a battle's scenery, with a ground that flings wrecks back down the road.</summary>
    public static MapScenery Build(int worldNumber, SceneObject parent)
    {
        var stage = Raise(worldNumber, parent, isCloseUp: false);
        var ground = new SceneObject("Ground", parent.Transform) { Layer = Layer.Ground };
        ground.Add(new BoxCollider { Center = new Vector3(0, -2, 20), Size = new Vector3(300, 4, 140) });
        ground.Add(new FakeGroundPhysics { Force = 9 });
        AddBumps(stage);

        var effects = new SceneObject("Effects", parent.Transform);
        effects.SetActive(false);
        var grit = RoadSpray.Grit(effects);
        if (stage.Look.HasStars)
            RoadSpray.AddHeadlightBeams(grit.Object);
        return new MapScenery(
            ScrollSpeed: 1,
            stage.Animators,
            RoadSpray.Plume(effects),
            grit,
            stage.Look.Weather.BuildForCamera(effects)
        );
    }

    /// <summary>Swells in the car's lane, too low to draw. Only its suspension, which casts rays, ever meets them.</summary>
    private static void AddBumps(Stage stage)
    {
        const float Radius = 16;
        foreach (var spot in stage.Near.Spots(11, z: (-2, 2)))
        {
            var center = Vector3.Up * (stage.Dice.Between(0.15f, 0.35f) - Radius);
            stage.Near.Place(spot, radius: 0, bump =>
            {
                bump.Layer = Layer.Ground;
                bump.Add(
                    new SphereCollider
                    {
                        Center = center,
                        Radius = Radius,
                        InteractsWith = LayerMask.None,
                    }
                );
            });
        }
    }

    /// <summary>The same road for a low camera beside the car, with the empty battlefield planted.</summary>
    private static SceneObject HomeBackdrop(int worldNumber)
    {
        var root = new SceneObject($"Backdrop{worldNumber}");
        var stage = Raise(worldNumber, root, isCloseUp: true);
        stage.Look.Weather.BuildForCamera(root).Transform.LocalPosition = new Vector3(0, 3, -12);
        return root;
    }

    private static Stage Raise(int worldNumber, SceneObject parent, bool isCloseUp)
    {
        Landscape landscape = ThemeOf(worldNumber) switch
        {
            MapTheme.DuneHighway => new DuneHighway(),
            MapTheme.CanyonRailway => new CanyonRailway(),
            MapTheme.FloodedCauseway => new FloodedCauseway(),
            MapTheme.OvergrownRuins => new OvergrownRuins(),
            _ => new FrozenPass(),
        };
        var look = landscape.Looks[(worldNumber - 1) / s_themeCount % landscape.Looks.Count];
        var stage = new Stage(parent, look.WithDust(landscape.Dust), seed: worldNumber, isCloseUp);
        Sky.Build(stage);
        landscape.Build(stage);
        return stage;
    }
}

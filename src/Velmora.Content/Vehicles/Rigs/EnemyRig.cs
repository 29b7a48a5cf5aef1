using ProjectRuntime.Core.Solvane;
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Battle.Presentation;
using Velmora.Content.Effects;
using Velmora.Engine.Animation;
using Velmora.Engine.Behaviours;
using Velmora.Engine.Navigation;
using Velmora.Engine.Rendering;

namespace Velmora.Content.Vehicles.Rigs;

/// <summary>
/// The rank and file. Their rows are all MULTIPART, though they have no parts: that is what makes a dead enemy's own
/// model tumble down the road.
/// </summary>
internal static class EnemyRig
{
    /// <summary>Shots fly level, and from any higher they would pass over the player's car.</summary>
    private const float MaxShotHeight = 2;

    public static SceneObject Raider(string name, VehicleModel model, Func<SharedVariables, BehaviourNode> tree)
    {
        var enemy = new SceneObject(name) { Layer = Layer.Enemy };
        var sway = enemy.AddChild("Sway");
        sway.Add(
            new RandomMeander
            {
                XAmplitude = 0.3f,
                ZAmplitude = 0.6f,
                XFrequency = 0.5f,
                ZFrequency = 0.4f,
            }
        );
        var chassis = AddChassis(sway, model, VehicleMotions.Raider);
        chassis.AddRollingWheels(model);
        enemy.AddDriver(tree, acceleration: 9, radius: model.Body.Bounds.Extents.Z * 0.8f);
        enemy.AddEnemy(model, chassis.AddWake(model));
        return enemy;
    }

    /// <summary>A flyer in a ring of light, which sets it off from the scenery and marks it as a prize.</summary>
    public static SceneObject SupplyDrone(string name, VehicleModel model)
    {
        var drone = Flyer(name, model, wearsEnemyPaint: false);
        var wake = drone.Require<EnemyUnit>().ObjectsToHide[0];
        wake.AddHalo(FxColors.Repair.Lighter(0.5f).WithAlpha(0.9f), 7.5f);
        wake.AddShockwave(FxColors.Repair, 7, 0.8f).Streaming(1.25f).Require<ParticleRenderer>().Prominence = 0;
        return drone;
    }

    public static SceneObject Flyer(string name, VehicleModel model, bool wearsEnemyPaint)
    {
        var enemy = new SceneObject(name) { Layer = Layer.Enemy };
        var hover = enemy.AddChild("Hover");
        hover.Add(new HoverBobbing { BobAmplitude = new(0.15f, 0.25f, 0.25f), BobFrequency = new(1.3f, 2.6f, 1.1f) });
        var chassis = AddChassis(hover, model, VehicleMotions.Flyer);
        chassis.AddRollingWheels(model);
        enemy.Add(new BehaviourTree { Build = EnemyTrees.Flying, RunsWhenEnabled = false });
        enemy.AddEnemy(model, chassis.AddWake(model, raisesDust: false), wearsEnemyPaint);
        return enemy;
    }

    /// <summary>Drives over the road without turning, so that the vehicle stays side-on to the camera.</summary>
    public static void AddDriver(
        this SceneObject enemy,
        Func<SharedVariables, BehaviourNode> tree,
        float acceleration,
        float radius
    )
    {
        enemy.Add(
            new NavAgent
            {
                Acceleration = acceleration,
                StoppingDistance = 0.3f,
                Radius = radius,
            }
        );
        enemy.Add(new BehaviourTree { Build = tree, RunsWhenEnabled = false });
    }

    /// <summary>Makes an enemy of the meshes that are below the object by now.</summary>
    /// <param name="wake">What stops when it dies.</param>
    /// <param name="weakpoint">The marker of a boss's part; only a part has one.</param>
    public static void AddEnemy(
        this SceneObject enemy,
        VehicleModel model,
        SceneObject wake,
        bool wearsEnemyPaint = true,
        SceneObject? weakpoint = null
    )
    {
        // Not the mesh's bounds, or a flag would lift the health bar and the smoke with it.
        var bounds = model.HitBoxes.Aggregate((all, box) => all.Including(box));
        var girth = float.Clamp(bounds.Size.Z / 4, 0.7f, 2.2f);
        var meshes = enemy.GetAllInChildren<MeshRenderer>();
        var top = enemy.AddChild("Top", bounds.Center.WithY(bounds.Max.Y + 0.5f)).Transform;
        var centre = enemy.AddChild("Centre", bounds.Center);
        var fire = centre.AddChild("Wrecked").Hidden();
        fire.AddBurning(girth);
        wake.AddDamageSmoke(bounds.Center.WithY(bounds.Max.Y * 0.8f), girth);

        enemy.AddHitBoxes(model.HitBoxes);
        enemy.Add(new DamageFlash { MeshRenderers = meshes });
        enemy.Add(
            new EnemyUnit
            {
                UnitSize =
                    bounds.Size.Z < 3.5f ? UnitSize.Small
                    : bounds.Size.Z < 7.5f ? UnitSize.Medium
                    : UnitSize.Big,
                AttackTransform = enemy.AddChild("Shots", Vector3.Up * ShotHeight(model)).Transform,
                HpBarPosition = top,
                FxTopAnchorTransform = top,
                FxCenterAnchorTransform = centre.Transform,
                FxBottomAnchorTransform = enemy.Transform,
                IsUsingDifferentMat = wearsEnemyPaint,
                Renderers = [.. meshes],
                ObjectsToHide = [wake],
                ObjectsToShow = [fire],
                BossPartsParentTransform = enemy.Transform.Find(VehicleMotions.ChassisName),
                IsBodyPart = weakpoint != null,
                WeakpointVfx = weakpoint,
                // Models are built facing +Z and driven facing +X.
                BodyReach = new(float.Max(bounds.Max.Z, -bounds.Min.Z), float.Max(bounds.Max.X, -bounds.Min.X)),
                BodyBounds = bounds,
            }
        );
    }

    private static float ShotHeight(VehicleModel model) =>
        MathF.Min(
            MaxShotHeight,
            model.Turret is { } turret ? turret.Pivot.Y + turret.Muzzle.Y : model.Body.Bounds.Center.Y
        );

    private static SceneObject AddChassis(SceneObject parent, VehicleModel model, AnimatorController motion)
    {
        var chassis = parent.AddChild(VehicleMotions.ChassisName);
        chassis.AddBody(VehicleMotions.BodyName, model);
        chassis.Add(new Animator { Controller = motion });
        chassis.Add(new StartAnimationAtRandomFrame { StatesToRandomize = [UnitAnimationDriver.SpawnState] });
        chassis.Add(new EnemyTroop_Animation { AttackStateIsControlledByAnimEvent = false });
        return chassis;
    }
}

/*
 * Assembles a boss as scene trees: a hull that drives, with its carriages, vines and hardpoints,
 * and the separate enemies for its guns and core. Hull and Part both end in AddEnemy from
 * EnemyRig, which works on the meshes already below an object, so bodies and wheels must be in
 * place before that call. Hull does not call Part; it leaves a named hardpoint at each mount, with
 * a hidden fire ready on it.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Core.Solvane.Facing;
using ProjectRuntime.FeatureBased.Battle.Cars;
using ProjectRuntime.FeatureBased.Battle.Presentation;
using Velmora.Content.Effects;
using Velmora.Content.Sounds;
using Velmora.Engine.Animation;
using Velmora.Engine.Behaviours;
using Velmora.Engine.Rendering;

namespace Velmora.Content.Vehicles.Rigs;

/// <summary>A boss is a hull, which spawns two guns and a core on its hardpoints. Each is an enemy of its own.</summary>
internal static class BossRig
{
    /// <summary>Metres between the two points of a carriage that follow the locomotive's path.</summary>
    private const float BogieSpan = 2;

    public static SceneObject Hull(string name, BossModel model, Func<SharedVariables, BehaviourNode> tree)
    {
        var boss = new SceneObject(name) { Layer = Layer.Enemy };
        boss.Add(new Animator { Controller = VehicleMotions.Boss });
        var chassis = boss.AddChild(VehicleMotions.ChassisName);
        chassis.AddBody(VehicleMotions.BodyName, model.Hull);
        chassis.AddRollingWheels(model.Hull);
        // Carriages join before AddEnemy, which gathers the mesh renderers it finds at that
        // moment; one added later would be left out of the damage flash.
        AddCarriages(boss, model.Carriages);

        boss.AddDriver(tree, acceleration: 5, radius: 0);
        boss.AddEnemy(model.Hull, chassis.AddWake(model.Hull));
        // AddEnemy sees only the hull's boxes and places the health bar by them, so the carriages'
        // boxes are added apart. Each is relative to its own carriage and shifts back with it:
        // with Behind at 6, a box centred on z = 1 ends at z = -5.
        boss.AddHitBoxes(
            model.Carriages.SelectMany(carriage =>
                carriage.Model.HitBoxes.Select(box => box with { Center = box.Center + Vector3.Back * carriage.Behind })
            )
        );
        AddHardpoints(boss, chassis, ("FRONT_GUN", model.FrontGun), ("REAR_GUN", model.RearGun), ("CORE", model.Core));
        if (model.Vines is { } vines)
            AddVines(chassis, vines);
        return boss;
    }

    public static SceneObject Part(string name, VehicleModel model)
    {
        var part = new SceneObject(name) { Layer = Layer.Enemy };
        part.AddBody(VehicleMotions.BodyName, model);
        part.Add<EnemyMaterialPicker>();

        // This one box replaces the model's own, so AddEnemy derives the part's size class,
        // anchors and fire from it.
        var bounds = model.Turret is { } turret ? model.Body.Bounds.Including(SweepOf(turret)) : model.Body.Bounds;
        part.AddEnemy(
            model with
            {
                HitBoxes = [bounds],
            },
            part.AddWake(model, raisesDust: false),
            weakpoint: AddWeakpointMarker(part, bounds)
        );
        return part;
    }

    /// <summary>A box that holds most of a turret, whichever way it points.</summary>
    private static Bounds SweepOf(Turret turret)
    {
        // The footprint becomes a square on the pivot, with the mesh's X size as its side: 3 long
        // and 1 wide gives 3 by 3, reaching 1.5 each way. A barrel that runs further than that
        // from the pivot sticks out.
        var mesh = turret.Mesh.Bounds;
        return new Bounds(turret.Pivot + Vector3.Up * mesh.Center.Y, mesh.Size.WithZ(mesh.Size.X));
    }

    private static void AddHardpoints(SceneObject boss, SceneObject chassis, params (string Id, BossPart Part)[] mounts)
    {
        boss.Add<HardpointManager>();
        var stumps = boss.Add<EnableHardpointVFX>();
        foreach (var (id, part) in mounts)
        {
            var hardpoint = chassis.AddChild(id, part.At);
            hardpoint.Add(new HardpointTransforms { Id = id });
            var stump = hardpoint.AddChild("Stump").Hidden();
            stump.AddBurning(2);
            // Names and fires are paired by index, so both lists must grow together.
            stumps.HardpointNames.Add(id);
            stumps.HardpointVFXObjects.Add(stump);
        }
    }

    private static void AddCarriages(SceneObject boss, Carriage[] carriages)
    {
        if (carriages.Length == 0)
            return;

        var train = boss.Add(
            new TrainChainController_Bogie
            {
                PositionTightness = 30,
                CarLengths = [.. carriages.Select(_ => BogieSpan)],
            }
        );
        // Distance from the boss's origin back to the rear point of the previous carriage.
        // Carriages 6 and 11 behind have points at 5 and 7, then 10 and 12, so the gaps are 5 and
        // 3. The array must run from front to back, or a gap turns negative.
        var coupling = 0f;
        foreach (var (model, behind) in carriages)
        {
            var carriage = boss.AddChild("Carriage", Vector3.Back * behind);
            carriage.AddBody(VehicleMotions.BodyName, model);
            carriage.AddRollingWheels(model);
            train.Followers.Add(carriage.Transform);
            train.PerCarSpacing.Add(behind - BogieSpan / 2 - coupling);
            coupling = behind + BogieSpan / 2;
        }
    }

    private static void AddVines(SceneObject chassis, Vines vines)
    {
        var growth = chassis.AddChild("Vines");
        foreach (var path in vines.Paths)
        {
            var vine = growth.AddChild("Vine");
            // Spacing equals the length of a piece, so that pieces follow one another end to end.
            vine.Add(new SplineInstancer { Spline = path, Spacing = vines.PieceLength });
            vine.Add(
                new SplineInstantiateRangeAndTaper
                {
                    StartRadius = 1.2f,
                    EndRadius = 0.35f,
                    RandomMinDeg = -180,
                    RandomMaxDeg = 180,
                }
            );
        }

        // The piece has no parent, as it is only the pattern handed to VineAnimation.
        var piece = new SceneObject("Vine piece");
        piece.Add(new MeshRenderer { Mesh = vines.Piece });
        growth.Add(new VineAnimation { VinePrefab = piece });
    }

    /// <summary>A pulsing target, held out toward the camera so that the part does not hide it.</summary>
    private static SceneObject AddWeakpointMarker(SceneObject part, Bounds bounds)
    {
        var gold = FxColors.Gold;
        var marker = part.AddChild("Weak point", bounds.Center + new Vector3(bounds.Extents.X + 1, 0.5f, 0)).Hidden();
        marker.Add<Billboard>();
        marker.Add(new Animator { Controller = VehicleMotions.WeakpointPulse });
        marker.AddSound(SoundName.Telegraph);
        marker
            .AddChild("Glow")
            .Add(
                new Disc
                {
                    Radius = 2.2f,
                    Color = gold.WithAlpha(0),
                    InnerColor = gold.WithAlpha(0.55f),
                    IsAdditive = true,
                }
            );
        var sight = marker.AddChild(VehicleMotions.SightName);
        // Four arcs of 60 degrees start at 15, 105, 195 and 285, which leaves gaps of 30 centred
        // on 0, 90, 180 and 270.
        for (var start = 15; start < 360; start += 90)
            sight.Add(
                new Disc
                {
                    IsRing = true,
                    Radius = 1.6f,
                    Thickness = 0.28f,
                    StartAngle = start,
                    EndAngle = start + 60,
                    Color = gold,
                }
            );
        return marker;
    }
}

using Velmora.Content.Vehicles.Models;
using Velmora.Content.Vehicles.Rigs;
using Velmora.Engine.Assets;
using Velmora.Engine.Behaviours;
using Velmora.Engine.Rendering;

namespace Velmora.Content.Vehicles;

/// <summary>The player's unit and cars, and every enemy: each a model, rigged to move, fight and be wrecked.</summary>
public static class VehiclesContent
{
    public const string PlayerAddress = "battle/player.prefab";

    public static void Register(AssetCatalog catalog)
    {
        catalog.Template(PlayerAddress, PlayerRig.Build);
        RegisterCars(catalog);
        RegisterPaints(catalog);
        RegisterRaiders(catalog);
        RegisterDrones(catalog);
        RegisterBosses(catalog);
    }

    private static void RegisterCars(AssetCatalog catalog)
    {
        Car("comet", () => CarModels.Comet);
        Car("bulwark", () => CarModels.Bulwark);
        Car("viper", () => CarModels.Viper);

        void Car(string name, Func<CarModel> model) => catalog.Template($"cars/{name}.prefab", () => CarRig.Build(name, model()));
    }

    private static void RegisterPaints(AssetCatalog catalog)
    {
        Paint("rust", "#C2431F");
        Paint("soot", "#8C2F2A");
        Paint("ochre", "#C9621A");

        void Paint(string name, string color) =>
            catalog.Asset($"materials/enemy_{name}.mat", () => new Material { Name = name, PaintColor = Color.Hex(color) });
    }

    private static void RegisterRaiders(AssetCatalog catalog)
    {
        Raider("buggy", () => EnemyModels.Buggy, EnemyTrees.Roaming);
        Raider("biker", () => EnemyModels.Biker, EnemyTrees.Darting);
        Raider("technical", () => EnemyModels.Technical, EnemyTrees.Roaming);
        Raider("rammer", () => EnemyModels.Rammer, EnemyTrees.Roaming);
        Raider("scatter", () => EnemyModels.Scatter, EnemyTrees.Roaming);
        Raider("mortar", () => EnemyModels.Mortar, EnemyTrees.Lumbering);
        Raider("missile", () => EnemyModels.Missile, EnemyTrees.Lumbering);
        Raider("lancer", () => EnemyModels.Lancer, EnemyTrees.Sniping);
        Raider("sweeper", () => EnemyModels.Sweeper, EnemyTrees.Lumbering);
        Raider("junker", () => EnemyModels.Junker, EnemyTrees.Lumbering);
        Raider("tanker", () => EnemyModels.Tanker, EnemyTrees.Lumbering);
        Raider("dozer", () => EnemyModels.Dozer, EnemyTrees.Lumbering);
        catalog.Template(EnemyAddress("gyro"), () => EnemyRig.Flyer("gyro", EnemyModels.Gyro, wearsEnemyPaint: true));

        void Raider(string name, Func<VehicleModel> model, Func<SharedVariables, BehaviourNode> tree) =>
            catalog.Template(EnemyAddress(name), () => EnemyRig.Raider(name, model(), tree));
    }

    private static void RegisterDrones(AssetCatalog catalog)
    {
        Drone("drone_rocket", () => DroneModels.Rocket);
        Drone("drone_laser", () => DroneModels.Laser);
        Drone("drone_shotgun", () => DroneModels.Shotgun);
        Drone("drone_health", () => DroneModels.Health);
        Drone("drone_attack_boost", () => DroneModels.AttackBoost);

        void Drone(string name, Func<VehicleModel> model) =>
            catalog.Template(EnemyAddress(name), () => EnemyRig.Flyer(name, model(), wearsEnemyPaint: false));
    }

    private static void RegisterBosses(AssetCatalog catalog)
    {
        Boss("war_rig", () => BossModels.WarRig, EnemyTrees.Lumbering);
        Boss("train", () => BossModels.Train, EnemyTrees.OnRails);
        Boss("hovercraft", () => BossModels.Hovercraft, EnemyTrees.Roaming);
        Boss("overgrowth", () => BossModels.Overgrowth, EnemyTrees.Lumbering);
        Boss("icebreaker", () => BossModels.Icebreaker, EnemyTrees.Sniping);

        void Boss(string name, Func<BossModel> model, Func<SharedVariables, BehaviourNode> tree)
        {
            catalog.Template(EnemyAddress(name), () => BossRig.Hull(name, model(), tree));
            catalog.Template(EnemyAddress($"{name}_front_gun"), () => BossRig.Part($"{name} front gun", model().FrontGun.Model));
            catalog.Template(EnemyAddress($"{name}_rear_gun"), () => BossRig.Part($"{name} rear gun", model().RearGun.Model));
            catalog.Template(EnemyAddress($"{name}_core"), () => BossRig.Part($"{name} core", model().Core.Model));
        }
    }

    private static string EnemyAddress(string name) => $"enemies/{name}.prefab";
}

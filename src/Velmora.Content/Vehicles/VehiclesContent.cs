using Velmora.Content.Vehicles.Models.Bosses;
using Velmora.Content.Vehicles.Models.Cars;
using Velmora.Content.Vehicles.Models.Enemies;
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
        Car("comet", () => Comet.Model);
        Car("bulwark", () => Bulwark.Model);
        Car("viper", () => Viper.Model);

        void Car(string name, Func<CarModel> model) =>
            catalog.Template($"cars/{name}.prefab", () => CarRig.Build(name, model()));
    }

    private static void RegisterPaints(AssetCatalog catalog)
    {
        Paint("rust", "#C2431F");
        Paint("soot", "#8C2F2A");
        Paint("ochre", "#C9621A");

        void Paint(string name, string color) =>
            catalog.Asset($"materials/enemy_{name}.mat", () =>
                new Material { Name = name, PaintColor = Color.Hex(color) }
            );
    }

    private static void RegisterRaiders(AssetCatalog catalog)
    {
        Raider("buggy", () => Buggy.Model, EnemyTrees.Roaming);
        Raider("biker", () => Biker.Model, EnemyTrees.Darting);
        Raider("technical", () => Technical.Model, EnemyTrees.Roaming);
        Raider("rammer", () => Rammer.Model, EnemyTrees.Roaming);
        Raider("scatter", () => FlakVan.Model, EnemyTrees.Roaming);
        Raider("mortar", () => MortarCarrier.Model, EnemyTrees.Lumbering);
        Raider("missile", () => MissileTruck.Model, EnemyTrees.Lumbering);
        Raider("lancer", () => Lancer.Model, EnemyTrees.Sniping);
        Raider("sweeper", () => Tank.Model, EnemyTrees.Lumbering);
        Raider("junker", () => Junker.Model, EnemyTrees.Lumbering);
        Raider("tanker", () => Tanker.Model, EnemyTrees.Lumbering);
        Raider("dozer", () => Dozer.Model, EnemyTrees.Lumbering);
        catalog.Template(EnemyAddress("gyro"), () => EnemyRig.Flyer("gyro", Gyro.Model, wearsEnemyPaint: true));

        void Raider(string name, Func<VehicleModel> model, Func<SharedVariables, BehaviourNode> tree) =>
            catalog.Template(EnemyAddress(name), () => EnemyRig.Raider(name, model(), tree));
    }

    private static void RegisterDrones(AssetCatalog catalog)
    {
        Drone("drone_rocket", () => Drones.Rocket);
        Drone("drone_laser", () => Drones.Laser);
        Drone("drone_shotgun", () => Drones.Shotgun);
        Drone("drone_health", () => Drones.Health);
        Drone("drone_attack_boost", () => Drones.AttackBoost);

        void Drone(string name, Func<VehicleModel> model) =>
            catalog.Template(EnemyAddress(name), () => EnemyRig.SupplyDrone(name, model()));
    }

    private static void RegisterBosses(AssetCatalog catalog)
    {
        Boss("war_rig", WarRig.Build, EnemyTrees.Lumbering);
        Boss("train", Train.Build, EnemyTrees.OnRails);
        Boss("hovercraft", Hovercraft.Build, EnemyTrees.Roaming);
        Boss("overgrowth", Overgrowth.Build, EnemyTrees.Lumbering);
        Boss("icebreaker", Icebreaker.Build, EnemyTrees.Sniping);

        void Boss(string name, Func<BossModel> build, Func<SharedVariables, BehaviourNode> tree)
        {
            var model = Shared(catalog, name, build);
            catalog.Template(EnemyAddress(name), () => BossRig.Hull(name, model(), tree));
            catalog.Template(EnemyAddress($"{name}_front_gun"), () =>
                BossRig.Part($"{name} front gun", model().FrontGun.Model)
            );
            catalog.Template(EnemyAddress($"{name}_rear_gun"), () =>
                BossRig.Part($"{name} rear gun", model().RearGun.Model)
            );
            catalog.Template(EnemyAddress($"{name}_core"), () => BossRig.Part($"{name} core", model().Core.Model));
        }
    }

    /// <summary>
    /// A boss's model is an asset that its hull and parts share, made for the first of them that a scene builds.
    /// Nobody holds it, so it goes when the scene does, with them: a battle keeps only its own boss, and not the
    /// bosses of every world played before it. The rank and file stay made, since a late battle sends in nearly all
    /// of them.
    /// </summary>
    /// <returns>How a template reaches the model.</returns>
    private static Func<BossModel> Shared(AssetCatalog catalog, string name, Func<BossModel> build)
    {
        var address = $"models/{name}.model";
        catalog.Asset(address, build);
        return () => AssetStore.Peek<BossModel>(address);
    }

    private static string EnemyAddress(string name) => $"enemies/{name}.prefab";
}

/*
 * Maps the names of cars, guns, enemies and drones to models made by Blockout. Properties with an
 * initialiser build and keep one model; those written with an arrow return another property's
 * value at each read, so several names can share one model.
 */
using Velmora.Engine.Rendering.Modelling;

namespace Velmora.Content.Vehicles.Models;

public static class CarModels
{
    public static CarModel Comet { get; } = new(Blockout.Truck(4.5f, "#2ED3C6", isArmed: false), new(0, 1.3f, -0.5f));
    public static CarModel Bulwark => Comet;
    public static CarModel Viper => Comet;
}

public static class GunModels
{
    public static GunModel Minigun => Blockout.Gun;
    public static GunModel Rocket => Blockout.Gun;
    public static GunModel Laser => Blockout.Gun;
    public static GunModel Shotgun => Blockout.Gun;
}

/// <summary>
/// Lancer, for example, returns the Buggy instance. The aliases are arrows, so their place in the
/// list does not matter; an initialiser that copied a property declared below it would read null.
/// </summary>
public static class EnemyModels
{
    public static VehicleModel Buggy { get; } = Blockout.Truck(3.8f);
    public static VehicleModel Biker { get; } = Blockout.Truck(3);
    public static VehicleModel Technical { get; } = Blockout.Truck(5);
    public static VehicleModel Rammer { get; } = Blockout.Truck(4.6f, isArmed: false);
    public static VehicleModel Scatter => Technical;
    public static VehicleModel Mortar => Technical;
    public static VehicleModel Missile => Technical;
    public static VehicleModel Lancer => Buggy;
    public static VehicleModel Sweeper => Technical;
    public static VehicleModel Junker => Technical;
    public static VehicleModel Tanker => Rammer;
    public static VehicleModel Dozer => Rammer;
    /// <summary>
    /// Paintwork is the finish that takes the enemy's own tint, whereas the drones in DroneModels
    /// pass a fixed colour.
    /// </summary>
    public static VehicleModel Gyro { get; } = Blockout.Drone(Swatch.Paintwork());
}

public static class DroneModels
{
    public static VehicleModel Rocket { get; } = Blockout.Drone("#FFB52E");
    public static VehicleModel Laser => Rocket;
    public static VehicleModel Shotgun => Rocket;
    public static VehicleModel Health => Rocket;
    public static VehicleModel AttackBoost => Rocket;
}

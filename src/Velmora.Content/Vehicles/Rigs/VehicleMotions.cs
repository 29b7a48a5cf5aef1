/*
 * Defines the animator controllers that turn unit flags and triggers into vehicle movement. Each
 * is a static property built once, so all vehicles using it share one controller and nothing about
 * a single vehicle may be stored here. Troop and WithRam add whole groups of states to a
 * controller, while Lean, Rumble and Wobble make the clips and curves inside them. Clips reach
 * objects by path from the animated object, with an empty path for that object itself, and clip
 * events call back into the car or play a sound.
 */
using ProjectRuntime.Core;
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Battle.Cars;
using ProjectRuntime.FeatureBased.Battle.Presentation;
using Velmora.Content.Sounds;
using Velmora.Engine.Animation;
using static Velmora.Engine.Animation.AnimatorController;

namespace Velmora.Content.Vehicles.Rigs;

/// <summary>The animations of vehicles. All face +Z, so positive yaw swings the nose toward the camera.</summary>
internal static class VehicleMotions
{
    /// <summary>
    /// Clips find their targets by these names, so the objects in a rig must bear them; for a boss
    /// the body must sit directly under the chassis, as its path is "Chassis/Body".
    /// </summary>
    public const string ChassisName = "Chassis";
    public const string BodyName = "Body";
    public const string SightName = "Sight";

    /// <summary>
    /// The state that the others return to. WithRam ends its chain here without adding the state,
    /// so the controller passed to it must define it.
    /// </summary>
    private const string Cruise = "Cruise";
    private const string WindUp = "Wind up";
    /// <summary>
    /// Left as soon as RamFlag is false, so that flag must be up by the time PrepareRamFlag falls,
    /// or the charge gives way to the retreat at once.
    /// </summary>
    private const string Charge = "Charge";
    private const string Retreat = "Retreat";

    /// <summary>Swerves out and back in a dodge, and slews when rammed. The rocking is left to its springs.</summary>
    public static AnimatorController Car { get; } =
        new AnimatorController()
            .State(Cruise)
            .State("Dodge out", Lean("", yaw: 20, roll: 0).Event<SimpleCar>(0, SwerveOut))
            .State("Dodge back", Lean("", yaw: -14, roll: 0).Event<SimpleCar>(0, car => Springs(car).ImpactFromRight()))
            .State(
                "Rammed",
                new AnimationClip(0.5f)
                    .Turn("", y: Wobble(0.5f, 12), z: Wobble(0.5f, -6))
                    .Event<SimpleCar>(0.05f, TakeRam)
            )
            .When(AnyState, "Rammed", 0.03f, Condition.True(PlayerUnit.RamImpactFlag))
            .When(Cruise, "Dodge out", 0.1f, Condition.True(PlayerUnit.DodgeOutFlag))
            .When("Dodge out", "Dodge back", 0.14f, Condition.False(PlayerUnit.DodgeOutFlag))
            .When("Dodge back", Cruise, 0.18f, Condition.False(PlayerUnit.DodgeBackFlag))
            .AtEnd("Rammed", Cruise);

    /// <summary>
    /// Rumble moves only the body, while the ram's clips turn the animated object itself, hence the
    /// empty path. A flinch starts only from Cruise, so a hit does not break off a ram.
    /// </summary>
    public static AnimatorController Raider { get; } = WithRam(Troop(Rumble(BodyName, 1)), "");

    /// <summary>
    /// Has no ram states. The nose dips between 8 and 13 degrees while the roll sways from -5 to 5,
    /// and the first and last keys match so that the loop has no jump. Troop's flinch still turns
    /// the object named by BodyName.
    /// </summary>
    public static AnimatorController Flyer { get; } =
        Troop(
            new AnimationClip(2.4f, isLooping: true).Turn(
                "",
                x: Curve.Smooth((0, 8), (1.2f, 13), (2.4f, 8)),
                z: Curve.Smooth((0, -5), (1.2f, 5), (2.4f, -5))
            )
        );

    /// <summary>For the root of a boss, which waits for its death state to play out.</summary>
    public static AnimatorController Boss { get; } =
        WithRam(new AnimatorController().State(Cruise, Rumble($"{ChassisName}/{BodyName}", 0.4f)), ChassisName)
            .State("Dying", new AnimationClip(1.6f).Turn(ChassisName, z: Wobble(1.6f, 6)))
            .When(AnyState, "Dying", 0.05f, Condition.Trigger(EnemyUnit.BossDeathTrigger));

    /// <summary>
    /// The scale ends where it began, but the turn snaps from 90 degrees back to 0 at each loop,
    /// which stays unseen only on a sight that looks the same after a quarter turn.
    /// </summary>
    public static AnimatorController WeakpointPulse { get; } =
        Playing(
            new AnimationClip(0.8f, isLooping: true)
                .Scale(SightName, Curve.Smooth((0, 1.1f), (0.4f, 0.85f), (0.8f, 1.1f)))
                .Turn(SightName, z: Curve.Linear((0, 0), (0.8f, 90)))
        );

    /// <summary>The states that the troop driver plays. A wreck's tumble is physics, so its clip only gives it time.</summary>
    private static AnimatorController Troop(AnimationClip cruise) =>
        new AnimatorController()
            .State(Cruise, cruise)
            .State(UnitAnimationDriver.SpawnState, cruise)
            .State("Flinch", new AnimationClip(0.25f).Turn(BodyName, z: Wobble(0.25f, 5)))
            .State(UnitAnimationDriver.DeathState, new AnimationClip(0.9f))
            .AtEnd(UnitAnimationDriver.SpawnState, Cruise)
            .When(Cruise, "Flinch", 0.03f, Condition.Trigger(EnemyTroop_Animation.HitTrigger))
            .AtEnd("Flinch", Cruise, 0.05f);

    /// <summary>The wind-up is a ram's telegraph: the vehicle fishtails and sounds a warning before it charges.</summary>
    private static AnimatorController WithRam(AnimatorController controller, string path) =>
        controller
            .State(
                WindUp,
                new AnimationClip(2)
                    .Turn(path, y: Wobble(2, 9, swings: 12))
                    .Event<EnemyUnit>(0, _ => Play(SoundName.Telegraph))
            )
            .State(Charge, Lean(path, yaw: 22, roll: 8))
            .State(Retreat, Lean(path, yaw: -12, roll: -5))
            .When(AnyState, WindUp, 0.1f, Condition.True(EnemyUnit.PrepareRamFlag))
            .When(WindUp, Charge, 0.12f, Condition.False(EnemyUnit.PrepareRamFlag))
            .When(Charge, Retreat, 0.2f, Condition.False(EnemyUnit.RamFlag))
            .When(Retreat, Cruise, 0.3f, Condition.False(EnemyUnit.RetreatFlag));

    /// <summary>
    /// Runs at time 0 of "Dodge out". The clip only yaws the car, so the rocking comes from this
    /// push on the springs; "Dodge back" pushes from the other side, without a sound.
    /// </summary>
    private static void SwerveOut(SimpleCar car)
    {
        Play(SoundName.Dodge);
        Springs(car).ImpactFromLeft();
    }

    /// <summary>
    /// Runs 0.05 s into "Rammed", just before the yaw first peaks: Wobble(0.5, 12) gives 12 degrees
    /// at 0.083 s, -8 at 0.25 s, 4 at 0.417 s and rest at 0.5 s.
    /// </summary>
    private static void TakeRam(SimpleCar car)
    {
        // RamImpactFlag has to fall before the clip ends, since the transition from any state
        // would otherwise still hold and could start "Rammed" again.
        car.SetRamImpactFalseAnimationEvent();
        Springs(car).ImpactFromRight();
    }

    /// <summary>
    /// Looked up from the car that raised the event, because the controller is shared; the car's
    /// body must carry the component.
    /// </summary>
    private static ApplyDirectionalImpact Springs(SimpleCar car) => car.CarBody.Require<ApplyDirectionalImpact>();

    /// <summary>
    /// Both curves are constant, so the pose is the same at any moment of the clip and can be held
    /// until a flag changes. The easing is left to the transitions, such as the 0.14 s from a yaw
    /// of 20 to -14 in a dodge.
    /// </summary>
    private static AnimationClip Lean(string path, float yaw, float roll) =>
        new AnimationClip(0.3f).Turn(path, y: Curve.Constant(yaw), z: Curve.Constant(roll));

    /// <summary>The suspension working over a rough road.</summary>
    private static AnimationClip Rumble(string path, float roughness) =>
        new AnimationClip(1.1f, isLooping: true)
            .Move(
                path,
                y: Curve.Smooth(
                    (0, 0),
                    (0.15f, 0.07f * roughness),
                    (0.35f, -0.04f * roughness),
                    (0.6f, 0.04f * roughness),
                    (0.85f, -0.05f * roughness),
                    (1.1f, 0)
                )
            )
            .Turn(path, x: Curve.Smooth((0, 0), (0.3f, -1.4f * roughness), (0.75f, 1.1f * roughness), (1.1f, 0)));

    /// <summary>Swings to and fro, from rest to rest, dying away.</summary>
    private static Curve Wobble(float seconds, float amplitude, int swings = 3) =>
        Curve.Smooth([
            (0, 0),
            .. Enumerable
                .Range(0, swings)
                .Select(i =>
                    (seconds * (i + 0.5f) / swings, amplitude * (i % 2 == 0 ? 1 : -1) * (swings - i) / swings)
                ),
            (seconds, 0),
        ]);

    /// <summary>
    /// Starts the sound without waiting for it, so the animation event that called it returns at
    /// once.
    /// </summary>
    private static void Play(SoundName sound) =>
        SoundManager.Instance.PlayAudioPlaybackInfoAsync(Sound.Of(sound)).Forget();
}

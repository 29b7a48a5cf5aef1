/*
 * Turns a dying enemy into a wreck and undoes it for the next life. SpawnFx shows the death
 * effect, which replaces the meshes of cars. BlowApart throws a multi-part unit through Fling and,
 * for a main body, throws its living parts too and may leave ragdolls behind. A flung unit is
 * marked by IsFlung, which stops Move, and is carried by a physics Body instead. OnReturnToPool
 * calls UndoWreck before the object is reused, while the car meshes come back through
 * ShowCarMeshes in StartLife.
 */
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle.Presentation;
using ProjectRuntime.Managers.Battle;
using Velmora.Engine.Physics;
using Velmora.Engine.Rendering;
using ZunRuntime.Application.Manager.Resource;

namespace ProjectRuntime.FeatureBased.Battle;

// What a death looks like: the death effect, and a multi-part body flung down the road with its parts.
public partial class EnemyUnit
{
    /// <summary>
    /// Multiplies a random point inside the unit sphere, so it is the upper limit of the torque,
    /// not a fixed amount.
    /// </summary>
    private const float BossSpin = 500;
    private const float WreckSpin = 200;
    /// <summary>
    /// The ragdoll's blast uses these constants, whereas the flung unit and its parts take their
    /// forces from the global tuning.
    /// </summary>
    private const float BodyRagdollSeconds = 5;
    private const float BodyRagdollForce = 5;
    private const float BodyRagdollLift = 3;

    /// <summary>Hidden when a main body dies.</summary>
    public List<SceneObject> MainBodyPartsToHide { get; init; } = [];

    /// <summary>Hidden when a multi-part unit dies.</summary>
    public List<SceneObject> ObjectsToHide { get; init; } = [];

    /// <summary>Shown when a multi-part unit dies.</summary>
    public List<SceneObject> ObjectsToShow { get; init; } = [];

    /// <summary>A main body leaves the two <see cref="RagdollPrefabPaths"/> behind: debris, then the body.</summary>
    public bool IsUsingBodyPartRagdoll { get; init; }
    /// <summary>
    /// The first two entries are used, in that order; fewer than two logs an error and leaves no
    /// ragdoll, and further ones are ignored.
    /// </summary>
    public List<string> RagdollPrefabPaths { get; init; } = [];

    /// <summary>The death effect is a wreck that takes the place of <see cref="CarMeshRenderers"/>.</summary>
    public bool IsUsingCarRagdoll { get; init; }
    public List<MeshRenderer> CarMeshRenderers { get; init; } = [];

    /// <summary>Degrees by which the wreck's flight is tilted upward.</summary>
    public float CarParticleRotation { get; init; } = 45;

    /// <summary>The wreck's upward speed for a kill at <see cref="MaxDistanceThreshold"/> or beyond.</summary>
    public float MinKnockback { get; init; } = -3;

    /// <summary>The wreck's upward speed for a kill at point blank.</summary>
    public float MaxKnockback { get; init; }
    /// <summary>
    /// Metres from the player; it divides the distance of the kill, so it must be above zero.
    /// </summary>
    public float MaxDistanceThreshold { get; init; } = 30;

    /// <summary>
    /// Points from the player to the enemy, so its direction is "away from the player"; steering
    /// negates it to face the player.
    /// </summary>
    private Vector3 OffsetFromPlayer => Transform.Position - PlayerUnit.Instance.Transform.Position;
    private Vector3 BlastOrigin => (FxBottomAnchorTransform ?? Transform).Position;

    public async Task SpawnFx(string fxName, float duration)
    {
        // The fetch may give nothing, in which case no effect appears and the car meshes stay
        // visible.
        if (await Battlefield.FetchAsync<VisualFx>(fxName, this) is not { } fx)
            return;

        fx.Setup(this, isFollowTarget: true);
        // The swap waits until the effect is there, so the car does not vanish while its wreck is
        // still loading.
        if (IsUsingCarRagdoll)
            TurnIntoWreck(fx);
        await fx.ShowFor(duration, BattleManager.Instance.FxContainer);
    }

    public async Task SpawnMainBodyRagdoll(float duration)
    {
        // Runs before the first await, so the parts are hidden at once even if the ragdolls load
        // late or fail.
        SetAllActive(MainBodyPartsToHide, false);
        if (RagdollPrefabPaths is not [var debrisPath, var bodyPath, ..])
        {
            Log.Error($"{EnemyId} needs two ragdoll templates");
            return;
        }
        // Debris comes first, and if it cannot be placed the body is not requested. If only the
        // body fails, the debris stays until its own timer removes it.
        if (await PlaceRagdoll(debrisPath, duration) == null || await PlaceRagdoll(bodyPath, duration) is not { } body)
            return;

        ShareMaterialWith(body);
        body.Get<Body>()?.AddExplosion(BodyRagdollForce, BlastOrigin, radius: 0, BodyRagdollLift);
    }

    private static void SetAllActive(List<SceneObject> objects, bool isActive)
    {
        foreach (var item in objects)
            item.SetActive(isActive);
    }

    private async Task<SceneObject?> PlaceRagdoll(string address, float duration)
    {
        var ragdoll = await ResourceLoader.InstantiateAsync(address, null);
        // Loading takes time, in which this unit or the battle may have ended. The new instance
        // has no owner then, so it is destroyed here.
        if (ragdoll == null || !this.IsAlive() || !Battlefield.IsLive)
        {
            ragdoll?.Destroy();
            return null;
        }

        ragdoll.Transform.SetParent(BattleManager.Instance.FxContainer);
        // The position is read after loading, so the ragdoll appears where the flung unit has got
        // to by then.
        ragdoll.Transform.Position = Transform.Position;
        ragdoll.Destroy(duration);
        return ragdoll;
    }

    private void TurnIntoWreck(VisualFx fx)
    {
        // Runs from 1 at point blank to 0 at the threshold. With the defaults, a kill at 15 m
        // gives 1 - 15/30 = 0.5 and an upward speed of -1.5, halfway between -3 and 0.
        var closeness = 1 - OffsetFromPlayer.Length() / MaxDistanceThreshold;
        fx.Get<CarRagdoll>()?.SetUpwardSpeed(Scalar.Lerp(MinKnockback, MaxKnockback, closeness));
        ShowCarMeshes(false);

        var away = OffsetFromPlayer.Normalized;
        // The axis is horizontal and square to the flight, and the minus sign makes the turn go
        // upward. At 45 degrees, (1, 0, 0) becomes about (0.71, 0.71, 0).
        var flight = Quaternion.AngleAxis(-CarParticleRotation, Vector3.Cross(Vector3.Up, away)) * away;
        var turn = Vector3.SignedAngle(fx.Transform.Forward.WithY(0), Transform.Forward.WithY(0), Vector3.Up);
        // The right-hand factor applies first: the wreck turns to the car's heading, then tilts
        // its up axis towards the flight.
        fx.Transform.Rotation *= Quaternion.FromTo(fx.Transform.Up, flight) * Quaternion.AngleAxis(turn, Vector3.Up);
    }

    private void ShowCarMeshes(bool isShown)
    {
        if (!IsUsingCarRagdoll)
            return;
        foreach (var renderer in CarMeshRenderers)
            renderer.Enabled = isShown;
    }

    private void BlowApart()
    {
        var tuning = DGlobals.GetGlobals();
        var away = OffsetFromPlayer.Normalized;
        // Bosses are pushed straight left, others also away from the player. The first blast is
        // for this unit, the second for the parts that a main body takes with it.
        var (bodyBlast, partBlast) = IsBoss
            ? (
                new Blast(
                    Vector3.Left * tuning.BossDirectionalForce,
                    tuning.BossExplosiveForce,
                    tuning.BossUpwardsForceHeight
                ),
                new Blast(
                    Vector3.Left * tuning.BossCombinedDirectionalFoce,
                    tuning.BossCombinedExplosiveForce,
                    tuning.BossCombinedExplosiveForceHeight
                )
            )
            : (
                new Blast(
                    away * tuning.AwayFromPlayerForce + Vector3.Left * tuning.DirectionalForce,
                    tuning.ExplosiveForce,
                    tuning.ExplosiveForceHeight
                ),
                new Blast(
                    away * tuning.CombinedAwayFromPlayerForce + Vector3.Left * tuning.CombinedDirectionalForce,
                    tuning.CombinedExplosiveForce,
                    tuning.CombinedExplosiveForceHeight
                )
            );

        Fling(bodyBlast, BlastOrigin).AddTorque(Rng.InsideUnitSphere * (IsBoss ? BossSpin : WreckSpin));
        // A part lights the effect at its own hardpoint on the parent; a unit without a parent
        // skips this.
        BossPartNode.Parent.OrNull()?.Get<EnableHardpointVFX>()?.EnableVFX(HardpointID);
        SetAllActive(ObjectsToShow, true);
        SetAllActive(ObjectsToHide, false);
        if (!IsMainBody)
            return;

        if (IsUsingBodyPartRagdoll)
            SpawnMainBodyRagdoll(BodyRagdollSeconds).Forget();
        // Needed for main bodies without ragdolls; after SpawnMainBodyRagdoll it changes nothing.
        SetAllActive(MainBodyPartsToHide, false);
        foreach (var part in BossPartNode.ChildrenList)
        {
            // Parts that are already dead are left out. The rest are blown from the main body's
            // origin, not their own.
            if (!part.IsDead)
                part.Fling(partBlast, BlastOrigin);
        }
    }

    /// <summary>
    /// Hands the unit over to physics. The agent is switched off so that it does not steer against
    /// the forces, and the new parent stops a part from following its main body.
    /// </summary>
    private Body Fling(Blast blast, Vector3 origin)
    {
        IsFlung = true;
        Agent?.Enabled = false;
        Transform.SetParent(BattleManager.Instance.UnitContainer);
        // Not every unit carries a Body, so one is added on demand; UndoWreck destroys it again.
        var body = Get<Body>() ?? Object.Add<Body>();
        body.IsKinematic = false;
        body.AddImpulse(blast.Push);
        body.AddExplosion(blast.Force, origin, radius: 0, blast.Lift);
        return body;
    }

    /// <summary>
    /// Also runs for units that were never flung, where the missing Body is skipped and the lists
    /// are simply set to their living state.
    /// </summary>
    private void UndoWreck()
    {
        IsFlung = false;
        Get<Body>()?.Destroy();
        SetAllActive(ObjectsToHide, true);
        SetAllActive(ObjectsToShow, false);
        SetAllActive(MainBodyPartsToHide, true);
    }

    /// <summary>An impulse, and an explosion whose origin is taken to lie <paramref name="Lift"/> metres lower.</summary>
    private readonly record struct Blast(Vector3 Push, float Force, float Lift);
}

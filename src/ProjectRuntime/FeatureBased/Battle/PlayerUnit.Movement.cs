using ProjectRuntime.Managers.Battle;
using Velmora.Engine.Animation;

namespace ProjectRuntime.FeatureBased.Battle;

// Nobody steers: the car holds its station while the world streams past, and leaves it only to dodge.
public partial class PlayerUnit
{
    public const string CruiseFlag = "IsDefault";
    public const string DodgeOutFlag = "IsMoveRight";
    public const string DodgeBackFlag = "IsMoveLeft";
    public const string RamReactFlag = "IsReact";
    public const string RamImpactFlag = "IsRamImpact";

    /// <summary>Metres a second at which the car returns to its station.</summary>
    private const float LaneReturnSpeed = 10;

    /// <summary>The car model's, which plays the dodge and the rams.</summary>
    private Animator? _animator;

    public float DodgeDistance { get; private set; }

    /// <summary>Seconds for the way out and back together.</summary>
    public float DodgeDuration { get; private set; }
    public bool IsDodgeActivated { get; private set; }

    /// <summary>Where the car belongs in the current wave.</summary>
    public static Transform Station =>
        BattleManager.Instance.CurrentWaveHasBoss()
            ? WorldManager.Instance.PlayerBossModeTransform
            : WorldManager.Instance.PlayerSpawnPoint;

    /// <summary>Drives to a point, whatever its height, and stops there.</summary>
    public async Task MoveToDestination(Vector3 destination)
    {
        while (SteerToward(destination, LaneChangeSpeed))
        {
            await Wait.FixedStep();
            if (!this.IsAlive())
                return;
        }
        PlayerRigidbody.Velocity = Vector3.Zero;
    }

    /// <summary>Swerves away from the enemies and back. There is no cooldown.</summary>
    public async Task UseDodge()
    {
        if (IsDodgeActivated || _animator is not { } animator)
            return;

        var start = Transform.Position;
        IsDodgeActivated = true;
        SwitchFlag(CruiseFlag, DodgeOutFlag);
        await MoveToPosition(start + Vector3.Back * DodgeDistance, DodgeDuration / 2);
        if (!this.IsAlive())
            return;

        SwitchFlag(DodgeOutFlag, DodgeBackFlag);
        await MoveToPosition(start, DodgeDuration / 2);
        if (!this.IsAlive())
            return;

        SwitchFlag(DodgeBackFlag, CruiseFlag);
        IsDodgeActivated = false;

        void SwitchFlag(string from, string to)
        {
            animator.SetBool(from, false);
            animator.SetBool(to, true);
        }
    }

    /// <summary>Keeps the car from returning to its station for a time.</summary>
    public async Task DisableMovement(float time, bool ignoreTimeScale)
    {
        IsBeingKnockedBack = true;
        if (ignoreTimeScale)
            await Wait.UnscaledSeconds(time);
        else
            await Wait.Seconds(time);
        IsBeingKnockedBack = false;
    }

    public void SetRamReact() => _animator?.SetBool(RamReactFlag, true);

    public void SetRamReactFalseAnimationEvent() => _animator?.SetBool(RamReactFlag, false);

    public void SetRamImpact(bool value) => _animator?.SetBool(RamImpactFlag, value);

    public void SetRamImpactFalseAnimationEvent() => SetRamImpact(false);

    public void EnableRamAnimation() => _animator?.Enabled = true;

    public void DisableRamAnimation() => _animator?.Enabled = false;

    private void FindCarAnimator() => _animator = CarModel.Get<Animator>();

    private void MoveBackToLane()
    {
        if (CarModel.IsAlive() && !IsBeingKnockedBack && !IsDodgeActivated)
            SteerToward(Station.Position, LaneReturnSpeed);
    }

    /// <summary>Answers false once the car is there. Height is ignored, because the car cannot close it.</summary>
    private bool SteerToward(Vector3 point, float speed)
    {
        var offset = (point - Transform.Position).WithY(0);
        if (offset.LengthSquared() <= SqrStopDistance)
            return false;

        CarModel.ChangeLane(PlayerRigidbody, offset.Normalized, speed);
        return true;
    }
}

using ProjectRuntime.FeatureBased.Battle;

namespace ProjectRuntime.Core.Solvane.Facing;

/// <summary>Eases its object round to look at the player or, outside a battle, at its own target.</summary>
public sealed class SmoothLookAtWithEase : Component
{
    private const float MinDistanceSquared = 0.001f;
    private const float ReferenceFrameRate = 60;

    public Transform? Target { get; set; }

    /// <summary>Multiplies the share of <see cref="EaseFactor"/>; with both defaults the object snaps.</summary>
    public float RotationSpeed { get; set; } = 5;

    /// <summary>The share of the remaining turn done in a sixtieth of a second, from 0 to 1.</summary>
    public float EaseFactor { get; set; } = 0.2f;

    /// <summary>Looks no more than <see cref="YRotationDirectionMaxRange"/> metres up or down.</summary>
    public bool LockInMaxRange { get; set; }
    public float YRotationDirectionMaxRange { get; set; }

    /// <summary>Stays level.</summary>
    public bool LockYRotation { get; set; }

    protected override void OnStart() => Target = PlayerUnit.Instance.OrNull()?.Transform ?? Target;

    protected override void OnLateUpdate()
    {
        if (!Target.IsAlive())
            return;

        var look = Target.Position - Transform.Position;
        if (LockInMaxRange)
            look.Y = float.Clamp(look.Y, -YRotationDirectionMaxRange, YRotationDirectionMaxRange);
        if (LockYRotation)
            look.Y = 0;
        if (look.LengthSquared() < MinDistanceSquared)
            return;

        var share = RotationSpeed * (1 - MathF.Pow(1 - EaseFactor, ReferenceFrameRate * Clock.DeltaTime));
        Transform.Rotation = Quaternion.SlerpClamped(Transform.Rotation, Quaternion.LookRotation(look), share);
    }
}

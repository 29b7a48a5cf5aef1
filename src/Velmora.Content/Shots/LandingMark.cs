using ProjectRuntime.FeatureBased.Battle.Projectiles;
using Velmora.Engine.Rendering;

namespace Velmora.Content.Shots;

/// <summary>Shows on the road where a lobbed shell will burst, filling as it comes down.</summary>
internal sealed class LandingMark : Component
{
    /// <summary>Metres beyond the rim between which the warning ring closes. It stays wide enough to show round the car.</summary>
    private const float WarningStart = 5,
        WarningEnd = 1.6f;

    /// <summary>Metres by which a shade reaches out beyond either edge of what it outlines.</summary>
    private const float ShadeReach = 0.14f;

    /// <summary>Opacity of a shade under a ring that shows fully.</summary>
    private const float ShadeOpacity = 0.7f;

    /// <summary>How clearly the warning ring shows as its shell is launched; it grows fully clear as the shell lands.</summary>
    private const float WarningFirstAlpha = 0.45f;

    private float _age;

    public required ArcProjectile Shell { get; init; }
    public required Disc Rim { get; init; }
    public required Disc Fill { get; init; }
    public required Disc Warning { get; init; }

    /// <summary>The dark outlines under the rim and the warning ring.</summary>
    public required Disc RimShade { get; init; }
    public required Disc WarningShade { get; init; }

    /// <summary>Metres above the road.</summary>
    public float Height { get; init; }

    /// <summary>Seconds until the shell lands.</summary>
    public float LandsIn => Shell.Speed - _age;

    /// <summary>Where the shell lands, on the road's plane.</summary>
    public Vector2 Centre => Shell.TargetPos.XZ;

    /// <summary>Metres from the centre to the closed warning ring.</summary>
    public float Reach => Shell.ExplosionRadius + WarningEnd;

    protected override void OnEnable()
    {
        _age = 0;
        GroundWarnings.Current.Add(this);
    }

    protected override void OnDisable() => GroundWarnings.Current.Remove(this);

    protected override void OnLateUpdate()
    {
        _age += Clock.DeltaTime;
        Transform.SetPose(Shell.TargetPos.WithY(Height), Quaternion.Euler(90, 0, 0));
        Rim.Radius = Shell.ExplosionRadius;
        var progress = Scalar.InverseLerp(0, Shell.Speed, _age);
        Fill.Radius = Shell.ExplosionRadius * progress;
        Warning.Radius = Shell.ExplosionRadius + float.Lerp(WarningStart, WarningEnd, progress);
        var clarity = float.Lerp(WarningFirstAlpha, 1, progress);
        Warning.Color = Warning.Color.WithAlpha(clarity);
        Warning.Enabled = WarningShade.Enabled = Fill.Enabled = GroundWarnings.Current.Leads(this);
        Shade(RimShade, Rim.Radius, Rim.Thickness, 1);
        // The warning ring fades out inward, so only its outer edge is outlined.
        Shade(WarningShade, Warning.Radius + Warning.Thickness / 2, 0, clarity);
    }

    private static void Shade(Disc shade, float radius, float thickness, float clarity)
    {
        shade.Radius = radius;
        shade.Thickness = thickness + 2 * ShadeReach;
        shade.Color = shade.Color.WithAlpha(ShadeOpacity * clarity);
    }
}

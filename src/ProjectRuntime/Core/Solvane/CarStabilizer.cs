using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Engine.Physics;

namespace ProjectRuntime.Core.Solvane;

/// <summary>Lets the home scene's car bounce, but not drift or turn, and moves it in and out of the garage.</summary>
public sealed class CarStabilizer : Component
{
    /// <summary>Radians a second.</summary>
    private const float FastestTumble = 5;

    private Body _rb = null!;
    private Vector3 _cachedPos;
    private PnlFooterMenu.LandingTab _currentLandingTab;

    /// <summary>Where the car is held; left at zero, where it is created.</summary>
    public Vector2 TargetXZ { get; set; }

    /// <summary>The heading that it is held at; left at zero, the one that it is created with.</summary>
    public float TargetYaw { get; set; }

    public void OnTabChanged(PnlFooterMenu.LandingTab tab)
    {
        var isInGarage = tab == PnlFooterMenu.LandingTab.Equip;
        if (isInGarage != (_currentLandingTab == PnlFooterMenu.LandingTab.Equip))
        {
            _rb.Velocity = _rb.AngularVelocity = Vector3.Zero;
            Transform.SetPose(isInGarage ? Vector3.Zero : _cachedPos, Quaternion.Euler(0, 90, 0));
        }
        _currentLandingTab = tab;
    }

    protected override void OnCreate()
    {
        _rb = Require<Body>();
        if (Scalar.Approximately(TargetYaw, 0))
            TargetYaw = Transform.EulerAngles.Y;
        if (Scalar.Approximately(TargetXZ.X, 0) && Scalar.Approximately(TargetXZ.Y, 0))
            TargetXZ = Transform.Position.XZ;
    }

    protected override void OnStart()
    {
        _cachedPos = Transform.Position;
        if (!PnlFooterMenu.Instance.IsAlive())
            return;

        PnlFooterMenu.Instance.OnTabChanged += OnTabChanged;
        _currentLandingTab = PnlFooterMenu.Instance.CurrentTab;
    }

    protected override void OnFixedUpdate()
    {
        _rb.Velocity = Vector3.Up * _rb.Velocity.Y;
        _rb.AngularVelocity = Vector3.Clamp(_rb.AngularVelocity, new(-FastestTumble), new(FastestTumble)).WithY(0);
        Transform.SetPose(
            TargetXZ.OnGround.WithY(Transform.Position.Y),
            Quaternion.Euler(Transform.EulerAngles.WithY(TargetYaw))
        );
    }

    protected override void OnDestroy()
    {
        if (PnlFooterMenu.Instance.IsAlive())
            PnlFooterMenu.Instance.OnTabChanged -= OnTabChanged;
    }
}

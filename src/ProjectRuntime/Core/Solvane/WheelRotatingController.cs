using ProjectRuntime.FeatureBased.Battle.Cars;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

namespace ProjectRuntime.Core.Solvane;

/// <summary>Spins the wheels of the car that the garage page shows.</summary>
public sealed class WheelRotatingController : Component
{
    private readonly List<WheelAutoSpinner> _wheels = [];

    /// <summary>Degrees a second, on top of what each wheel turns by itself.</summary>
    public float Speed { get; set; } = 700;
    public List<string> IgnoreRotateGearIds { get; init; } = [];

    private static SimpleCar? ShownCar => PnlEquip.Instance.OrNull()?.GetSimpleCarInstance();

    public void ResetWheelRotation()
    {
        if (ShownCar is not { } car)
            return;

        foreach (var container in car.FrontWheelContainers.Concat(car.BackWheelContainers))
            container.LocalRotation = Quaternion.Identity;
    }

    protected override void OnLateUpdate()
    {
        _wheels.Clear();
        ShownCar?.GetAllInChildren(_wheels, includeInactive: true);
        foreach (var wheel in _wheels)
            wheel.Transform.Rotate(Vector3.Right, Speed * Clock.DeltaTime);
    }
}

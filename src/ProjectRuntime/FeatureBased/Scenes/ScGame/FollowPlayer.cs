using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame;

/// <summary>Keeps its object on the player's car, turning after it at half the car's own rate.</summary>
public sealed class FollowPlayer : Component
{
    private float _turnSpeed;

    protected override void OnStart() => _turnSpeed = DGlobals.GetGlobals().PlayerTurnSpeed * 0.5f;

    protected override void OnUpdate()
    {
        if (PlayerUnit.Instance.OrNull()?.Transform is { } car)
        {
            Transform.Position = car.Position;
            Transform.Rotation = Quaternion.SlerpClamped(
                Transform.Rotation,
                car.Rotation,
                _turnSpeed * Clock.DeltaTime
            );
        }
    }
}

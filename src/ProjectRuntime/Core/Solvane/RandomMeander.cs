/*
 * Each frame eases local X and Z towards the wander point and leaves local Y alone.
 */
namespace ProjectRuntime.Core.Solvane;

/// <summary>Wanders around its parent's origin.</summary>
public sealed class RandomMeander : Meander
{
    public RandomMeander() => FollowSpeed = 5;

    protected override void OnEnable() => Restart();

    protected override void OnStart() => Restart();

    protected override void OnUpdate()
    {
        var position = Transform.LocalPosition;
        // The blend is clamped, so a long frame cannot overshoot: speed 5 over 0.02 s closes a
        // tenth of the gap.
        Transform.LocalPosition = Vector3.LerpClamped(
            position,
            Wander.WithY(position.Y),
            FollowSpeed * Clock.DeltaTime
        );
    }

    private void Restart()
    {
        Transform.LocalPosition = new Vector3(0, Transform.LocalPosition.Y, 0);
        DrawSeeds();
    }
}

/*
 * Offsets and sizes the strip once in Init, then turns it toward the player on each step of the
 * fill.
 */
namespace ProjectRuntime.FeatureBased.Battle.Indicators;

/// <summary>A strip that keeps pointing at the player while it fills.</summary>
public class RectangleAttackIndicator : StripIndicator
{
    private const float Height = 2;

    public void Init(float timeToFinish, float width, float length, BattleUnit owner)
    {
        IntermediateParent.Transform.LocalPosition = new Vector3(-width / 2, Height, 0);
        Begin(timeToFinish, width, length, owner);
    }

    protected override void Show(float progress)
    {
        base.Show(progress);
        // Dropping the height difference keeps the strip level when the player stands higher or
        // lower.
        Transform.Rotation = Quaternion.LookRotation(
            (PlayerUnit.Instance.Transform.Position - Transform.Position).WithY(0)
        );
    }
}

namespace ProjectRuntime.FeatureBased.Battle.Indicators;

/// <summary>The strip that a laser is about to burn. It lies where it is put, unless told to follow a hardpoint.</summary>
public sealed class RectAttackIndicator : StripIndicator
{
    private const float FollowHeight = 4;

    public bool ToRotateAndMoveAlongWithTransform { get; set; }
    public Transform? HardpointTFM { get; set; }

    /// <summary>Degrees off the hardpoint's heading.</summary>
    public float TargetAngle { get; set; }

    /// <summary>Metres to the right of the hardpoint.</summary>
    public float PositionOffset { get; set; }
    public BattleUnit? Target { get; private set; }

    public void Init(float timeToFinish, float width, float length, BattleUnit owner, BattleUnit? target)
    {
        Target = target;
        ToRotateAndMoveAlongWithTransform = false;
        TargetAngle = PositionOffset = 0;
        Begin(timeToFinish, width, length, owner);
    }

    protected override void OnUpdate()
    {
        if (!ToRotateAndMoveAlongWithTransform || !HardpointTFM.IsAlive())
            return;

        var heading = Quaternion.AngleAxis(TargetAngle, Vector3.Up) * HardpointTFM.Forward;
        Transform.Rotation = Quaternion.LookRotation(heading.WithY(0));
        Transform.Position = (HardpointTFM.Position + Transform.Right * PositionOffset).WithY(FollowHeight);
    }
}

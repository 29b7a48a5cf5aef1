using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Battle.Indicators;

/// <summary>A rectangular telegraph, which vanishes with its owner.</summary>
public abstract class StripIndicator : AttackIndicator
{
    private BattleUnit? _owner;
    private int _ownerLife;

    /// <summary>A unit square, scaled to the rectangle's size.</summary>
    public required SceneObject IntermediateParent { get; init; }
    public required Image GrowingRect { get; init; }

    protected override bool IsAttackPending => _owner is { IsDead: false } && _owner.IsInLife(_ownerLife);

    public override void OnReturnToPool()
    {
        base.OnReturnToPool();
        _owner = null;
        IntermediateParent.Transform.LocalScale = Vector3.One;
    }

    protected override void Show(float progress) => GrowingRect.FillAmount = progress;

    protected void Begin(float timeToFinish, float width, float length, BattleUnit owner)
    {
        // The depth stays 1: a flat rectangle looks the same, and its transform can still be inverted.
        IntermediateParent.Transform.LocalScale = new Vector3(width, length, 1);
        (_owner, _ownerLife) = (owner, owner.Life);
        StartIndicating(timeToFinish);
    }
}

using ZunRuntime.Application.Manager.Resource;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Floating;

/// <summary>A short-lived text over a point of the world. Texts lower on the screen are drawn first.</summary>
public abstract class FloatingText : PooledHudWidget, IComparable<FloatingText>
{
    private Vector3 _spawnedPosition;
    private float _secondsLeft;

    /// <summary>Seconds of game time until the text goes back to its pool.</summary>
    public float DisplayForSeconds { get; init; } = 1;

    public bool CustomUpdate()
    {
        TryFollow(_spawnedPosition);
        return true;
    }

    public int CompareTo(FloatingText? other) =>
        other is null ? 1 : Transform.LocalPosition.Y.CompareTo(other.Transform.LocalPosition.Y);

    protected void Show(Vector3 anchor)
    {
        RestorePose();
        _spawnedPosition = anchor;
        _secondsLeft = DisplayForSeconds;
        TryFollow(anchor);
    }

    protected override void OnUpdate()
    {
        _secondsLeft -= Clock.DeltaTime;
        if (_secondsLeft <= 0)
        {
            ResourcePool.ReturnToPool(this);
        }
    }
}

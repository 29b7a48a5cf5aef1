using ZunRuntime.Application.Manager.Resource;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Floating;

/// <summary>A short-lived text over a point of the world. Texts lower on the screen are drawn first.</summary>
public abstract class FloatingText : PooledHudWidget, IComparable<FloatingText>
{
    private Vector3 _spawnedPosition;
    private float _secondsLeft;

    /// <summary>Seconds of game time until the text goes back to its pool.</summary>
    public float DisplayForSeconds { get; init; } = 1;

    /// <summary>Canvas units by which the text stands aside from its anchor, so as not to cover another.</summary>
    public Vector2 Aside { get; private set; }

    public bool CustomUpdate()
    {
        if (TryFollow(_spawnedPosition))
            Transform.LocalPosition += new Vector3(Aside, 0);
        return true;
    }

    /// <summary>Moves the text further aside, at once.</summary>
    public void StepAside(Vector2 offset)
    {
        Aside += offset;
        Transform.LocalPosition += new Vector3(offset, 0);
    }

    public int CompareTo(FloatingText? other) =>
        other is null ? 1 : Transform.LocalPosition.Y.CompareTo(other.Transform.LocalPosition.Y);

    protected void Show(Vector3 anchor)
    {
        RestorePose();
        _spawnedPosition = anchor;
        Aside = Vector2.Zero;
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

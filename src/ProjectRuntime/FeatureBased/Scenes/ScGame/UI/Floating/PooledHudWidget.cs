using ProjectRuntime.Managers.Hud;
using ZunRuntime.Application.Manager.Resource;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Floating;

/// <summary>A pooled widget. Moving between pool and canvas distorts it, so each use starts from its first pose.</summary>
public abstract class PooledHudWidget : PooledGameObject
{
    private Vector3 _origScale = Vector3.One;
    private Quaternion _origRotation = Quaternion.Identity;

    protected override void OnCreate()
    {
        base.OnCreate();
        _origScale = Transform.LocalScale;
        _origRotation = Transform.LocalRotation;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        OnReturnToPool();
    }

    protected void RestorePose()
    {
        Transform.LocalScale = _origScale;
        Transform.LocalRotation = _origRotation;
    }

    /// <summary>Moves over a point of the world; false, without moving, when that is behind the camera.</summary>
    protected bool TryFollow(Vector3 worldPosition)
    {
        var point = PlayerHudManager.Instance.WorldPositionToUi(worldPosition);
        if (point.Z < 0)
        {
            return false;
        }

        Transform.LocalPosition = point with { Z = 0 };
        return true;
    }
}

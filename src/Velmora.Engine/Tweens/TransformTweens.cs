namespace Velmora.Engine.Tweens;

/// <summary>Each starts from the value that the transform has at the call.</summary>
public static class TransformTweens
{
    extension(Transform transform)
    {
        public Tween TweenLocalMove(Vector3 to, float seconds) =>
            Tween.To(transform.LocalPosition, to, seconds, value => transform.LocalPosition = value).On(transform);
    }

    /// <summary>Stops every tween whose target this is.</summary>
    public static void KillTweens(this SceneElement target) => Tween.KillAll(target);
}

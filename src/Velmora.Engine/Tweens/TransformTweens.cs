namespace Velmora.Engine.Tweens;

/// <summary>Each starts from the value that the transform has at the call.</summary>
public static class TransformTweens
{
    extension(Transform transform)
    {
        public Tween TweenMove(Vector3 to, float seconds) =>
            Tween.To(transform.Position, to, seconds, value => transform.Position = value).On(transform);

        public Tween TweenLocalMove(Vector3 to, float seconds) =>
            Tween.To(transform.LocalPosition, to, seconds, value => transform.LocalPosition = value).On(transform);

        public Tween TweenScale(Vector3 to, float seconds) =>
            Tween.To(transform.LocalScale, to, seconds, value => transform.LocalScale = value).On(transform);

        public Tween TweenScale(float to, float seconds) => transform.TweenScale(new Vector3(to), seconds);
    }

    /// <summary>Stops every tween whose target this is.</summary>
    public static void KillTweens(this SceneElement target) => Tween.KillAll(target);
}

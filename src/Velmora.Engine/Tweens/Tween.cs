using System.Runtime.CompilerServices;

namespace Velmora.Engine.Tweens;

/// <summary>
/// A value moving to a goal, from the frame it is made. It runs on scaled time and eases out unless told otherwise,
/// and dies with its target. Awaiting it ends when it completes or is killed.
/// </summary>
public sealed class Tween
{
    /// <summary>A loop count without end.</summary>
    public const int Forever = -1;

    private readonly float _seconds;
    private readonly Action<float> _apply;
    private SceneElement? _target;
    private Ease _ease = Tweens.Ease.OutQuad;
    private float _elapsed;
    private bool _isUnscaled;
    private int _loops = 1;
    private bool _isYoyo;
    private Action? _onComplete;
    private TaskCompletionSource? _ended;

    private Tween(float seconds, Action<float> apply)
    {
        _seconds = seconds;
        _apply = apply;
        Running.Add(this);
    }

    public bool IsActive { get; private set; } = true;

    private static List<Tween> Running => Runtime.Current.Service<Runner>().Running;

    public static Tween To(float from, float to, float seconds, Action<float> set) =>
        new(seconds, t => set(float.Lerp(from, to, t)));

    public static Tween To(Vector2 from, Vector2 to, float seconds, Action<Vector2> set) =>
        new(seconds, t => set(Vector2.Lerp(from, to, t)));

    public static Tween To(Vector3 from, Vector3 to, float seconds, Action<Vector3> set) =>
        new(seconds, t => set(Vector3.Lerp(from, to, t)));

    public static Tween To(Color from, Color to, float seconds, Action<Color> set) =>
        new(seconds, t => set(Color.Lerp(from, to, t)));

    public static void KillAll(SceneElement target)
    {
        foreach (var tween in Running.FindAll(tween => tween._target == target))
            tween.Kill();
    }

    /// <summary>Ties it to a target, for <see cref="KillAll"/> and so that it never writes to a destroyed one.</summary>
    public Tween On(SceneElement target)
    {
        _target = target;
        return this;
    }

    public Tween Ease(Ease ease)
    {
        _ease = ease;
        return this;
    }

    public Tween Unscaled()
    {
        _isUnscaled = true;
        return this;
    }

    /// <summary>Plays that many times, or <see cref="Forever"/>; a yoyo plays every second time backwards.</summary>
    public Tween Loops(int count, bool yoyo = false)
    {
        (_loops, _isYoyo) = (count, yoyo);
        return this;
    }

    /// <summary>Not called when it is killed.</summary>
    public Tween OnComplete(Action action)
    {
        _onComplete += action;
        return this;
    }

    /// <summary>Stops it where it is.</summary>
    public void Kill()
    {
        IsActive = false;
        _ended?.TrySetResult();
    }

    public Task AsTask() => IsActive ? (_ended ??= new()).Task : Task.CompletedTask;

    public TaskAwaiter GetAwaiter() => AsTask().GetAwaiter();

    private void Advance()
    {
        if (_target != null && !_target.IsAlive())
            Kill();
        if (!IsActive)
            return;

        _elapsed += _isUnscaled ? Clock.UnscaledDeltaTime : Clock.DeltaTime;

        var laps = _seconds > 0 ? _elapsed / _seconds : float.PositiveInfinity;
        if (laps < _loops || (_loops == Forever && _seconds > 0))
            _apply(_ease.Evaluate(_isYoyo ? Scalar.PingPong(laps, 1) : laps % 1));
        else
            Complete();
    }

    private void Complete()
    {
        _apply(_isYoyo && _loops % 2 == 0 ? 0 : 1);
        IsActive = false;
        _onComplete?.Invoke();
        Kill();
    }

    private sealed class Runner : EngineService
    {
        public Runner() => Hook(FramePhase.Tweens, Step);

        public List<Tween> Running { get; } = [];

        private void Step()
        {
            for (int i = 0, count = Running.Count; i < count; i++)
            {
                try
                {
                    Running[i].Advance();
                }
                catch (Exception exception)
                {
                    Log.Exception(exception);
                    Running[i].Kill();
                }
            }

            Running.RemoveAll(static tween => !tween.IsActive);
        }
    }
}

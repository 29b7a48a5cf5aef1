using System.Collections;
using Velmora.Engine.Physics;

namespace ProjectRuntime.Core.Solvane;

/// <summary>Runs to and fro along a straight path while a watched body moves, and goes home when that stops.</summary>
public sealed class AiDetectPlayerMove : Component
{
    private Vector3 _startLocal;
    private Vector3 _endLocal;
    private float _fullPathLength;
    private bool _playerMoving;
    private bool _pingForward = true;
    private Routine? _moveRoutine;

    public Body? TargetRigidbody { get; set; }

    /// <summary>The speed above which the body counts as moving.</summary>
    public float VelocityThreshold { get; set; } = 0.01f;
    public float EndDistance { get; set; } = 20;

    /// <summary>The path's yaw in the parent's space, in degrees.</summary>
    public float AimDirection { get; set; }

    /// <summary>Seconds for the whole path.</summary>
    public float AnimateDuration { get; set; } = 1;
    public float HoldAtStart { get; set; }
    public float HoldAtEnd { get; set; }
    public float ReturnDuration { get; set; } = 0.2f;

    /// <summary>How far along the path a run may start, from 0 to 1.</summary>
    public float RandomStartFraction { get; set; } = 1;

    protected override void OnCreate()
    {
        if (TargetRigidbody.IsAlive())
            return;

        Log.Error("AiDetectPlayerMove: targetRigidbody not assigned.");
        Enabled = false;
    }

    protected override void OnStart()
    {
        _startLocal = Transform.LocalPosition;
        _endLocal = _startLocal + Quaternion.Euler(0, AimDirection, 0) * Vector3.Forward * EndDistance;
        _fullPathLength = EndDistance;
    }

    protected override void OnUpdate()
    {
        var isMoving = TargetRigidbody.IsAlive() && TargetRigidbody.Velocity.Length() > VelocityThreshold;
        if (isMoving == _playerMoving)
            return;

        _playerMoving = isMoving;
        _moveRoutine?.Stop();
        _moveRoutine = StartRoutine(isMoving ? PingPong() : MoveTo(_startLocal, ReturnDuration));
    }

    private IEnumerator PingPong()
    {
        JumpToRandomStart();
        while (_playerMoving)
        {
            yield return MoveTo(_pingForward ? _endLocal : _startLocal);
            for (var held = 0f; held < (_pingForward ? HoldAtEnd : HoldAtStart); held += Clock.DeltaTime)
                yield return null;
            _pingForward = !_pingForward;
        }
    }

    private void JumpToRandomStart()
    {
        var isRandom = RandomStartFraction > 0;
        Transform.LocalPosition = isRandom
            ? Vector3.LerpClamped(_startLocal, _endLocal, Rng.Range(0, RandomStartFraction))
            : _startLocal;
        _pingForward = !isRandom || Rng.Value < 0.5f;
    }

    /// <summary>Without a duration, the move takes its share of the time for the whole path.</summary>
    private IEnumerator MoveTo(Vector3 target, float duration = 0)
    {
        var source = Transform.LocalPosition;
        if (duration <= 0)
            duration = AnimateDuration * Vector3.Distance(source, target) / MathF.Max(_fullPathLength, 0.001f);

        var progress = 0f;
        while (progress < 1)
        {
            progress = duration > 0 ? progress + Clock.DeltaTime / duration : 1;
            Transform.LocalPosition = Vector3.Lerp(source, target, Scalar.SmoothStep(0, 1, progress));
            yield return null;
        }
        Transform.LocalPosition = target;
    }
}

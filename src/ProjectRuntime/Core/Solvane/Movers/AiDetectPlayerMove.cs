using System.Collections;
using Velmora.Engine.Physics;

namespace ProjectRuntime.Core.Solvane;

/// <summary>Runs to and fro along a straight path while a watched body moves, and goes home when that stops.</summary>
public sealed class AiDetectPlayerMove : Component
{
    private Vector3 startLocal;
    private Vector3 endLocal;
    private float fullPathLength;
    private bool playerMoving;
    private bool pingForward = true;
    private Routine? moveRoutine;

    public Body? targetRigidbody { get; set; }

    /// <summary>The speed above which the body counts as moving.</summary>
    public float velocityThreshold { get; set; } = 0.01f;
    public float endDistance { get; set; } = 20;

    /// <summary>The path's yaw in the parent's space, in degrees.</summary>
    public float aimDirection { get; set; }

    /// <summary>Seconds for the whole path.</summary>
    public float animateDuration { get; set; } = 1;
    public float holdAtStart { get; set; }
    public float holdAtEnd { get; set; }
    public float returnDuration { get; set; } = 0.2f;

    /// <summary>How far along the path a run may start, from 0 to 1.</summary>
    public float randomStartFraction { get; set; } = 1;

    protected override void OnCreate()
    {
        if (targetRigidbody.IsAlive())
            return;

        Log.Error("AiDetectPlayerMove: targetRigidbody not assigned.");
        Enabled = false;
    }

    protected override void OnStart()
    {
        startLocal = Transform.LocalPosition;
        endLocal = startLocal + Quaternion.Euler(0, aimDirection, 0) * Vector3.Forward * endDistance;
        fullPathLength = endDistance;
    }

    protected override void OnUpdate()
    {
        var isMoving = targetRigidbody.IsAlive() && targetRigidbody.Velocity.Length() > velocityThreshold;
        if (isMoving == playerMoving)
            return;

        playerMoving = isMoving;
        moveRoutine?.Stop();
        moveRoutine = StartRoutine(isMoving ? PingPong() : MoveTo(startLocal, returnDuration));
    }

    private IEnumerator PingPong()
    {
        JumpToRandomStart();
        while (playerMoving)
        {
            yield return MoveTo(pingForward ? endLocal : startLocal);
            for (var held = 0f; held < (pingForward ? holdAtEnd : holdAtStart); held += Clock.DeltaTime)
                yield return null;
            pingForward = !pingForward;
        }
    }

    private void JumpToRandomStart()
    {
        var isRandom = randomStartFraction > 0;
        Transform.LocalPosition = isRandom
            ? Vector3.LerpClamped(startLocal, endLocal, Rng.Range(0, randomStartFraction))
            : startLocal;
        pingForward = !isRandom || Rng.Value < 0.5f;
    }

    /// <summary>Without a duration, the move takes its share of the time for the whole path.</summary>
    private IEnumerator MoveTo(Vector3 target, float duration = 0)
    {
        var source = Transform.LocalPosition;
        if (duration <= 0)
            duration = animateDuration * Vector3.Distance(source, target) / MathF.Max(fullPathLength, 0.001f);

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

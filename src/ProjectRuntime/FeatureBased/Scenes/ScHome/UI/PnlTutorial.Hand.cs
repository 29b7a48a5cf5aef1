using ProjectRuntime.Managers;
using ProjectRuntime.Tutorial;
using Velmora.Engine.Tweens;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Panel;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

public sealed partial class PnlTutorial
{
    private const float TapSeconds = 0.5f;
    private const float TapScale = 1.2f;

    /// <summary>Canvas units by which a tapping fingertip stays inside its target's edge, so that a tap there lands.</summary>
    private const float FingertipInset = 20;

    private Tween? _handPointerSequence;
    private Transform? _handTarget;
    private Transform? _dragTarget;

    /// <summary>How much of the way to <see cref="_dragTarget"/> the hand has come.</summary>
    private float _dragShare;

    /// <summary>The hand that taps and drags. Its fingertip is its position.</summary>
    public required UiRect HandPointerRT { get; init; }

    /// <summary>
    /// What of the tapping hand reaches out from its target's middle: the fingertip, with the hand behind it. It goes
    /// out to just inside the target's edge on the side the hand comes from, so that the hand covers neither the
    /// target nor its label.
    /// </summary>
    public UiRect? HandReach { get; init; }

    /// <summary>Where the tapping hand's fingertip is: the point that it asks the player to tap.</summary>
    public UiRect Fingertip => HandReach ?? HandPointerRT;

    /// <summary>What the hand points at, if it shows.</summary>
    public Transform? HandTarget => _handTarget;

    /// <summary>A hand that draws a figure of eight by its own animation.</summary>
    public required UiRect HandPointerInfinity { get; init; }

    /// <summary>Repeats a tap or a drag between two rests, in real time. Without its targets the hand is hidden.</summary>
    public void AnimateHandPointer(
        HandPointerType handPointerType,
        Transform? pointerPosition,
        Transform? pointerPosition2,
        float pointerStartStationaryTime,
        float pointerMoveTime,
        float pointerEndStationaryTime
    )
    {
        StopHand();
        var isDrag = handPointerType == HandPointerType.Drag;
        if (!isDrag && handPointerType != HandPointerType.Tap)
            return;
        if (!pointerPosition.IsAlive() || (isDrag && !pointerPosition2.IsAlive()))
        {
            HandPointerRT.SetActive(false);
            return;
        }

        (_handTarget, _dragTarget) = (pointerPosition, isDrag ? pointerPosition2 : null);
        var motionEnd = pointerStartStationaryTime + (isDrag ? pointerMoveTime : TapSeconds);
        var length = motionEnd + pointerEndStationaryTime;
        _handPointerSequence = Tween.To(0f, length, length, Pose).Ease(Ease.Linear).Loops(Tween.Forever).Unscaled();
        PlaceHands();

        void Pose(float time)
        {
            var share = Scalar.InverseLerp(pointerStartStationaryTime, motionEnd, time);
            if (isDrag)
                _dragShare = Ease.OutQuad.Evaluate(share);
            else
                HandPointerRT.LocalScale = new(
                    float.Lerp(1, TapScale, Ease.InOutQuad.Evaluate(Scalar.PingPong(2 * share, 1)))
                );
        }
    }

    private void ShowHand()
    {
        var step = _stepData;
        if (step.ShowHandPointer && !Enum.IsDefined(step.HandPointerType))
            return;
        HideHands();
        if (!step.ShowHandPointer)
            return;

        var (from, to) =
            step.PointerPositionType == PositionType.ScenePath
                ? (Find(step.PointerPositionPath), Find(step.PointerPositionPath2))
                : (step.PointerPosition, step.PointerPosition2);
        var hand = step.HandPointerType == HandPointerType.Infinity ? HandPointerInfinity : HandPointerRT;
        hand.SetActive(true);
        hand.LocalEulerAngles = new(0, 0, step.RotateHandDegrees);
        _handTarget = from;
        AnimateHandPointer(
            step.HandPointerType,
            from,
            to,
            step.PointerStartStationaryTime,
            step.PointerMoveTime,
            step.PointerEndStationaryTime
        );
    }

    private void HideHands()
    {
        StopHand();
        _handTarget = null;
        HandPointerRT.SetActive(false);
        HandPointerInfinity.SetActive(false);
    }

    private void KillHandTween() => _handPointerSequence?.Kill();

    private void StopHand()
    {
        KillHandTween();
        (_handPointerSequence, _dragTarget, _dragShare) = (null, null, 0);
        HandPointerRT.LocalScale = Vector3.One;
    }

    private void PlaceHands()
    {
        ShowHandsOnlyOverReach();
        SetRectPosition(HandPointerInfinity, _handTarget);
        SetRectPosition(HandPointerRT, _handTarget);
        if (_handTarget.IsAlive() && _dragTarget.IsAlive())
            HandPointerRT.LocalPosition = Vector3.Lerp(
                HandPointerRT.LocalPosition,
                ConvertToLocalPosition(_dragTarget),
                _dragShare
            );
        // The tap's pulse scales the hand, not the way to its fingertip.
        if (HandReach is not null)
            HandReach.LocalPosition = new(
                0,
                -ReachInto(_dragTarget.IsAlive() ? null : _handTarget) / HandPointerRT.LocalScale.X,
                0
            );
    }

    /// <summary>
    /// How far from its target's middle the fingertip lies, along the hand: to the edge that the hand crosses, less
    /// the inset. A dragging hand and a hand on a point keep their fingertip on the point.
    /// </summary>
    private float ReachInto(Transform? target)
    {
        if (target is not UiRect rect)
            return 0;
        var half = ProjectedSizeOf(rect) / 2;
        var angle = float.DegreesToRadians(_stepData.RotateHandDegrees);
        var along = new Vector2(MathF.Abs(MathF.Sin(angle)), MathF.Abs(MathF.Cos(angle)));
        var toEdge = MathF.Min(
            along.X > 1e-4f ? half.X / along.X : float.MaxValue,
            along.Y > 1e-4f ? half.Y / along.Y : float.MaxValue
        );
        return MathF.Max(0, toEdge - FingertipInset);
    }

    /// <summary>
    /// A popup that the player opens over the step, such as the settings, hides the hands until it closes, since what
    /// they point at cannot be tapped meanwhile. The popups that the step itself points into stay on top and keep them.
    /// </summary>
    private void ShowHandsOnlyOverReach()
    {
        var owner = _handTarget.IsAlive() ? _handTarget.GetInParent<BasePanel>() : this;
        var top = PanelManager.Instance.Panels.LastOrDefault(panel => panel != this && panel.IsAlive());
        var isReachable = owner == this || top is null || owner == top;
        foreach (var hand in (UiRect[])[HandPointerRT, HandPointerInfinity])
            (hand.Get<CanvasGroup>() ?? hand.Object.Add<CanvasGroup>()).Alpha = isReachable ? 1 : 0;
    }
}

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

    private Tween? _handPointerSequence;
    private Transform? _handTarget;
    private Transform? _dragTarget;

    /// <summary>How much of the way to <see cref="_dragTarget"/> the hand has come.</summary>
    private float _dragShare;

    /// <summary>The hand that taps and drags. Its fingertip is its position.</summary>
    public required UiRect HandPointerRT { get; init; }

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

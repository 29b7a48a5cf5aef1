using Velmora.Engine.Animation;
using Velmora.Engine.Tweens;

namespace Velmora.Engine.Ui;

/// <summary>Each tween starts from the value that its target has at the call.</summary>
public static class UiTweens
{
    public static Tween TweenFade(this CanvasGroup group, float to, float seconds) =>
        Tween.To(group.Alpha, to, seconds, value => group.Alpha = value).On(group);

    public static Tween TweenFade(this Graphic graphic, float to, float seconds) =>
        Tween.To(graphic.Color.A, to, seconds, value => graphic.Color = graphic.Color.WithAlpha(value)).On(graphic);

    public static Tween TweenAnchoredPosition(this UiRect rect, Vector2 to, float seconds) =>
        Tween.To(rect.AnchoredPosition, to, seconds, value => rect.AnchoredPosition = value).On(rect);

    /// <summary>Drives the <see cref="UiRect.Shift"/> at a path, which unlike a move is safe under any layout.</summary>
    public static AnimationClip Shift(this AnimationClip clip, string path, Curve? x = null, Curve? y = null)
    {
        Drive(0, x);
        Drive(1, y);
        return clip;

        void Drive(int axis, Curve? curve)
        {
            if (curve is null)
                return;
            clip.Value<UiRect>(
                path,
                $"shift {axis}",
                curve,
                rect => rect.Shift[axis],
                (rect, value) => rect.Shift = rect.Shift.WithElement(axis, value)
            );
        }
    }

    /// <summary>Drives the alpha of the canvas group at a path.</summary>
    public static AnimationClip Fade(this AnimationClip clip, string path, Curve alpha) =>
        clip.Value<CanvasGroup>(path, "alpha", alpha, group => group.Alpha, (group, value) => group.Alpha = value);
}

using System.Collections;
using Velmora.Engine.Ui;
using ZunRuntime.Extensions;

namespace ZunRuntime.Application.Manager.Fade;

/// <summary>Fades the full-screen image on its object, in real time. A new fade takes over from a running one.</summary>
public sealed class ScreenFade : Component
{
    private int _fadeNumber;

    /// <summary>Brings the image in, until it hides the screen.</summary>
    public Routine FadeIn(float seconds) => StartRoutine(FadeTo(1, seconds));

    public Routine FadeOut(float seconds) => StartRoutine(FadeTo(0, seconds));

    private IEnumerator FadeTo(float alpha, float seconds)
    {
        var number = ++_fadeNumber;
        var image = this.FGetComp<Image>();
        var from = image.Color.A;
        image.IsHitTarget = true;

        for (var elapsed = 0f; elapsed < seconds; elapsed += Clock.UnscaledDeltaTime)
        {
            image.Color = image.Color.WithAlpha(Scalar.Lerp(from, alpha, elapsed / seconds));
            yield return null;
            if (number != _fadeNumber)
                yield break;
        }

        image.Color = image.Color.WithAlpha(alpha);
        image.IsHitTarget = alpha > 0;
    }
}

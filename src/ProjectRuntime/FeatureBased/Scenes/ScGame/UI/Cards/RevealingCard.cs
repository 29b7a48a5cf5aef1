using ProjectRuntime.Managers;
using Velmora.Engine.Animation;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Cards;

/// <summary>A card that shows itself after a delay, also while the battle is paused, and follows the language.</summary>
public abstract class RevealingCard : Component
{
    /// <summary>The pending reveal's; a newer reveal or a dismissal cancels it.</summary>
    private CancellationTokenSource? _cts;

    /// <summary>The part of the card that stays hidden until the reveal.</summary>
    protected abstract SceneObject Face { get; }
    protected abstract Animator FaceAnimator { get; }

    /// <summary>Hides the face, and shows it after the delay unless a newer reveal has taken over.</summary>
    public async Task Reveal(float revealDelay)
    {
        CancelPendingReveal();
        Face.SetActive(false);
        if (revealDelay > 0)
        {
            var cts = _cts = new CancellationTokenSource();
            try
            {
                await Wait.UnscaledSeconds(revealDelay, cts.Token);
            }
            catch (OperationCanceledException)
            {
                return;
            }

            if (!this.IsAlive() || cts.IsCancellationRequested)
                return;
            if (_cts == cts)
                _cts = null;
            cts.Dispose();
        }

        Face.SetActive(true);
        FaceAnimator.Advance(0);
    }

    protected abstract void OnLocalizationChanged();

    /// <summary>Writes the texts, keeps them in the current language and starts the reveal.</summary>
    protected void Present(float revealDelay)
    {
        Dismiss();
        OnLocalizationChanged();
        LocalizationManager.Instance.OnLocalizationChanged += OnLocalizationChanged;
        Reveal(revealDelay).Forget();
    }

    /// <summary>Cancels a pending reveal and stops following the language.</summary>
    protected void Dismiss()
    {
        CancelPendingReveal();
        LocalizationManager.Instance.OnLocalizationChanged -= OnLocalizationChanged;
    }

    protected override void OnDestroy() => Dismiss();

    private void CancelPendingReveal()
    {
        _cts?.Cancel();
        _cts?.Dispose();
        _cts = null;
    }
}

using Velmora.Engine.Tweens;
using Velmora.Engine.Ui;

namespace ZunRuntime.Application.Manager.Panel;

/// <summary>A black sheet with a hole, which closes over the screen as it shrinks. It runs in real time.</summary>
public sealed class UISceneTransitionMask : Component
{
    public const string Address = "ui/prefab/uiscenetransitionmask.prefab";

    /// <summary>The scale at which the hole shows the whole screen.</summary>
    public float StartScale { get; init; } = 20;

    /// <summary>The scale at which the screen is covered.</summary>
    public float EndScale { get; init; } = 0.01f;

    public required Image MaskImage { get; init; }

    public Task FadeToBlackAsync(float duration)
    {
        Object.SetActive(true);
        return ScaleAsync(StartScale, EndScale, duration, Ease.InQuart);
    }

    /// <summary>Opens the hole. The mask shows only if <see cref="FadeToBlackAsync"/> has activated it.</summary>
    public async Task FadeFromBlack(float duration)
    {
        await ScaleAsync(EndScale, StartScale, duration, Ease.OutQuart);
        Object.SetActive(false);
    }

    private async Task ScaleAsync(float from, float to, float duration, Ease ease)
    {
        if (duration > 0)
        {
            SetScale(from);
            await Tween.To(from, to, duration, SetScale).Ease(ease).Unscaled();
        }
        SetScale(to);
    }

    private void SetScale(float scale) => MaskImage.Transform.LocalScale = new Vector3(scale);
}

using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Hud;

/// <summary>The white fill that lingers behind a health bar after a hit and then falls to meet it.</summary>
public struct WhiteFillTrail
{
    private float _whiteFillDelayRemain;

    /// <summary>The share of a whole; nothing of nothing counts as 0.</summary>
    public static float Ratio(float part, float whole) => float.IsNaN(part / whole) ? 0 : part / whole;

    /// <summary>Call before the fill drops. Only the first of a series of hits makes the trail wait.</summary>
    public void NoteHit(Image fill, Image whiteFill, float delay)
    {
        if (Scalar.Approximately(fill.FillAmount, whiteFill.FillAmount))
        {
            _whiteFillDelayRemain = delay;
        }
    }

    /// <summary>Moves the white fill by one frame toward the health ratio.</summary>
    public void Follow(Image whiteFill, float ratio, float speed)
    {
        if (whiteFill.FillAmount < ratio)
        {
            whiteFill.FillAmount = ratio;
            _whiteFillDelayRemain = 0;
        }
        else if (whiteFill.FillAmount > ratio)
        {
            _whiteFillDelayRemain = float.Max(_whiteFillDelayRemain - Clock.DeltaTime, 0);
            if (_whiteFillDelayRemain <= 0)
            {
                whiteFill.FillAmount = float.Max(ratio, whiteFill.FillAmount - speed * Clock.DeltaTime);
            }
        }
    }
}

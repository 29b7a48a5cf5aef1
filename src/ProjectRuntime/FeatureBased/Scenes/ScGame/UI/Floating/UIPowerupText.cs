using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Floating;

public sealed class UIPowerupText : FloatingText
{
    public required Label PowerupTMP { get; init; }

    public void Setup(Vector3 worldPosition, string textToDisplay)
    {
        Show(worldPosition);
        PowerupTMP.Text = textToDisplay;

        // The text's motion hid it at the end of its last flight, wherever that was.
        PowerupTMP.Rect.AnchoredPosition = Vector2.Zero;
        PowerupTMP.SetActive(true);
        PowerupTextSorter.Instance.RegisterPowerupText(this);
    }

    public override void OnReturnToPool() => PowerupTextSorter.Instance.OrNull()?.UnregisterPowerupText(this);
}

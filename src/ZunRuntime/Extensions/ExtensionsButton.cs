using Velmora.Engine.Ui;

namespace ZunRuntime.Extensions;

public static class ExtensionsButton
{
    /// <summary>Sets the first label on or below the button.</summary>
    public static void SetText(this Button button, string text) => button.GetInChildren<Label>()?.Text = text;
}

using Velmora.Engine.Ui;

namespace Velmora.Content.Kit;

/// <summary>
/// Hides a card while the window that holds this stands over it in the same panel, so that one frame never shows
/// around another's edges; the card comes back as the window goes.
/// </summary>
public sealed class Covering : UiComponent
{
    public required SceneObject Covered { get; init; }

    protected override void OnEnable() => Covered.SetActive(false);

    protected override void OnDisable() => Covered.SetActive(true);
}

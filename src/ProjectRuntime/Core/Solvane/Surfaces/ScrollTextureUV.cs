using Velmora.Engine.Ui;

namespace ProjectRuntime.Core.Solvane;

/// <summary>Scrolls the picture of a UI image.</summary>
public sealed class ScrollTextureUV : Component
{
    private Image _image = null!;

    /// <summary>Texture repeats a second.</summary>
    public float scrollSpeedX { get; set; } = 0.5f;
    public float scrollSpeedY { get; set; } = 0.5f;

    protected override void OnStart() => _image = Require<Image>();

    protected override void OnUpdate() =>
        _image.TextureOffset = new Vector2(Clock.Time * scrollSpeedX % 1, Clock.Time * scrollSpeedY % 1);
}

using Velmora.Engine.Ui;

namespace ProjectRuntime.Core.Solvane;

/// <summary>Scrolls the picture of a UI image.</summary>
public sealed class ScrollTextureUV : Component
{
    private Image _image = null!;

    /// <summary>Texture repeats a second.</summary>
    public float ScrollSpeedX { get; set; } = 0.5f;
    public float ScrollSpeedY { get; set; } = 0.5f;

    protected override void OnStart() => _image = Require<Image>();

    protected override void OnUpdate() =>
        _image.TextureOffset = new Vector2(Clock.Time * ScrollSpeedX % 1, Clock.Time * ScrollSpeedY % 1);
}

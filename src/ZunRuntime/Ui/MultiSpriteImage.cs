using TzDebugger;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;

namespace ZunRuntime.Ui;

/// <summary>Shows one of a list of sprites on the image of its object.</summary>
public class MultiSpriteImage : Component
{
    public List<Sprite> Sprites { get; init; } = [];

    public void SetSprite(int index)
    {
        if (Sprites.ElementAtOrDefault(index) is { } sprite)
            Get<Image>()?.OverrideSprite = sprite;
    }

    public Sprite? GetSprite(int index)
    {
        if (index >= Sprites.Count)
            D.LogWarning("index given larger than sprite count provided");
        return Sprites.ElementAtOrDefault(index);
    }
}

/// <summary>Makes the image of its object follow a toggle.</summary>
public class MultiSpriteImageForToggle : Component
{
    public Toggle? Toggle { get; init; }
    public Sprite? SpriteOn { get; init; }
    public Sprite? SpriteOff { get; init; }

    protected override void OnCreate() => OnUpdate();

    protected override void OnUpdate()
    {
        if (Toggle.IsAlive())
            Require<Image>().OverrideSprite = Toggle.IsOn ? SpriteOn : SpriteOff;
    }
}

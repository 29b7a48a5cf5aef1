using SkiaSharp;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Fade;
using ZunRuntime.Application.Manager.Panel;

namespace Velmora.Content.Framework;

/// <summary>What covers the screen between scenes.</summary>
internal static class ScreenFades
{
    /// <summary>At the mask's largest scale, the hole in a square of this size just clears the screen's corners.</summary>
    private const float IrisSize = 120;
    private const float HoleRadius = 56;

    /// <summary>At the mask's smallest scale, sheets of this size still reach past the screen's edges.</summary>
    private const float SheetSize = 240_000;

    private const int IrisPixels = 1024;

    private static readonly Sprite s_iris = Sprite.Paint(IrisPixels, IrisPixels, PaintIris);

    /// <summary>A round hole in the black, which four sheets continue in every direction.</summary>
    public static SceneObject BuildIris()
    {
        var root = UiRect.Create("UISceneTransitionMask").Object;
        var iris = AddBlack("Iris", root.Transform, Vector2.Zero, IrisSize);
        iris.Sprite = s_iris;

        // The sheets overlap the square's rim, so that no seam opens at any scale.
        var distance = (HoleRadius + IrisSize / 2) / 2 + SheetSize / 2;
        foreach (var side in (Vector2[])[new(-1, 0), new(1, 0), new(0, -1), new(0, 1)])
            AddBlack("Sheet", iris.Transform, side * distance, SheetSize);

        var mask = root.Add(new UISceneTransitionMask { MaskImage = iris });
        iris.Transform.LocalScale = new Vector3(mask.StartScale);
        return root;
    }

    public static SceneObject BuildPlainFade()
    {
        var rect = UiRect.Create("FadeCanvas");
        var root = rect.Object;
        rect.Stretch();
        root.Add(new Image { Color = Color.Clear, IsHitTarget = false });
        root.Add<ScreenFade>();
        return root;
    }

    private static Image AddBlack(string name, Transform parent, Vector2 position, float size)
    {
        var rect = UiRect.Create(name, parent);
        (rect.AnchoredPosition, rect.SizeDelta) = (position, new Vector2(size));
        return rect.Object.Add(new Image { Color = Color.Black, IsHitTarget = false });
    }

    private static void PaintIris(SKCanvas canvas)
    {
        using var eraser = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        canvas.Clear(SKColors.White);
        canvas.DrawCircle(IrisPixels / 2f, IrisPixels / 2f, IrisPixels * HoleRadius / IrisSize, eraser);
    }
}

using System.Collections.Concurrent;
using SkiaSharp;
using Velmora.Engine.Rendering;

namespace Velmora.Content.Kit;

/// <summary>The surfaces of which widgets are made. Those that take no colour are white, to be tinted.</summary>
public static partial class Skins
{
    /// <summary>The height of the darker edge below a button's face.</summary>
    public const float Lip = 12;

    /// <summary>How far a pressed button's face goes down.</summary>
    public const float Sink = 8;

    private const float Edge = 4;
    private const float ShadowDrop = 8;

    private static readonly ConcurrentDictionary<(string Kind, Color Color, float Radius), Sprite> s_made = [];
    private static readonly ConcurrentDictionary<Sprite, Sprite> s_pressed = [];
    private static readonly Color s_shadow = Color.Black.WithAlpha(0.28f);

    public static Sprite Rounded(float radius) =>
        Sliced("rounded", Color.White, radius, (canvas, area) => canvas.FillRounded(area, radius, Color.White));

    /// <summary>A hollow frame, as around a selection.</summary>
    public static Sprite Frame(float radius = 28, float width = 8) =>
        Sliced($"frame {width}", Color.White, radius, (canvas, area) =>
            canvas.StrokeRounded(Inset(area, width / 2), radius - width / 2, width, Color.White)
        );

    /// <summary>The corners that <see cref="Rounded"/> leaves out, which round off a hole in a shroud.</summary>
    public static Sprite Corners(float radius) => Sliced("corners", Color.White, radius, (canvas, area) =>
        {
            // Not in the clear margin, which lies over the shroud and would darken a line around the hole.
            using var hole = new SKRoundRect(area, radius);
            canvas.ClipRect(area);
            canvas.ClipRoundRect(hole, SKClipOperation.Difference, antialias: true);
            canvas.DrawColor(SKColors.White);
        });

    public static Sprite Card(Color color, float radius = 28) =>
        Sliced(
            "card",
            color,
            radius,
            (canvas, area) =>
            {
                var face = DrawOutline(canvas, area, radius);
                canvas.FillRounded(
                    face,
                    radius - Edge,
                    Color.Lerp(color * 1.7f, Color.White, 0.1f).WithAlpha(color.A),
                    color.Darker(0.2f)
                );
                face.Top += Edge;
                canvas.FillRounded(face, radius - Edge, color, color.Darker(0.14f));
            },
            ShadowDrop
        );

    /// <summary>A hollow sunk into a card, for lists, slots and tracks.</summary>
    public static Sprite Well(float radius = 24) => Sliced("well", Theme.Ink, radius, (canvas, area) =>
        {
            canvas.FillRounded(area, radius, Theme.Ink.Darker(0.35f));
            area.Top += Edge;
            canvas.FillRounded(area, radius, Color.Lerp(Theme.Ink, Theme.Panel, 0.15f));
        });

    public static Sprite Button(Color color, float radius = 28)
    {
        var raised = ButtonAt(color, radius, 0);
        s_pressed.TryAdd(raised, ButtonAt(color, radius, Sink));
        return raised;
    }

    /// <summary>The glossy inside of a bar.</summary>
    public static Sprite BarFill(Color color, float radius = 14) => Sliced("fill", color, radius, (canvas, area) =>
        {
            canvas.FillRounded(area, radius, color.Shaded(0.16f));
            canvas.FillRounded(area with { Bottom = area.Bottom - radius * 0.45f }, radius, color.Lighter(0.3f), color);
        });

    /// <summary>The sunken look of a sprite from <see cref="Button"/>; null for any other.</summary>
    internal static Sprite? PressedOf(Sprite? sprite) => sprite is null ? null : s_pressed.GetValueOrDefault(sprite);

    private static Sprite ButtonAt(Color color, float radius, float sink) =>
        Sliced(
            $"button {sink}",
            color,
            radius + Lip,
            (canvas, area) =>
            {
                area.Top += sink;
                var face = DrawOutline(canvas, area, radius);
                canvas.FillRounded(face, radius - Edge, color.Shaded(0.3f));
                face.Bottom -= Lip - sink;
                canvas.FillRounded(face, radius - Edge, color.Lighter(0.6f), color);
                face.Top += Edge;
                canvas.FillRounded(face, radius - Edge, color.Lighter(0.2f), color.Shaded(0.04f));
            },
            ShadowDrop
        );

    /// <summary>Draws a shadow and an ink edge, and answers the area within.</summary>
    private static SKRect DrawOutline(SKCanvas canvas, SKRect area, float radius)
    {
        canvas.FillRounded(
            area with
            {
                Top = area.Top + ShadowDrop,
                Bottom = area.Bottom + ShadowDrop,
            },
            radius,
            s_shadow
        );
        canvas.FillRounded(area, radius, Theme.Ink.Darker(0.25f));
        return Inset(area, Edge);
    }

    private static SKRect Inset(SKRect area, float by) => SKRect.Inflate(area, -by, -by);

    /// <summary>Tall enough between its corners that a gradient lies mostly in the part that stretches.</summary>
    private static Sprite Sliced(
        string kind,
        Color color,
        float corner,
        Action<SKCanvas, SKRect> draw,
        float shadow = 0
    ) => s_made.GetOrAdd((kind, color, corner), _ =>
        {
            // A clear margin lets the edges be smoothed, and keeps them so under any rotation.
            const int Margin = 2;
            var border = (int)MathF.Ceiling(corner) + Margin;
            var (width, height) = (2 * border + 8, 2 * border + 48);
            var area = Inset(new SKRect(0, 0, width, height), Margin);
            return new Sprite(Texture.Paint(width, height + (int)shadow, canvas => draw(canvas, area)))
            {
                Name = kind,
                Border = new(border, border, border, border + shadow),
                Overhang = new(Margin, Margin, Margin, Margin + shadow),
            };
        });
}

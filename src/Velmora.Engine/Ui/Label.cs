using Velmora.Engine.Text;

namespace Velmora.Engine.Ui;

/// <summary>Rich text in a rectangle. Each line is centred on its capitals, so that any font sits level.</summary>
public sealed class Label : Graphic, ILayoutContent
{
    private const int AutoSizeSteps = 12;

    private readonly RichText _richText = new();
    private readonly LineBreaker _breaker = new();
    private bool _isParsed;
    private Vector2? _fittedTo;
    private float _fittedFontSize;

    public string Text
    {
        get;
        set => Change(ref field, value ?? "");
    } = "";

    public Font Font
    {
        get;
        set => Change(ref field, value);
    } = Fonts.Default;

    /// <summary>The em in canvas units; with <see cref="AutoSize"/>, the largest that is tried.</summary>
    public float FontSize
    {
        get;
        set => Change(ref field, value);
    } = 36;

    public FontStyles FontStyle
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Shrinks the text, down to <see cref="MinFontSize"/>, until it fits the rectangle.</summary>
    public bool AutoSize
    {
        get;
        set => Change(ref field, value);
    }

    public float MinFontSize
    {
        get;
        set => Change(ref field, value);
    } = 18;

    public bool Wraps
    {
        get;
        set => Change(ref field, value);
    } = true;

    public Align Alignment { get; set; } = Align.Center;

    public Align VerticalAlignment { get; set; } = Align.Center;

    public TextEffect? Effect { get; set; }

    public TextGradient? Gradient { get; set; }

    /// <summary>Characters beyond this count keep their place but are not drawn. Tags do not count.</summary>
    public int MaxVisibleCharacters { get; set; } = int.MaxValue;

    /// <summary>The width of the text at full size, unwrapped.</summary>
    public float PreferredWidth => MeasureAtFullSize(float.PositiveInfinity).X;

    /// <summary>The height of the text at full size, in the rectangle's present width.</summary>
    public float PreferredHeight => MeasureAtFullSize(Rect.Size.X).Y;

    public int CharacterCount => Symbols.Count;

    public int LineCount => Fitted.Lines.Count;

    /// <summary>The characters of each line as drawn, without tags; an inline picture is U+FFFC.</summary>
    public IEnumerable<string> Lines =>
        Fitted.Lines.Select(line =>
            string.Concat(
                Symbols[line.Start..line.End]
                    .Select(symbol => char.ConvertFromUtf32(symbol.Sprite is null ? symbol.CodePoint : 0xFFFC))
            )
        );

    /// <summary>The width of each line's ink, in the rectangle's units.</summary>
    public IEnumerable<float> LineWidths => Fitted.Lines.Select(line => line.Width * _fittedFontSize);

    /// <summary>The font size that is drawn, after auto-sizing.</summary>
    public float FittedFontSize
    {
        get
        {
            Fit();
            return _fittedFontSize;
        }
    }

    /// <summary>The part of the local space that the lines take up.</summary>
    public Rect TextArea
    {
        get
        {
            var size = Fitted.Size * _fittedFontSize;
            var share = new Vector2(Alignment.Share, 1 - VerticalAlignment.Share);
            return new Rect(Rect.Area.Min + (Rect.Size - size) * share, size);
        }
    }

    public bool IsOverflowing => !Fits(Fitted, _fittedFontSize);

    private List<TextSymbol> Symbols
    {
        get
        {
            if (!_isParsed)
                _richText.Parse(Text, Font, FontSize, FontStyle);
            _isParsed = true;
            return _richText.Symbols;
        }
    }

    private LineBreaker Fitted
    {
        get
        {
            Fit();
            return _breaker;
        }
    }

    /// <summary>Reads the text anew, as is needed after the fallback fonts have changed.</summary>
    public void Rebuild()
    {
        _isParsed = false;
        _fittedTo = null;
        InvalidateLayout();
    }

    Extent ILayoutContent.Measure(Axis axis)
    {
        if (axis == Axis.Horizontal)
            return new Extent(Wraps || AutoSize ? 0 : PreferredWidth, PreferredWidth);

        // An empty label keeps a line's height, so that nothing jumps when it is filled.
        return Extent.Fixed(float.Max(PreferredHeight, FontSize * LineBreaker.LineHeight));
    }

    private void Change<T>(ref T property, T value)
    {
        if (EqualityComparer<T>.Default.Equals(property, value))
            return;
        property = value;
        Rebuild();
    }

    private Vector2 MeasureAtFullSize(float width)
    {
        _fittedTo = null;
        Break(width, FontSize);
        return _breaker.Size * FontSize;
    }

    private void Break(float width, float fontSize) =>
        _breaker.Break(Symbols, Wraps && width > 0 ? width / fontSize : float.PositiveInfinity);

    private void Fit()
    {
        if (_fittedTo == Rect.Size)
            return;

        _fittedTo = Rect.Size;
        var smallest = AutoSize ? float.Min(MinFontSize, FontSize) : FontSize;
        for (var step = 0; step <= AutoSizeSteps; step++)
        {
            _fittedFontSize = float.Lerp(FontSize, smallest, (float)step / AutoSizeSteps);
            Break(Rect.Size.X, _fittedFontSize);
            if (_fittedFontSize <= smallest || Fits(_breaker, _fittedFontSize))
                return;
        }
    }

    private bool Fits(LineBreaker lines, float fontSize)
    {
        // The leading above the first line and below the last holds no ink.
        var size = (lines.Size - new Vector2(0, LineBreaker.LineHeight - 1)) * fontSize;
        return !lines.SplitsWord && size.X <= Rect.Size.X + 0.5f && size.Y <= Rect.Size.Y + 0.5f;
    }

    /// <summary>What the bold style adds to each side of a stroke, in ems.</summary>
    private const float BoldGrowth = 0.015f;

    private enum Pass
    {
        Shadow,
        Outline,
        Face,
    }

    public override void Paint(UiPainter painter, Color color)
    {
        // Whole passes, so that one character's outline never covers its neighbour's face.
        if (Effect is { ShadowDrop: > 0 })
            PaintPass(painter, Pass.Shadow, color);
        if (Effect is { OutlineWidth: > 0 })
            PaintPass(painter, Pass.Outline, color);
        PaintPass(painter, Pass.Face, color);
    }

    private void PaintPass(UiPainter painter, Pass pass, Color color)
    {
        var area = TextArea;
        var top = area.Max.Y;
        foreach (var line in _breaker.Lines)
        {
            var height = line.Height * _fittedFontSize;
            var baseline = top - height / 2 - height / LineBreaker.LineHeight * Font.Face.CapHeight / 2;
            var pen = new Vector2(area.X + (area.Width - line.Width * _fittedFontSize) * Alignment.Share, baseline);
            for (var i = line.Start; i < line.End && i < MaxVisibleCharacters; i++)
            {
                var symbol = Symbols[i];
                if (symbol.Sprite is null && !symbol.IsSpace)
                    PaintGlyph(painter, symbol, pen, pass, color);
                else if (pass == Pass.Face)
                    PaintPicture(painter, symbol, pen, color.A);
                pen.X += symbol.Advance * _fittedFontSize;
            }
            top -= height;
        }
    }

    private void PaintGlyph(UiPainter painter, in TextSymbol symbol, Vector2 pen, Pass pass, Color color)
    {
        var growth = symbol.Glyph.Face.Thickening + ((symbol.Style & FontStyles.Bold) != 0 ? BoldGrowth : 0);
        var italic = (symbol.Style & FontStyles.Italic) != 0;
        var shape = new GlyphShape(symbol.Glyph, symbol.Scale * _fittedFontSize, growth, italic);
        pen += symbol.Offset * shape.Size;
        if (symbol.Color is { } tagged)
            color = tagged.WithAlpha(tagged.A * color.A);

        if (pass == Pass.Face || Effect is null)
        {
            painter.DrawGlyph(
                shape,
                pen,
                color * (Gradient?.Top ?? Color.White),
                color * (Gradient?.Bottom ?? Color.White)
            );
            return;
        }

        if (pass == Pass.Shadow)
            pen.Y -= Effect.ShadowDrop * shape.Size;
        // Fades faster than the face, through which it would otherwise show as a dark blot.
        var ink = Effect.Color.WithAlpha(Effect.Color.A * color.A * color.A);
        painter.DrawGlyph(shape with { Growth = growth + Effect.OutlineWidth }, pen, ink, ink);
    }

    private void PaintPicture(UiPainter painter, in TextSymbol symbol, Vector2 pen, float alpha)
    {
        if (symbol.Sprite is not { } sprite)
            return;
        var em = symbol.Scale * _fittedFontSize;
        var size = sprite.Size * (TextSymbol.SpriteSize * em / sprite.Size.Y);
        var center = pen + new Vector2(symbol.Advance * _fittedFontSize, Font.Face.CapHeight * em) / 2;
        painter.DrawSprite(sprite, new Rect(center - size / 2, size), Color.White.WithAlpha(alpha));
    }
}

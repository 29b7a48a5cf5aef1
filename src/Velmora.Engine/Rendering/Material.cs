namespace Velmora.Engine.Rendering;

public enum BlendMode
{
    Opaque,
    Alpha,
    Additive,
}

/// <summary>How a surface is shaded. The default is opaque, lit, and shows the mesh's own colours.</summary>
public sealed class Material : MaterialProperties
{
    /// <summary>Draws a bright rim around the mesh.</summary>
    public const string OutlineKeyword = "DR_OUTLINE_ON";

    private const string TilingSuffix = "_ST";

    private readonly HashSet<string> _keywords = [];

    public Material()
    {
        SetVector(BaseColor, Vector4.One);
        SetVector(Paint, Vector4.One);
        SetVector(BaseMapTiling, new Vector4(1, 1, 0, 0));
        SetFloat(FlashAmount, 0);
    }

    public Material(Material source)
        : base(source)
    {
        _keywords = [.. source._keywords];
        (Name, Texture, Blend) = (source.Name, source.Texture, source.Blend);
        (IsUnlit, IsFaceted, IgnoresFog) = (source.IsUnlit, source.IsFaceted, source.IgnoresFog);
    }

    public string Name { get; init; } = "";
    public Texture? Texture { get; set; }
    public BlendMode Blend { get; init; }
    public bool IsUnlit { get; init; }
    public bool IgnoresFog { get; init; }

    /// <summary>Shades each triangle flat, even where the mesh shares its vertices and normals.</summary>
    public bool IsFaceted { get; init; }

    public Color Color
    {
        get => GetColor(BaseColor);
        set => SetColor(BaseColor, value);
    }

    public Color PaintColor
    {
        get => GetColor(Paint);
        set => SetColor(Paint, value);
    }

    public Vector2 MainTextureScale
    {
        get => GetVector(BaseMapTiling).AsVector2();
        set => SetTextureScale(BaseMap, value);
    }

    public Vector2 MainTextureOffset
    {
        get => new(GetVector(BaseMapTiling).Z, GetVector(BaseMapTiling).W);
        set => SetVector(BaseMapTiling, GetVector(BaseMapTiling) with { Z = value.X, W = value.Y });
    }

    /// <summary>What a renderer without a material is drawn with. Never handed out, so never changed.</summary>
    internal static Material Fallback { get; } = new();

    /// <summary>Whether there is a value, or a texture slot, of this name.</summary>
    public bool HasProperty(string name) => TryGet(name, out _) || TryGet(name + TilingSuffix, out _);

    public void SetTextureScale(string textureName, Vector2 scale)
    {
        var name = textureName + TilingSuffix;
        SetVector(name, GetVector(name) with { X = scale.X, Y = scale.Y });
    }

    public void EnableKeyword(string keyword) => _keywords.Add(keyword);

    public void DisableKeyword(string keyword) => _keywords.Remove(keyword);

    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);
}

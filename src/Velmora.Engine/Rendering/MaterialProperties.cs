namespace Velmora.Engine.Rendering;

/// <summary>Named values of up to four numbers: a material's own, or those that one renderer overrides.</summary>
public class MaterialProperties
{
    /// <summary>Multiplies the colour of the whole surface.</summary>
    public const string BaseColor = "_BaseColor";

    /// <summary>Multiplies the colour of the faces that the model marks as paintwork.</summary>
    public const string Paint = "_PaintColor";

    /// <summary>From 0, the normal look, to 1, white.</summary>
    public const string FlashAmount = "_FlashAmount";
    public const string BaseMap = "_BaseMap";

    /// <summary>The texture's scale in x and y, and its offset in z and w.</summary>
    public const string BaseMapTiling = "_BaseMap_ST";

    private readonly Dictionary<string, Vector4> _values;

    public MaterialProperties() => _values = [];

    protected MaterialProperties(MaterialProperties source) => _values = new(source._values);

    public bool TryGet(string name, out Vector4 value) => _values.TryGetValue(name, out value);

    public Vector4 GetVector(string name) => _values.GetValueOrDefault(name);

    public void SetVector(string name, Vector4 value) => _values[name] = value;

    public float GetFloat(string name) => GetVector(name).X;

    public void SetFloat(string name, float value) => SetVector(name, new Vector4(value, 0, 0, 0));

    public Color GetColor(string name) => Color.From(GetVector(name));

    public void SetColor(string name, Color value) => SetVector(name, value.ToVector4());
}

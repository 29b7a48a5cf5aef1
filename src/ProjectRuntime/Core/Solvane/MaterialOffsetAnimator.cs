/*
 * Reads the material's starting tiling and offset once at creation, then moves the offset on each
 * frame and writes both to the renderer's own overrides.
 */
using Velmora.Engine.Rendering;

namespace ProjectRuntime.Core.Solvane;

/// <summary>Scrolls one renderer's texture, and leaves the material that it shares with others alone.</summary>
public sealed class MaterialOffsetAnimator : Component
{
    private MaterialProperties _propertyBlock = null!;
    private string _stPropID = "";
    private Vector2 _scale;
    private Vector2 _offset;

    /// <summary>Texture repeats a second.</summary>
    public Vector2 ScrollSpeed { get; set; } = new(0.1f, 0.1f);

    protected override void OnCreate()
    {
        var renderer = Require<Renderer>();
        var material = renderer.SharedMaterial ?? renderer.Material;
        _propertyBlock = renderer.Overrides;
        _stPropID = material.HasProperty(MaterialProperties.BaseMapTiling)
            ? MaterialProperties.BaseMapTiling
            : "_MainTex_ST";
        // One vector packs both: the repeats in X and Y, the offset in Z and W.
        var tiling = material.GetVector(_stPropID);
        (_scale, _offset) = (new Vector2(tiling.X, tiling.Y), new Vector2(tiling.Z, tiling.W));
    }

    protected override void OnUpdate()
    {
        _offset += ScrollSpeed * Clock.DeltaTime;
        // Drops whole repeats, which look the same on a wrapping texture, so the offset stays
        // small and keeps its float precision: 1.02 becomes 0.02.
        _offset -= Vector2.Truncate(_offset);
        _propertyBlock.SetVector(_stPropID, new Vector4(_scale, _offset.X, _offset.Y));
    }
}

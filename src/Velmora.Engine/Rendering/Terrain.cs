namespace Velmora.Engine.Rendering;

/// <summary>Ground shaped by a square height map, reaching from its object's origin towards +X and +Z.</summary>
public sealed class Terrain : MeshRenderer
{
    /// <summary>Heights along each side of the map.</summary>
    public int Resolution { get; init; } = 33;

    /// <summary>In metres; y is what a height of 1 stands for.</summary>
    public Vector3 Size { get; init; } = new(100, 20, 100);

    /// <param name="heights">From 0 to 1, by row and column.</param>
    public void SetHeights(float[,] heights)
    {
        var cells = Resolution - 1;
        Mesh = new Mesh(nameof(Terrain)).FillGrid(cells, cells, (column, row) =>
            new Vector3((float)column / cells, Scalar.Clamp01(heights[row, column]), (float)row / cells) * Size
        );
    }
}

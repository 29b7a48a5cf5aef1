namespace Velmora.Engine.Rendering;

public class MeshRenderer : Renderer
{
    private bool _isFar;
    private Tiling? _tiling;

    public Mesh? Mesh { get; set; }
    public bool CastsShadows { get; set; } = true;
    public bool ReceivesShadows { get; set; } = true;

    /// <summary>
    /// Metres along each side of the square tiles in which a wide mesh, such as a stretch of hills, is drawn, so that
    /// the tiles out of view are not; 0 to draw it in one piece.
    /// </summary>
    public float TileSize { get; set; }

    public override Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld);

    internal override void Draw(DrawList list)
    {
        if (Mesh is null)
            return;
        if (TileSize <= 0)
        {
            list.AddMesh(this, Mesh, Transform.LocalToWorld, CastsShadows, ReceivesShadows, ref _isFar);
            return;
        }

        if (_tiling is not { } tiling || !tiling.Cuts(Mesh, TileSize))
            _tiling = tiling = new Tiling(Mesh, TileSize);
        var matrix = Transform.LocalToWorld;
        for (var i = 0; i < tiling.Tiles.Length; i++)
            list.AddMesh(this, tiling.Tiles[i], matrix, CastsShadows, ReceivesShadows, ref tiling.AreFar[i]);
    }

    /// <summary>The tiles of one version of a mesh.</summary>
    private sealed class Tiling
    {
        private readonly Mesh _mesh;
        private readonly int _version;
        private readonly float _size;

        public Tiling(Mesh mesh, float size)
        {
            (_mesh, _version, _size) = (mesh, mesh.Version, size);
            Tiles = MeshTiles.Cut(mesh, size);
            AreFar = new bool[Tiles.Length];
        }

        public Mesh[] Tiles { get; }

        /// <summary>Which tiles were drawn from their far forms last time.</summary>
        public bool[] AreFar { get; }

        public bool Cuts(Mesh mesh, float size) => mesh == _mesh && mesh.Version == _version && size == _size;
    }
}

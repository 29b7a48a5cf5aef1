namespace Velmora.Engine.Rendering;

/// <summary>A model of rigid pieces, each drawn wherever its bone is. A piece without a bone is not drawn.</summary>
public sealed class SkinnedRenderer : MeshRenderer
{
    /// <summary>Which pieces were drawn from their far forms last time.</summary>
    private bool[] _piecesFar = [];

    /// <summary>One mesh for each bone, in that bone's space.</summary>
    public Mesh[] Pieces { get; set; } = [];

    public Transform?[] Bones { get; set; } = [];
    public Transform? RootBone { get; set; }

    public override Bounds Bounds
    {
        get
        {
            var bounds = new Bounds((RootBone.OrNull() ?? Transform).Position, Vector3.Zero);
            for (var i = 0; i < Pieces.Length; i++)
            {
                if (BoneOf(i) is { } bone)
                    bounds = bounds.Including(Pieces[i].Bounds.Transformed(bone.LocalToWorld));
            }

            return bounds;
        }
    }

    internal override void Draw(DrawList list)
    {
        if (_piecesFar.Length != Pieces.Length)
            _piecesFar = new bool[Pieces.Length];
        for (var i = 0; i < Pieces.Length; i++)
        {
            if (BoneOf(i) is { } bone)
                list.AddMesh(this, Pieces[i], bone.LocalToWorld, CastsShadows, ReceivesShadows, ref _piecesFar[i]);
        }
    }

    private Transform? BoneOf(int piece) => piece < Bones.Length ? Bones[piece].OrNull() : null;
}

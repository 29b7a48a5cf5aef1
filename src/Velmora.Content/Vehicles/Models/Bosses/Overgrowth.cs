/*
 * Assembles a tracked boss whose hull carries a stone shrine, three mounted parts and a set of
 * vines. Build joins Hull and Shrine into one mesh, gives the Bloom its own model as the third
 * mount, and hands VinePiece and VinePaths over as a repeated mesh with the curves it follows. The
 * shrine fills the -X side of the deck, so the mounts sit towards +X. Shapes and attachment points
 * share one space, with Y up and the horns at the +Z end, and are matched by hand.
 */
using Velmora.Engine.Rendering;
using Velmora.Engine.Rendering.Modelling;
using static Velmora.Content.Vehicles.Models.Livery;
using static Velmora.Content.Vehicles.Models.Parts;
using static Velmora.Engine.Rendering.Modelling.Shapes;

namespace Velmora.Content.Vehicles.Models.Bosses;

/// <summary>The Bramble Colossus: an ancient landship that has carried off a piece of the ruins, roots and all.</summary>
internal static class Overgrowth
{
    /// <summary>
    /// Top of the hull box, whose centre is half its 2.7 height below. Mounts and shrine follow
    /// this value, but the tracks, side armour, moss and vine paths use fixed heights; the vines
    /// start at 3.5, just 0.1 above the deck.
    /// </summary>
    private const float Deck = 3.4f;

    private static Swatch Stone { get; } = "#B9B39C";
    private static Swatch Moss { get; } = "#6FA53A";
    private static Swatch Bramble { get; } = "#3F8F35";

    public static BossModel Build()
    {
        // The single hit box stops at the deck, so the shrine rises above it. The exhaust point
        // must stay with the Stack in Hull, which ends at the same x and height.
        var hull = new VehicleModel((Hull() + Shrine()).ToMesh())
        {
            Wheels = WheelPairs(SpokedWheel(0.55f, Steel), 0.62f, 2.4f, -3.6f, -2.15f, -0.7f, 0.75f, 2.2f, 3.6f),
            Exhausts = [new(-1.2f, 5, -5.4f)],
            HitBoxes = [HitBox(4.8f, Deck, -6.3f, 6.3f)],
        };
        // The shrine is centred on x -1.3, so these mounts are shifted to x 0.4 and 0.7 to stand
        // beside it.
        return new BossModel(
            hull,
            new(BossGuns.Mortar(), new(0.4f, Deck, 3.9f)),
            new(BossGuns.Flak(), new(0.4f, Deck, -3.6f)),
            new(Bloom(), new(0.7f, Deck, 0.2f))
        )
        {
            // The piece's stem is 0.72 long against a PieceLength of 0.5, so neighbours overlap by
            // 0.22 and bends show no gaps. The first three paths drop over the +X flank, while the
            // last two climb the face of the shrine from x -0.6.
            Vines = new Vines(VinePiece(), PieceLength: 0.5f, [.. VinePaths()]),
        };
    }

    /// <summary>
    /// The side armour is 1.3 wide and centred on x 1.85, so its outer face is at 2.5; ribs, rivets
    /// and lamps sit at 2.52 to stand proud of it. Widen the armour and they sink in. The moss
    /// mounds are squashed to 0.4 of their height and alternate between the two sides by the parity
    /// of i.
    /// </summary>
    private static Shape Hull() =>
        Join(
            Box(2.8f, 2.7f, 10.6f, 0.2f).At(0, Deck - 1.35f, 0).Paint(Iron).PaintFacing(Vector3.Up, Moss, within: 10),
            LinkedTrack(1.1f, (-4.4f, 0.1f), (-6.4f, 1.4f), (-4.9f, 3.1f), (5.5f, 3.3f), (6.6f, 2.3f), (4.3f, 0.1f))
                .At(1.8f, 0, 0)
                .MirrorX(),
            Extrude(
                    1.3f,
                    [(-5.6f, 1.3f), (-5.9f, 1.5f), (-4.7f, 2.85f), (5.4f, 3.05f), (6.15f, 2.35f), (5.1f, 1.3f)],
                    0.08f
                )
                .At(1.85f, 0, 0)
                .MirrorX()
                .Paint(Rust),
            Row(Box(0.12f, 1.55f, 0.2f), 4, 7.5f).At(2.52f, 2.1f, 0.2f).MirrorX().Paint(DarkRust),
            Rivets(16, 9.8f).At(2.52f, 1.52f, 0).MirrorX(),
            Skulls(5.16f, 1.26f).At(0, 2.3f, 4.85f),
            Row(Box(0.1f, 0.2f, 1), 3, 5).At(2.52f, 2.4f, 0.2f).MirrorX().Paint(Beacon),
            Many(7, i => Rock(0.7f, i).Scale(1, 0.4f, 1.3f).At(i % 2 == 0 ? 1.9f : -1.8f, 3.3f, -4.5f + i * 1.55f))
                .Paint(Moss)
                .Mottle(0.15f),
            Horns(0.5f, new(0.8f, 1.9f, 5.1f), new(0.9f, 1.5f, 6.6f), new(1, 2, 7.7f), new(1, 3.2f, 8.1f)),
            Stack(new(-1.2f, 5, -5.3f), 1.8f, radius: 0.38f)
        );

    /// <summary>On the far side of the deck, so that it hides none of the parts.</summary>
    private static Shape Shrine() =>
        Join(
                (Cylinder(0.42f, 3, 6).At(0, 1.5f, 0) + Box(1.1f, 0.3f, 1.1f).At(0, 0.15f, 0).Repeat(2, 0, 2.8f, 0))
                    .At(0, 0, 1.7f)
                    .MirrorZ()
                    .Paint(Stone),
                Box(1.2f, 0.6f, 5, 0.1f).Roughen(0.08f).At(0, 3.4f, 0).Paint(Stone).PaintFacing(Vector3.Up, Moss),
                Idol().At(0, 4.7f, 0),
                Many(4, i =>
                        Rock(1.05f - i % 2 * 0.3f, i + 9, sides: 7)
                            .At(-0.3f, 4.1f - i % 2 * 0.4f, (i < 2 ? 1 : -1) * (1.9f + i % 2))
                    )
                    .Paint(Moss)
            )
            .Mottle(0.1f)
            .At(-1.3f, Deck, 0.2f);

    /// <summary>A scowling stone head, which looks towards +X.</summary>
    private static Shape Idol()
    {
        // The face is the plane x = 0.75, half the head's depth, and the other features are placed
        // against it. The brow is tilted about its own centre before it is moved and mirrored, so
        // the pair slopes in opposite directions as a scowl.
        var head =
            Box(1.5f, 2.1f, 2.1f, 0.25f)
            + Box(0.4f, 0.8f, 0.4f).Taper(0.5f, 0.6f).At(0.85f, -0.1f, 0)
            + Box(0.4f, 0.28f, 0.95f).Turn(x: -16).At(0.75f, 0.52f, 0.48f).MirrorZ();
        // Here the offset comes before the turn, so the blocks swing about the head's centre at
        // radius 1.5 and fan out at -44, -22, 0, 22 and 44 degrees.
        var crown = Many(5, i => Box(0.5f, 1, 0.5f).Taper(0.6f, 0.4f).At(0, 1.5f, 0).Turn(x: (i - 2) * 22));
        // Shares the brow's tilt to run parallel beneath it, and reaches x 0.81, which is 0.06 out
        // from the face.
        var eyes = Box(0.1f, 0.26f, 0.5f).Turn(x: -16).At(0.76f, 0.22f, 0.5f).MirrorZ().Paint(Menace);
        // The dark slab reaches x 0.8 and the teeth 0.83; were they level, the teeth would be lost
        // in the slab.
        var mouth =
            Box(0.1f, 0.3f, 1.2f).At(0.75f, -0.68f, 0).Paint(Black)
            + Row(Box(0.14f, 0.18f, 0.16f), 4, 0.85f).At(0.76f, -0.6f, 0).Paint(Bone);
        return head.Paint(Stone) + crown.Paint(Brass) + eyes + mouth;
    }

    /// <summary>
    /// A petal is flattened to 0.3 of its depth while still upright, then leaned out by 52 degrees
    /// and copied seven times round the core. Scaling after the lean would skew it. The base is at
    /// y 0 because the mount supplies the deck height.
    /// </summary>
    private static VehicleModel Bloom() =>
        new(
            Join(
                    Lathe(7, (1.15f, 0), (0.6f, 0.5f)).Paint(Bramble),
                    Lathe(4, (0, 0), (0.5f, 0.8f), (0, 1.7f))
                        .Scale(1, 1, 0.3f)
                        .Turn(x: 52)
                        .At(0, 0.35f, 0.2f)
                        .Around(7)
                        .Paint("#B43FD1"),
                    Lathe(8, (0.4f, 0.5f), (0.85f, 1.15f), (0.7f, 1.8f), (0, 2.4f)).Smouldering("#FFE14D")
                )
                .ToMesh()
        );

    /// <summary>
    /// The stem runs along Z, centred on the origin, as the unit that is repeated along a path. The
    /// thorn spans y 0.2 to 0.6, so its root is buried in the stem's 0.26 radius.
    /// </summary>
    private static Mesh VinePiece() =>
        Join(
                Cylinder(0.26f, 0.72f, 5).AlongZ().Paint(Bramble),
                Cone(0.1f, 0.4f, 3).At(0, 0.4f, 0).Paint(Bone),
                Lathe(4, (0, 0), (0.26f, 0.35f), (0, 0.8f)).Scale(0.3f, 1, 1).Turn(z: 130).Paint("#8FD44A")
            )
            .ToMesh();

    /// <summary>From the bloom's roots, over the edge of the deck, and along the flank.</summary>
    private static IEnumerable<Spline> VinePaths() =>
        [
            new(
                new(1.5f, 3.5f, 0.8f),
                new(2.6f, 3.1f, 1.6f),
                new(2.75f, 1.7f, 2.6f),
                new(2.7f, 2.7f, 3.7f),
                new(2.2f, 3.6f, 5.2f),
                new(1.8f, 4.4f, 6.4f),
                new(1.8f, 5.3f, 6)
            ),
            new(
                new(1.5f, 3.5f, -0.4f),
                new(2.6f, 3, -1.1f),
                new(2.75f, 1.6f, -2.4f),
                new(2.75f, 2.6f, -3.8f),
                new(2.6f, 1.8f, -5.3f),
                new(2, 2.8f, -6.7f),
                new(2, 4, -6.6f)
            ),
            new(new(1.6f, 3.5f, 0.2f), new(2.7f, 2.9f, 0.3f), new(2.8f, 1.8f, -0.3f), new(2.8f, 1.2f, 0.8f)),
            new(
                new(-0.6f, 3.5f, 1.2f),
                new(-0.7f, 4.6f, 2.2f),
                new(-0.7f, 5.7f, 1.5f),
                new(-0.6f, 6.9f, 2.2f),
                new(-0.9f, 7.5f, 3.4f),
                new(-0.9f, 6.8f, 4.2f)
            ),
            new(
                new(-0.6f, 3.5f, -0.8f),
                new(-0.7f, 4.7f, -1.8f),
                new(-0.7f, 5.8f, -1.2f),
                new(-0.8f, 6.4f, -2.8f),
                new(-0.8f, 5.7f, -4)
            ),
        ];
}

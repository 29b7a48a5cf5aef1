/*
 * Checks the small extension methods for lists, enumerations, colours, transforms, components and
 * images. The tests are independent of each other, and those that need scene objects, assets or
 * the expected error log create their own TestEngine.
 */
using Velmora.Engine.Assets;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using ZunRuntime.Extensions;

namespace ZunRuntime.Tests.Extensions;

public sealed class ExtensionsTests
{
    [Fact]
    public void Lists_rotate_split_and_shuffle()
    {
        using var engine = new TestEngine();
        List<char> letters = [.. "abcde"];

        // Despite its name, the shift by one moves the first letter to the end. It leaves the list
        // itself unchanged, as the next check shows, whereas MoveItemAtIndexToFront alters it in
        // place.
        Assert.Equal("bcdea", string.Concat(letters.ShiftListRight(1)));
        Assert.Equal(["ab", "cd", "e"], letters.SplitList(2).Select(chunk => string.Concat(chunk)));
        // An empty list gives one empty chunk, not zero chunks.
        Assert.Empty(Assert.Single(new List<char>().SplitList(2)));
        letters.MoveItemAtIndexToFront(2);
        Assert.Equal("cabde", string.Concat(letters));
        // Three letters have 6 orders. If they are equally likely, 100 shuffles miss one of them
        // about once in 14 million runs.
        Assert.Equal(
            6,
            Enumerable.Range(0, 100).Select(_ => string.Concat("abc".ToList().Shuffle())).Distinct().Count()
        );
    }

    [Fact]
    public void Enumerations_are_described_and_parsed()
    {
        using var engine = new TestEngine();
        Assert.Equal(("Petrol", "Nitrous oxide"), (Fuel.Petrol.GetDescription(), Fuel.Nitro.GetDescription()));
        Assert.Throws<ArgumentException>(() => 1.GetDescription());
        // Parsing minds the case: "nitro" logs an error and gives Petrol, the value zero.
        Assert.Equal((Fuel.Nitro, Fuel.Petrol), ("Nitro".ToEnum<Fuel>(), "nitro".ToEnum<Fuel>()));
        engine.ExpectError("casting error value nitro to Fuel");
    }

    [Fact]
    public void Colours_convert_to_and_from_hexadecimal() =>
        Assert.Equal("FF8000FF", "ff800033".HexToColor().ColorToHex());

    [Fact]
    public void Searches_go_depth_first()
    {
        using var engine = new TestEngine();
        var root = new SceneObject("Panel").Transform;
        var row = new SceneObject("Row", root);
        var close = new SceneObject("CloseBTN", row.Transform);
        new SceneObject("OkBtn", row.Transform);
        var back = new SceneObject("BackBtn", root);
        List<Transform> all = [];

        root.FindChildrenByName(all, "btn");

        Assert.Equal(["CloseBTN", "OkBtn", "BackBtn"], all.Select(found => found.Name));
        // OkBtn, the second match under Row, is left out here, although FindChildrenByName returns
        // it.
        Assert.Equal([close, back], root.FindChildrenByNamePartial("Btn"));
        Assert.Same(close.Transform, root.FindRecursive("CloseBTN"));
        // CloseBTN is a grandchild of the panel, which this search does not reach.
        Assert.Null(root.Object.FindChildGameObjectByName("CloseBTN"));
    }

    [Fact]
    public void A_component_is_added_once_and_an_absent_object_is_reported()
    {
        using var engine = new TestEngine();
        var host = UiRect.Create("Host").Object;
        Assert.Same(host.FGetComp<CanvasGroup>(), host.Transform.FGetComp<CanvasGroup>());

        host.Destroy();
        engine.Step();

        // The variable still holds the destroyed object, which must be treated like null.
        Assert.Null(host.FGetComp<CanvasGroup>());
        engine.ExpectError("[ERROR] go is null");
    }

    [Fact]
    public void An_image_holds_one_sprite_at_a_time()
    {
        using var engine = new TestEngine();
        engine.Catalog.Asset("coin", () => Sprite.Paint(1, 1, _ => { }));
        var image = UiRect.Create("Icon").Object.Add<Image>();

        image.SetSprite("coin");
        // Setting the same sprite again must release the earlier reference, or the count would be
        // 2.
        engine.Await(image.SetSpriteAsync("coin"));
        Assert.Equal(1, AssetStore.ReferenceCount("coin"));

        image.SetSprite("");
        Assert.Equal((null, 0), (image.OverrideSprite, AssetStore.ReferenceCount("coin")));
    }

    [Fact]
    public void A_captured_screen_is_shown_blurred()
    {
        using var engine = new TestEngine();
        // Pixels take four bytes, so the first 128 make 32 black ones and the rest 32 white. Every
        // fourth byte is 255 to keep the black opaque.
        byte[] blackThenWhite = [.. Enumerable.Range(0, 64 * 4).Select(i => (byte)(i >= 128 || i % 4 == 3 ? 255 : 0))];
        var image = UiRect.Create("Backdrop").Object.Add<RawImage>();

        var capture = image.ScreenCaptureToRawImageAsync();
        // The capture is begun but not awaited until the picture has been delivered, since it has
        // nothing to finish with before that.
        ScreenCapture.Deliver(Texture.FromPixels(64, 1, blackThenWhite));
        engine.Await(capture);

        var pixels = image.Texture!.GetPixels();
        // Pixel 31 is the last black one and is lightened by its white neighbours, while the two
        // ends lie beyond the reach of the blur.
        Assert.InRange(pixels[31].R, 0.3f, 0.6f);
        Assert.Equal((Color.Black, Color.White), (pixels[0], pixels[63]));
    }

    private enum Fuel
    {
        Petrol,

        [System.ComponentModel.Description("Nitrous oxide")]
        Nitro,
    }
}

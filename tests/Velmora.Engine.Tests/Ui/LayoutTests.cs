/*
 * Builds small UI trees and checks where layout puts them, in canvas units, which equal pixels
 * until a test resizes the screen. Each test starts from the fixture's canvas, changes something,
 * and then lets layout happen in one of three ways: Engine.Step runs a whole frame,
 * Layout.RebuildNow settles one tree, and in the scroll test reading or setting a position has to
 * be enough. The last test also paints, to measure what idle frames cost.
 */
using Velmora.Engine.Platform;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;

namespace Velmora.Engine.Tests.Ui;

public class LayoutTests : UiFixture
{
    [Fact]
    public void A_stretched_rectangle_follows_the_canvas_as_the_screen_changes_shape()
    {
        var panel = Box(0, 0).Rect;
        panel.Stretch(new Insets(Left: 10, Top: 20, Right: 30, Bottom: 40));

        Screen.Resize(540, 1200);
        Engine.Step();

        // The canvas keeps its width of 1080 and takes its height from the screen's shape: 1200 /
        // 540 * 1080 = 2400. The insets leave 1080 - 10 - 30 by 2400 - 20 - 40. A canvas unit is
        // now half a pixel, so the lower left corner at (10, 40) shows at (5, 20).
        Near.Equal(new(1080, 2400), Canvas.Rect.Size);
        Near.Equal(new(1040, 2340), panel.Size);
        Near.Equal(new(5, 20), panel.LocalToScreen(panel.Area.Min));
    }

    [Fact]
    public void A_world_position_on_a_canvas_projects_through_the_camera_to_where_it_shows()
    {
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.Add<Camera>();
        camera.Transform.SetPose(new(0, 12, -16), Quaternion.Euler(new Vector3(19, 0, 0)));
        var marker = Box(10, 10).Rect;
        marker.AnchoredPosition = new(300, -500);
        Engine.Step();

        Near.Equal(ScreenCenter + new Vector2(300, -500), camera.WorldToScreen(marker.Position).AsVector2());

        // The same spot seen from the other side: anchored to the lower left corner instead of the
        // centre, the offset must come out as (540 + 300, 960 - 500).
        var follower = Box(10, 10).Rect;
        follower.AnchorMin = follower.AnchorMax = Vector2.Zero;
        follower.Position = marker.Position;
        Near.Equal(new(840, 460), follower.AnchoredPosition);
    }

    [Fact]
    public void A_column_hugs_its_children_as_they_come_go_and_change_places()
    {
        var column = Make(
            new LinearLayout
            {
                Axis = Axis.Vertical,
                Spacing = 10,
                Padding = 5,
            }
        );
        var (first, second, third) = (Box(100, 50, column), Box(200, 50, column), Box(100, 50, column));
        Layout.RebuildNow(column.Rect);
        // Width is the widest child plus padding, 200 + 2 * 5; height is 3 * 50 + 2 * 10 + 2 * 5.
        // The first child's centre lies 5 + 25 below the top edge at 90, hence 60.
        Near.Equal(new(210, 180), column.Rect.Size);
        Near.Equal(new(0, 60), first.Rect.AnchoredPosition);

        // An inactive child must give up its spacing as well as its size: 2 * 50 + 10 + 2 * 5 =
        // 120.
        second.SetActive(false);
        third.Transform.SetAsFirstSibling();
        Engine.Step();
        Near.Equal(new(110, 120), column.Rect.Size);
        Near.Equal(new(0, 30), third.Rect.AnchoredPosition);

        first.Object.Destroy();
        third.Object.Add(new LayoutElement { PreferredHeight = 300 });
        // No frame passes between the destruction and the rebuild, so the destroyed child must
        // already be left out: 300 + 2 * 5 = 310.
        Layout.RebuildNow(column.Rect);
        Near.Equal(new(110, 310), column.Rect.Size);
    }

    [Fact]
    public void A_weighted_text_takes_what_a_row_leaves_and_makes_it_taller_by_wrapping()
    {
        var row = Make(new LinearLayout { CrossAlignment = Align.Center });
        row.Rect.SetSize(Axis.Horizontal, 500);
        // The box takes 200 of the 500 and leaves the label 300. It is only 20 high, so that the
        // text and not the box decides the row's height; the last assertion depends on that.
        Box(200, 20, row);
        var label = Make(new Label { Text = "Short" }, row);
        label.Object.Add(new LayoutElement { Weight = 1 });
        Engine.Step();
        var oneLine = row.Rect.Size.Y;

        label.Text = "A text far too long for a single line of this row";
        Engine.Step();

        Assert.Equal(300, label.Rect.Size.X);
        Assert.True(label.LineCount > 1);
        Assert.Equal(oneLine * label.LineCount, row.Rect.Size.Y, 0.1f);
    }

    [Fact]
    public void A_grid_fits_as_many_columns_as_its_width_allows()
    {
        var grid = Make(new GridLayout { Spacing = new(10) });
        // Three columns need exactly 3 * 100 + 2 * 10 = 320, so a width that just fits must count.
        // Two columns would give the same height of 210, and only the positions of the cells tell
        // the cases apart.
        grid.Rect.SetSize(Axis.Horizontal, 320);
        var cells = Enumerable.Range(0, 4).Select(_ => Box(100, 100, grid)).ToList();
        Engine.Step();

        Assert.Equal(210, grid.Rect.Size.Y);
        Near.Equal(new(110, 55), cells[2].Rect.AnchoredPosition);
        Near.Equal(new(-110, -55), cells[3].Rect.AnchoredPosition);
    }

    [Fact]
    public void A_scroll_position_counts_from_the_bottom_and_moves_the_content_at_once()
    {
        var list = MakeList();
        Box(400, 1000, list.Content);
        Assert.Equal(1, list.VerticalPosition);

        // The content is 1000 high in a view of 400, so the bottom is reached when it has moved up
        // by 600. No step follows, as the move must not wait for a frame.
        list.VerticalPosition = 0;

        Assert.Equal(600, list.Content.AnchoredPosition.Y);
        Assert.Equal(0, list.VerticalPosition);
    }

    [Fact]
    public void An_idle_screen_neither_allocates_nor_lays_itself_out()
    {
        var list = MakeList();
        for (var i = 0; i < 10; i++)
            Make(
                new Label { Text = $"Row <color=red>{i}</color> 关卡", AutoSize = true },
                MakeButton(() => { }, list.Content)
            );
        var painter = new RecordingPainter();
        List<PlacedGraphic> graphics = [];
        // The first run lets caches fill and lists grow to their final capacity. Only the second
        // is measured, and it must add neither a byte nor a layout pass.
        RunFrames();
        var (passes, bytes) = (Layout.PassCount, GC.GetAllocatedBytesForCurrentThread());

        RunFrames();

        Assert.Equal(bytes, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(passes, Layout.PassCount);
        // Guards against passing merely because nothing was painted.
        Assert.NotEmpty(painter.Glyphs);

        void RunFrames()
        {
            for (var frame = 0; frame < 10; frame++)
            {
                Runtime.Current.Step(TestEngine.FrameSeconds);
                graphics.Clear();
                painter.Clear();
                foreach (var canvas in Canvas.InDrawOrder)
                    canvas.CollectGraphics(graphics);
                foreach (var placed in graphics)
                    placed.Graphic.Paint(painter, Color.White);
            }
        }
    }
}

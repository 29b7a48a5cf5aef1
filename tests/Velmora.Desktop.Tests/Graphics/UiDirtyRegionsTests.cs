/*
 * Tests how UiDirtyRegions turns successive frames of UI pieces into the few boxes that must be
 * drawn again. Each test hands frames to Follow, whose answer says whether a frame can be drawn by
 * places, then calls FindRegions to fill Regions, and MarkHeld once those places count as held.
 * The instance carries state from frame to frame, so the order of calls matters: a first Follow
 * gives the next one something to compare with.
 */
using Velmora.Engine.Rendering;

namespace Velmora.Desktop.Tests.Graphics;

public class UiDirtyRegionsTests
{
    /// <summary>
    /// Width and height in pixels; areas are fractions of them, so 0.1 is 10 pixels across but 20
    /// up.
    /// </summary>
    private static readonly (int, int) s_screen = (100, 200);
    private static readonly Rect s_whole = new(0, 0, 1, 1);

    /// <summary>A panel over the whole screen, a badge on it, a label over the badge and a dimmed backdrop over all.</summary>
    private readonly object[] _graphics = [new(), new(), new(), new()];

    /// <summary>
    /// Makes new pieces on each call but over the same four graphic objects, so two frames differ
    /// only in the badge's area and the looks passed in.
    /// </summary>
    private UiPiece[] Frame(Rect badge, ulong badgeLook = 0, ulong panelLook = 0) =>
        [
            Piece(0, s_whole, panelLook),
            Piece(1, badge, badgeLook),
            Piece(2, new Rect(0.1f, 0.1f, 0.1f, 0.05f), 0),
            Piece(3, s_whole, 0),
        ];

    private UiPiece Piece(int index, Rect area, ulong look) =>
        new(_graphics[index], index * 4, index * 4 + 4, area, look);

    /// <summary>
    /// Halving the height makes the badge square on a screen twice as high as wide: size 0.1 gives
    /// 10 by 10 pixels.
    /// </summary>
    private static Rect Badge(float x, float size = 0.1f) => new(x, 0.5f, size, size / 2);

    [Fact]
    public void A_badge_that_keeps_pulsing_keeps_its_place_and_the_picture_under_it()
    {
        var changes = new UiDirtyRegions();
        // No frame was followed before, so there is nothing to compare with and the answer is
        // false.
        Assert.False(changes.Follow(Frame(Badge(0.4f, 0.1f)), s_screen));

        Assert.True(changes.Follow(Frame(Badge(0.39f, 0.12f), badgeLook: 1), s_screen));
        changes.FindRegions();
        var place = Assert.Single(changes.Regions.ToArray());
        // Split is the index of the first changed piece in the place: the panel, piece 0, stands
        // still and the badge is piece 1.
        Assert.Equal((1, true), (place.Split, place.IsNew));
        Assert.True(place.Box.Contains(PixelBox.Around(Badge(0.39f, 0.12f), 100, 200)));
        changes.MarkHeld();

        Assert.True(changes.Follow(Frame(Badge(0.4f, 0.1f), badgeLook: 2), s_screen));
        changes.FindRegions();
        // The badge has shrunk from 12 pixels back to 10, yet the box must not shrink with it: the
        // place equals the earlier one in all but IsNew.
        Assert.Equal(place with { IsNew = false }, Assert.Single(changes.Regions.ToArray()));
    }

    [Fact]
    public void A_graphic_that_moves_leaves_its_old_place_behind()
    {
        var changes = new UiDirtyRegions();
        changes.Follow(Frame(Badge(0)), s_screen);
        // Each step moves the 10 pixel badge by 5, so its old and new areas together span 15
        // pixels.
        for (var step = 1; step <= 10; step++)
        {
            Assert.True(changes.Follow(Frame(Badge(step * 0.05f)), s_screen));
            changes.FindRegions();
            changes.MarkHeld();
        }

        var place = Assert.Single(changes.Regions.ToArray());
        // A place grown over the whole path would be 60 pixels wide.
        Assert.InRange(place.Box.Width, 10, 20);
    }

    [Fact]
    public void A_change_under_the_first_changing_graphic_draws_the_place_anew_from_there()
    {
        // A glow behind the badge, in place of the panel.
        UiPiece[] Glowing(ulong glowLook, ulong badgeLook) =>
            [
                Piece(0, Badge(0.38f, 0.14f), glowLook),
                Piece(1, Badge(0.4f), badgeLook),
                Piece(2, s_whole, 0),
                Piece(3, s_whole, 0),
            ];
        var changes = new UiDirtyRegions();
        changes.Follow(Glowing(0, 0), s_screen);
        // Only the badge changes here, so the place is first held with the still glow as part of
        // the picture under it.
        changes.Follow(Glowing(0, 1), s_screen);
        changes.FindRegions();
        changes.MarkHeld();

        Assert.True(changes.Follow(Glowing(1, 2), s_screen));
        changes.FindRegions();

        var place = Assert.Single(changes.Regions.ToArray());
        // The glow is piece 0, below the old split of 1, so the picture held under the place is
        // out of date and the place starts anew from 0.
        Assert.Equal((0, true), (place.Split, place.IsNew));
        Assert.True(place.Box.Contains(PixelBox.Around(Badge(0.38f, 0.14f), 100, 200)));
    }

    [Fact]
    public void A_new_screen_or_a_large_change_is_drawn_whole()
    {
        var changes = new UiDirtyRegions();
        changes.Follow(Frame(Badge(0.4f)), s_screen);
        changes.Follow(Frame(Badge(0.4f), badgeLook: 1), s_screen);
        changes.FindRegions();

        // The changed panel fills the screen, so the frame is refused, and the regions found
        // before must be gone too.
        Assert.False(changes.Follow(Frame(Badge(0.4f), panelLook: 1), s_screen));
        Assert.True(changes.Regions.IsEmpty);
        // The pieces are those of the last call, so it is the new screen size that makes this
        // false.
        Assert.False(changes.Follow(Frame(Badge(0.4f), panelLook: 1), (100, 100)));
        // A fifth piece alters the frame's make-up and is refused once; the same list followed
        // again gives true, though nothing in it changed.
        UiPiece[] withToast = [.. Frame(Badge(0.4f), panelLook: 1), Piece(2, Badge(0.1f), 0)];
        Assert.False(changes.Follow(withToast, (100, 100)));
        Assert.True(changes.Follow(withToast, (100, 100)));
    }

    [Fact]
    public void A_few_small_graphics_are_drawn_as_they_are()
    {
        var changes = new UiDirtyRegions();
        // The slice keeps the badge and the label, pieces 1 and 2, without the whole-screen ones.
        // Even unchanged, these two alone give false.
        var hud = Frame(Badge(0.4f))[1..3];
        changes.Follow(hud, s_screen);

        Assert.False(changes.Follow(hud, s_screen));
    }

    [Fact]
    public void Many_changes_merge_into_few_places_that_do_not_overlap()
    {
        var changes = new UiDirtyRegions();
        var dots = Enumerable.Range(0, 20).Select(_ => new object()).ToArray();
        // Integer division lays the dots in five columns and four rows: dot 7 is in column 2, row
        // 1, at (0.4, 0.25), and takes 5 by 4 pixels.
        UiPiece[] Dots(ulong look) =>
            [
                Piece(0, s_whole, 0),
                Piece(3, s_whole, 0),
                .. dots.Select(
                    (dot, i) =>
                        new UiPiece(dot, i * 4, i * 4 + 4, new Rect(i % 5 * 0.2f, i / 5 * 0.25f, 0.05f, 0.02f), look)
                ),
            ];
        changes.Follow(Dots(0), s_screen);

        Assert.True(changes.Follow(Dots(1), s_screen));
        changes.FindRegions();

        var places = changes.Regions.ToArray();
        // Twenty separate dots exceed the 16 places allowed, so some must share a box.
        Assert.InRange(places.Length, 1, 16);
        foreach (var (place, i) in places.Select((place, i) => (place, i)))
            Assert.All(places[(i + 1)..], other => Assert.Equal(0, place.Box.Intersect(other.Box).Area));
        // Merging may widen a box, but each dot has to lie whole within one place, not be split
        // between two.
        Assert.All(
            dots.Select((_, i) => PixelBox.Around(new Rect(i % 5 * 0.2f, i / 5 * 0.25f, 0.05f, 0.02f), 100, 200)),
            dot => Assert.Contains(places, place => place.Box.Contains(dot))
        );
    }

    [Fact]
    public void Overlapping_changes_are_drawn_apart_from_their_own_first_change_with_what_lies_over_them_held()
    {
        // A glow low in a page, a popup over the whole screen, rays in it that overlap the glow, and a frame over all.
        var (glow, rays) = (new Rect(0.1f, 0.1f, 0.8f, 0.2f), new Rect(0.2f, 0.25f, 0.6f, 0.2f));
        UiPiece[] Popup(ulong look) =>
            [Piece(0, glow, look), Piece(1, s_whole, 0), Piece(2, rays, look), Piece(3, s_whole, 0)];
        var changes = new UiDirtyRegions();
        changes.Follow(Popup(0), s_screen);
        Assert.True(changes.Follow(Popup(1), s_screen));
        changes.FindRegions();

        var places = changes.Regions.ToArray();
        foreach (var (place, i) in places.Select((place, i) => (place, i)))
            Assert.All(places[(i + 1)..], other => Assert.Equal(0, place.Box.Intersect(other.Box).Area));
        var (glowBox, raysBox) = (PixelBox.Around(glow, 100, 200), PixelBox.Around(rays, 100, 200));
        // This strip lies in the glow's box as well, so the check below tests for it first. Over
        // is the index just past the last piece drawn: in the strip drawing runs from the glow
        // through the frame, 0 to 4.
        var overlap = glowBox.Intersect(raysBox);
        // The strip counts once: the glow's 80 by 40 pixels and the rays' 60 by 40, less the 60 by
        // 10 they share, make 5000.
        Assert.Equal(glowBox.Area + raysBox.Area - overlap.Area, places.Sum(place => place.Box.Area));
        // Over the glow alone lie two whole layers, which are held; over the rays only the frame, which is drawn.
        Assert.All(places, place => Assert.Equal(
                overlap.Contains(place.Box) ? (0, 4)
                    : glowBox.Contains(place.Box) ? (0, 1)
                    : (2, 4),
                (place.Split, place.Over)
            ));

        changes.MarkHeld();
        Assert.True(changes.Follow(Popup(2), s_screen));
        changes.FindRegions();
        Assert.All(changes.Regions.ToArray(), place => Assert.False(place.IsNew));
    }

    /// <summary>A glow low in a page, and a popup over all whose panel is opaque from a height up, over the glow's top.</summary>
    private static readonly (Rect Glow, PixelBox Panel) s_underPopup = (
        new Rect(0.1f, 0.1f, 0.8f, 0.2f),
        new PixelBox(0, 40, 100, 160)
    );

    /// <summary>Follows a few frames in which the glow and a graphic over the panel change, placing them each time.</summary>
    private (UiDirtyRegions Changes, List<(PixelBox, int, int)> Asked) Pulsing(Rect over)
    {
        UiPiece[] Frame(ulong look) =>
            [Piece(0, s_underPopup.Glow, look), Piece(1, s_whole, 0), Piece(2, over, look), Piece(3, s_whole, 0)];
        var asked = new List<(PixelBox, int, int)>();
        // FindRegions calls this for the opaque part of a box under the pieces from first up to,
        // but not including, end. Only a range that holds piece 1, the panel, gets an answer: 1 to
        // 2 does, while 3 to 4 gets an empty box.
        PixelBox Opaque(PixelBox box, int first, int end)
        {
            asked.Add((box, first, end));
            return first <= 1 && end > 1 ? s_underPopup.Panel.Intersect(box) : default;
        }
        var changes = new UiDirtyRegions();
        changes.Follow(Frame(0), s_screen);
        for (var look = 1ul; look <= 3; look++)
        {
            Assert.True(changes.Follow(Frame(look), s_screen));
            changes.FindRegions(Opaque);
            changes.MarkHeld();
            // The places are new in the first frame, and nothing is asked about them yet.
            if (look == 1)
                Assert.Empty(asked);
        }
        return (changes, asked);
    }

    [Fact]
    public void A_change_that_a_panel_standing_still_over_it_hides_is_drawn_only_where_it_shows()
    {
        var rays = new Rect(0.2f, 0.25f, 0.6f, 0.2f);
        var (changes, asked) = Pulsing(over: rays);

        // The glow's changes are hidden under the panel up to the rays, which change over it; each region is asked
        // about once it has lasted a frame, and only once while the same pieces stand still over it.
        var (glowBox, raysBox) = (PixelBox.Around(s_underPopup.Glow, 100, 200), PixelBox.Around(rays, 100, 200));
        Assert.Equal([(glowBox, 1, 2), (raysBox, 3, 4)], asked.OrderBy(question => question.Item2));
        var hidden = Assert.Single(changes.Hidden.ToArray());
        // The glow spans rows 20 to 60 and the panel begins at row 40, so rows 40 to 60 are
        // hidden.
        Assert.Equal(s_underPopup.Panel.Intersect(glowBox), hidden);

        var places = changes.Regions.ToArray();
        foreach (var (place, i) in places.Select((place, i) => (place, i)))
            Assert.All(places[(i + 1)..], other => Assert.Equal(0, place.Box.Intersect(other.Box).Area));
        Assert.All(places.Where(place => place.Split == 0), place => Assert.Equal(0, place.Box.Intersect(hidden).Area));
        // Where the rays cross the glow it is hidden, so drawing can start at the rays there too,
        // and their whole box has split 2.
        Assert.Equal(raysBox.Area, places.Where(place => place.Split == 2).Sum(place => place.Box.Area));
        Assert.Equal(glowBox.Area - hidden.Area, places.Where(place => place.Split == 0).Sum(place => place.Box.Area));
    }

    [Fact]
    public void What_changes_among_the_pieces_that_hide_a_change_is_left_out_of_where_they_hide_it()
    {
        // The badge spans rows 58 to 62, across the glow's upper edge at row 60.
        var badge = new Rect(0.45f, 0.29f, 0.1f, 0.02f);
        var (changes, asked) = Pulsing(over: badge);

        // Too small to end the run over the glow, the badge on its edge is in it, so the glow is drawn all round it.
        var (glowBox, badgeBox) = (PixelBox.Around(s_underPopup.Glow, 100, 200), PixelBox.Around(badge, 100, 200));
        Assert.Contains((glowBox, 1, 4), asked);
        var hidden = Assert.Single(changes.Hidden.ToArray());
        Assert.Equal(0, hidden.Intersect(badgeBox).Area);
        Assert.True(s_underPopup.Panel.Contains(hidden));
        var places = changes.Regions.ToArray();
        Assert.All(places, place => Assert.Equal(0, place.Box.Intersect(hidden).Area));
        var underBadge = badgeBox.Intersect(glowBox);
        // Behind the badge, in rows 58 to 60, the glow is not counted as hidden, so places that
        // start from the glow must cover that strip whole.
        Assert.Equal(
            underBadge.Area,
            places.Where(place => place.Split == 0).Sum(place => place.Box.Intersect(underBadge).Area)
        );
    }
}

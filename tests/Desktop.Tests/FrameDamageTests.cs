/*
 * Checks that FrameDamage finds the regions to redraw by comparing each DrawList passed to Next
 * with the frame before. Frame refills a list with a small screen, and Steady feeds one such frame
 * in first, so that the next call reports differences only. Regions describes the latest Next, so
 * a test fills the list, calls Next and then reads it. Covers and Touches turn the regions into
 * yes-or-no answers, because their exact shape is left open.
 */
using System.Numerics;
using Inkbrawl.Desktop.Rendering;
using Inkbrawl.Engine;
using Inkbrawl.Menus.Catalog;

namespace Inkbrawl.Desktop.Tests;

/// <summary>Which parts of the kept picture are drawn again, frame after frame, with no one reporting changes.</summary>
public class FrameDamageTests
{
    static readonly Color32 Ink = new(200, 40, 40, 255);
    static readonly Rect Surface = new(0, 0, 720, 1280);
    static readonly Rect Card = new(40, 400, 200, 200);
    static readonly Rect Button = new(300, 1000, 300, 120);

    // A screen in the engine's order: background, a label, a card, a token that moves, then a still button over it.
    static void Frame(DrawList list, float tokenX = 300, string label = "Score", bool card = true, Color32? clear = null)
    {
        // The same list is cleared and refilled for each frame, so FrameDamage cannot rely on the
        // list itself to remember the previous one.
        list.Clear();
        list.ClearColor = clear ?? new Color32(10, 10, 40, 255);
        Piece(list, Surface);
        list.AddText(label, new Vector2(40, 40), 32, Ink, bold: true);
        if (card)
            Piece(list, Card);
        Piece(list, new Rect(tokenX, 900, 50, 50));
        Piece(list, Button);
    }

    static void Piece(DrawList list, Rect rect)
    {
        // Each rectangle opens a piece of its own, so that one can move or vanish while its
        // neighbours are still recognised as unchanged.
        list.BeginPiece();
        list.AddRect(rect, Ink);
    }

    /// <summary>
    /// The first frame is always drawn whole; using it up here keeps it from hiding what a test
    /// changes next.
    /// </summary>
    static FrameDamage Steady(DrawList list)
    {
        var damage = new FrameDamage(new ApproximateTextMeasurer());
        Frame(list);
        damage.Next(list, Surface);
        return damage;
    }

    /// <summary>
    /// One region must hold the whole rectangle; being covered jointly by two regions does not
    /// count.
    /// </summary>
    static bool Covers(IReadOnlyList<Rect> regions, Rect rect) =>
        regions.Any(r => r.X <= rect.X && r.Y <= rect.Y && r.XMax >= rect.XMax && r.YMax >= rect.YMax);

    /// <summary>
    /// Overlap is judged by area, so a region that merely shares an edge with the rectangle does
    /// not touch it.
    /// </summary>
    static bool Touches(IReadOnlyList<Rect> regions, Rect rect) => regions.Any(r => r.Intersect(rect).Width * r.Intersect(rect).Height > 0);

    [Fact]
    public void The_first_frame_is_drawn_whole_and_the_same_frame_again_not_at_all()
    {
        var list = new DrawList();
        var damage = new FrameDamage(new ApproximateTextMeasurer());
        Frame(list);
        damage.Next(list, Surface);
        Assert.Equal([Surface], damage.Regions);

        Frame(list);
        damage.Next(list, Surface);
        Assert.Empty(damage.Regions);
    }

    [Fact]
    public void A_moved_piece_redraws_its_old_and_new_place_and_keeps_still_pieces_drawn_after_it()
    {
        var list = new DrawList();
        var damage = Steady(list);

        // The token spans 300 to 350 before and 420 to 470 after, both at height 900 to 950. The
        // button starts at 1000, so regions may be a little larger than the change but must not
        // reach 50 px further down.
        Frame(list, tokenX: 420);
        damage.Next(list, Surface);

        Assert.True(Covers(damage.Regions, new Rect(300, 900, 50, 50)) && Covers(damage.Regions, new Rect(420, 900, 50, 50)), string.Join(" ", damage.Regions));
        Assert.False(Touches(damage.Regions, Button));
        Assert.False(Touches(damage.Regions, Card));
    }

    /// <summary>
    /// Each case carries an action rather than a finished list, because the change has to be drawn
    /// after Steady has fed in the unchanged frame.
    /// </summary>
    public static TheoryData<string, Action<DrawList>, Rect> Changes => new()
    {
        { "a label's text", list => Frame(list, label: "Score 1"), new Rect(40, 40, 100, 32) },
        // What follows a removed piece is still matched to what it was.
        { "a card taken away", list => Frame(list, card: false), Card },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_redraws_where_it_is_and_nothing_else(string change, Action<DrawList> changed, Rect where)
    {
        var list = new DrawList();
        var damage = Steady(list);

        changed(list);
        damage.Next(list, Surface);

        Assert.True(Covers(damage.Regions, where), change);
        Assert.False(Touches(damage.Regions, Button), change);
    }

    [Fact]
    public void A_new_clear_colour_or_a_lost_picture_draws_the_whole_frame()
    {
        var list = new DrawList();
        var damage = Steady(list);
        Frame(list, clear: new Color32(0, 0, 0, 255));
        damage.Next(list, Surface);
        Assert.Equal([Surface], damage.Regions);

        // The list is not refilled here, so without Invalidate this call would see an identical
        // frame and report nothing.
        damage.Invalidate();
        damage.Next(list, Surface);
        Assert.Equal([Surface], damage.Regions);
    }

    [Fact]
    public void Many_scattered_changes_stay_a_few_regions_that_cover_them_all()
    {
        var list = new DrawList();
        var dots = Enumerable.Range(0, 20).Select(i => new Rect(30 * i, 60 * i, 10, 10)).ToArray();
        var damage = new FrameDamage(new ApproximateTextMeasurer());
        // The first pass sets the frame to compare with, and the second moves all twenty dots 5 px
        // to the right.
        foreach (var shift in new[] { 0f, 5f })
        {
            list.Clear();
            foreach (var dot in dots)
                Piece(list, dot with { X = dot.X + shift });
            damage.Next(list, Surface);
        }

        Assert.InRange(damage.Regions.Count, 1, DamageRegions.Most);
        // A dot covers 0 to 10 before and 5 to 15 after, relative to its start, so old and new
        // place together are 15 wide.
        Assert.All(dots, dot => Assert.True(Covers(damage.Regions, dot with { Width = 15 })));
    }
}

/*
 * Checks how much of a new DrawList matches the one a FrameRecord holds. Record stores a frame,
 * whole or up to a FrameCut, and CommonStart returns the cut where a later list first departs from
 * it. Frame builds the lists, so that two of them differ only in the ways its parameters name.
 */
using System.Numerics;
using Inkbrawl.Desktop.Rendering;
using Inkbrawl.Engine;

namespace Inkbrawl.Desktop.Tests;

public class FrameRecordTests
{
    static readonly Color32 Ink = new(200, 40, 40, 255);

    // Two triangles, a label, two more triangles; the second vertex of triangle `moved` (0-3) is shifted by `by`.
    static DrawList Frame(int moved = -1, float by = 0, bool extra = false)
    {
        // The label between triangles 1 and 2 splits them into separate batches, giving three in
        // all. The default of -1 for `moved` matches no triangle.
        var list = new DrawList();
        for (var t = 0; t < 4; t++)
        {
            if (t == 2)
                list.AddText("Hi", new Vector2(5, 5), 20, Ink, bold: false);
            list.AddTriangle(new Vector2(t, 0), new Vector2(t + 1, t == moved ? by : 0), new Vector2(t, 1), Ink);
        }
        if (extra)
            list.AddText("More", new Vector2(5, 50), 20, Ink, bold: false);
        return list;
    }

    /// <summary>
    /// A cut holds the number of whole batches shared, then a position counted over the entire
    /// list, three per triangle. With triangle 3 moved, two batches match and triangles 0 to 2 give
    /// 3 * 3 = 9. When the whole record matches, the cut is (3, 0), even if more is drawn
    /// afterwards.
    /// </summary>
    public static TheoryData<string, DrawList, FrameCut> Frames => new()
    {
        { "the same frame", Frame(), new FrameCut(3, 0) },
        { "a vertex moved in the first batch", Frame(moved: 1, by: 2), new FrameCut(0, 3) },
        // A cut through a triangle would draw half of it twice: the cut falls before the whole triangle.
        { "a vertex moved in the last batch", Frame(moved: 3, by: 2), new FrameCut(2, 9) },
        { "something drawn after the end", Frame(extra: true), new FrameCut(3, 0) },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void A_frame_shares_its_start_with_the_record_up_to_the_first_changed_triangle(string frame, DrawList list, FrameCut expected)
    {
        var record = new FrameRecord();
        record.Record(Frame());

        Assert.True(record.CommonStart(list) == expected, $"{frame}: {record.CommonStart(list)}");
    }

    [Fact]
    public void A_record_cut_part_way_matches_any_frame_that_keeps_its_start()
    {
        var record = new FrameRecord();
        var cut = new FrameCut(2, 9);
        record.Record(Frame(), cut);

        // Triangle 3 lies beyond the recorded part, so its move goes unnoticed and the full cut
        // comes back. Triangle 2 lies inside it, so the match ends after two triangles, at 6.
        Assert.Equal(cut, record.CommonStart(Frame(moved: 3, by: 5)));
        Assert.Equal(new FrameCut(2, 6), record.CommonStart(Frame(moved: 2, by: 5)));
    }
}

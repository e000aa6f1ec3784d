namespace Inkbrawl.Engine;

/// <summary>Sorts boxes as a page is read: rows from the top down, each row left to right.</summary>
/// <remarks>A box belongs to a row when its centre lies within the height of the row's first (highest) box.</remarks>
internal static class ReadingOrder
{
    public static void Sort<T>(List<T> items, Func<T, Rect> boxOf)
    {
        items.Sort((a, b) => boxOf(a).Y.CompareTo(boxOf(b).Y));
        var start = 0;
        while (start < items.Count)
        {
            var first = boxOf(items[start]);
            var end = start + 1;
            while (end < items.Count && boxOf(items[end]).Center.Y <= first.YMax) end++;
            items.Sort(start, end - start, Comparer<T>.Create((a, b) => boxOf(a).X.CompareTo(boxOf(b).X)));
            start = end;
        }
    }
}

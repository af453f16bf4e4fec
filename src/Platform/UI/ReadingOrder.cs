namespace Linkline.Platform.UI;

/// <summary>Sorts rectangles as a page is read: rows from the top, left to right within a row.</summary>
public static class ReadingOrder
{
    /// <summary>
    /// Two items share a row when the centre of the lower one lies within half a height of the row's first (top-most)
    /// item, so a row of buttons of uneven sizes stays one row.
    /// </summary>
    public static void Sort<T>(List<T> items, Func<T, Rect> bounds)
    {
        var byTop = items.OrderByDescending(i => bounds(i).Center.Y).ThenBy(i => bounds(i).Center.X).ToList();
        items.Clear();
        var row = new List<T>();
        var rowCentre = 0f;
        var rowHalf = 0f;
        foreach (var item in byTop)
        {
            var rect = bounds(item);
            if (row.Count > 0 && rowCentre - rect.Center.Y > MathF.Min(rowHalf, rect.Height * 0.5f))
            {
                items.AddRange(row.OrderBy(i => bounds(i).Center.X));
                row.Clear();
            }
            if (row.Count == 0)
            {
                rowCentre = rect.Center.Y;
                rowHalf = rect.Height * 0.5f;
            }
            row.Add(item);
        }
        items.AddRange(row.OrderBy(i => bounds(i).Center.X));
    }
}

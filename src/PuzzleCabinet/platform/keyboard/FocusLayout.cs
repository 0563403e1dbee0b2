using System.Numerics;

namespace PuzzleCabinet.Platform;

/// <summary>
/// The order Tab goes through and the neighbour an arrow goes to, from the targets' places on
/// screen alone. Tab reads in rows, top to bottom and left to right, a row being the targets
/// whose centres lie within half the smaller one's height of each other. An arrow goes to the
/// nearest target in its direction, within 45° of it first, and further off only when none is.
/// </summary>
static class FocusLayout
{
    /// <summary>The indexes of the rectangles in reading order.</summary>
    public static int[] ReadingOrder(IReadOnlyList<ScreenRect> rects)
    {
        var byTop = Enumerable.Range(0, rects.Count).OrderBy(i => rects[i].Center.Y).ThenBy(i => rects[i].Center.X).ToList();
        var order = new List<int>(rects.Count);
        var row = new List<int>();
        float rowY = 0, rowHeight = 0;
        foreach (int i in byTop)
        {
            var r = rects[i];
            if (row.Count > 0 && r.Center.Y - rowY > Math.Min(rowHeight, r.Height) / 2)
            {
                order.AddRange(row.OrderBy(j => rects[j].Center.X));
                row.Clear();
            }
            if (row.Count == 0)
            {
                rowY = r.Center.Y;
                rowHeight = r.Height;
            }
            row.Add(i);
        }
        order.AddRange(row.OrderBy(j => rects[j].Center.X));
        return order.ToArray();
    }

    /// <summary>The index of the nearest point in a direction (window pixels, y down) from
    /// <paramref name="from"/>, or -1 when none lies that way.</summary>
    public static int Toward(IReadOnlyList<Vector2> points, Vector2 from, Vector2 direction)
    {
        int best = -1, bestOff = -1;
        float bestScore = float.MaxValue, bestOffScore = float.MaxValue;
        for (int i = 0; i < points.Count; i++)
        {
            var d = points[i] - from;
            float along = Vector2.Dot(d, direction);
            if (along < 1) continue;
            float across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            float score = along + 2 * across;
            if (across <= along)
            {
                if (score < bestScore) (best, bestScore) = (i, score);
            }
            else if (score < bestOffScore) (bestOff, bestOffScore) = (i, score);
        }
        return best >= 0 ? best : bestOff;
    }

    /// <summary>The index of the point nearest to another, or -1 for none.</summary>
    public static int Nearest(IReadOnlyList<Vector2> points, Vector2 to)
    {
        int best = -1;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < points.Count; i++)
        {
            float distance = Vector2.DistanceSquared(points[i], to);
            if (distance < bestDistance) (best, bestDistance) = (i, distance);
        }
        return best;
    }
}

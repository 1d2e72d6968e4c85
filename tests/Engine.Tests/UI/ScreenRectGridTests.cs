/*
 * Checks the grid's search for overlapping rectangles against a plain scan over a list. Both are
 * filled in the same order with random rectangles, so an index means the same in either, and
 * random probes must give the same answer before and after the grid is cut short. Fixed seeds make
 * a failing run repeatable.
 */
namespace Nestbound.Engine.Tests.UI;

public sealed class ScreenRectGridTests
{
    // The first rectangle from an index on that meets a probe, read the slow way: every rectangle in order.
    private static int FirstMeetingByScan(List<Rect> rects, Rect rect, int from, int skip, float margin)
    {
        for (int i = from; i < rects.Count; i++)
        {
            if (i == skip) continue;
            var other = rects[i];
            // Comparisons are strict, so rectangles that only touch sideways do not meet. The
            // margin widens the vertical test alone: with 2, a gap of 1 between rows still meets
            // and a gap of 2 does not.
            if (rect.X < other.XMax && other.X < rect.XMax && rect.Y < other.YMax + margin && other.Y < rect.YMax + margin) return i;
        }
        return -1;
    }

    [Theory]
    [InlineData(1, 40)]
    [InlineData(2, 400)]
    [InlineData(3, 2000)]
    public void The_first_meeting_from_any_index_is_the_one_a_scan_of_every_rectangle_finds(int seed, int count)
    {
        var random = new Random(seed);
        var grid = new ScreenRectGrid();
        // The margin of 2 must match the one passed to the scan below.
        grid.Reset(1280, 720, 2f);
        var rects = new List<Rect>();
        // A crowd over the middle of the screen, some past its edges, as labels above a meadow are.
        for (int i = 0; i < count; i++)
        {
            var rect = new Rect(-100f + (float)random.NextDouble() * 1480f, -80f + (float)random.NextDouble() * 500f,
                20f + (float)random.NextDouble() * 140f, 8f + (float)random.NextDouble() * 30f);
            grid.Add(rect);
            rects.Add(rect);
        }
        for (int probe = 0; probe < 300; probe++)
        {
            var rect = new Rect(-50f + (float)random.NextDouble() * 1380f, -100f + (float)random.NextDouble() * 600f, 90f, 24f);
            // The start can equal the count, where nothing is left to search and -1 is expected. A
            // skip of -1 leaves nothing out.
            int from = random.Next(count + 1);
            int skip = random.Next(-1, count);
            Assert.Equal(FirstMeetingByScan(rects, rect, from, skip, 2f), grid.FirstMeeting(rect, from, skip));
        }

        // Both sides keep the first half, so a removed rectangle that the grid still found would
        // show up as a difference.
        grid.Truncate(count / 2);
        rects.RemoveRange(count / 2, count - count / 2);
        for (int probe = 0; probe < 100; probe++)
        {
            var rect = new Rect((float)random.NextDouble() * 1280f, (float)random.NextDouble() * 400f, 90f, 24f);
            int from = random.Next(count / 2 + 1);
            Assert.Equal(FirstMeetingByScan(rects, rect, from, -1, 2f), grid.FirstMeeting(rect, from, -1));
        }
    }
}

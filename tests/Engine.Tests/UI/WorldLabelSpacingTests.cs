/*
 * Checks how the scene's WorldLabels spacing keeps labels from covering one another on screen.
 * Build turns gliding off so that lifts take full effect within a step, Board places a canvas 10 m
 * ahead, and Floating adds a rising text to it. Steady labels give way to older ones and sink back
 * when those go, while floating texts take an offset on appearing and carry it along. Screen Y
 * grows downwards, so "above" means a smaller Y, and YMax is a rectangle's lower edge. Creation
 * order matters, since it decides which label is the older.
 */
namespace Nestbound.Engine.Tests.UI;

public sealed class WorldLabelSpacingTests
{
    private static (UIRig Rig, WorldLabelSpacing Spacing) Build()
    {
        var rig = new UIRig();
        var camera = rig.Scene.Create("Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>();
        var spacing = rig.Scene.WorldLabels;
        // With a rate of 0 a label reaches its place at once. Tests about gliding set their own
        // rate after this call.
        spacing.GlideRate = 0f;
        return (rig, spacing);
    }

    // A label board of 1 cm units 10 m ahead; x shifts it sideways in metres.
    private static Canvas Board(UIRig rig, string name, float x = 0f)
    {
        var canvas = rig.Scene.CreateWorldCanvas(name, new Vector2(200, 200), 0.01f);
        canvas.Transform.Position = new Vector3(x, 0f, 10f);
        return canvas;
    }

    private static Text Floating(UIRig rig, Canvas canvas, string value)
    {
        // The text is centred 40 units above its board's centre, about 37 pixels at 10 m. Tests
        // that predict its place without any lift start from that number.
        var text = rig.Add<Text>("Float", canvas, new Vector2(0, 40), new Vector2(160, 30));
        text.Value = value;
        text.FontSize = 24f;
        text.Alignment = UIAlignment.MiddleCenter;
        text.RectTransform.FloatsOverWorld = true;
        return text;
    }

    [Fact]
    public void Of_two_labels_over_one_spot_the_older_keeps_its_place_and_the_newer_stands_just_above()
    {
        var (rig, spacing) = Build();
        var nest = rig.Add<Image>("Bar", Board(rig, "Nest"), Vector2.Zero, new Vector2(120, 30));
        var rival = rig.Add<Image>("Name", Board(rig, "Rival"), new Vector2(10, 5), new Vector2(100, 30));
        rig.Step();
        rig.Step();

        Assert.Equal(540f, nest.ScreenRect.Center.Y, 1);
        // The newer label's lower edge must clear the older one's upper edge by the gap. The next
        // check bounds the climb from the other side, to within a pixel.
        Assert.True(rival.ScreenRect.YMax <= nest.ScreenRect.Y - spacing.Gap + 0.01f, $"name at {rival.ScreenRect}, bar at {nest.ScreenRect}");
        Assert.True(rival.ScreenRect.YMax > nest.ScreenRect.Y - spacing.Gap - 1f, "the name climbs no higher than it must");
        // Only what is drawn moves: the rival's board stays where the scene put it.
        Assert.Equal(new Vector3(0f, 0f, 10f), rival.Canvas!.Transform.Position);
    }

    [Fact]
    public void Labels_that_do_not_meet_on_screen_stay_where_they_are_laid_out()
    {
        var (rig, _) = Build();
        // The boards' centres are about 140 pixels either side of the middle and each bar is about
        // 112 wide, which leaves some 168 pixels between them.
        var left = rig.Add<Image>("Bar", Board(rig, "Left", -1.5f), Vector2.Zero, new Vector2(120, 30));
        var right = rig.Add<Image>("Bar", Board(rig, "Right", 1.5f), Vector2.Zero, new Vector2(120, 30));
        rig.Step(2);
        Assert.Equal(540f, left.ScreenRect.Center.Y, 1);
        Assert.Equal(540f, right.ScreenRect.Center.Y, 1);
    }

    [Fact]
    public void A_lifted_label_glides_to_its_place_and_back_down_when_the_other_goes()
    {
        var (rig, spacing) = Build();
        spacing.GlideRate = 12f;
        var nest = rig.Add<Image>("Bar", Board(rig, "Nest"), Vector2.Zero, new Vector2(120, 30));
        // Three metres aside the name starts clear of the nest, so the lift measured later comes
        // only from the move.
        var rival = rig.Add<Image>("Name", Board(rig, "Rival", 3f), Vector2.Zero, new Vector2(100, 30));
        rig.Step();
        // The rival walks over the nest: its name rises over a few frames, not in one jump.
        rival.Canvas!.Transform.Position = new Vector3(0f, 0f, 10f);
        rig.Step();
        float first = 540f - rival.ScreenRect.Center.Y;
        rig.Step(60);
        float settled = 540f - rival.ScreenRect.Center.Y;
        // After one frame the label must have left its place, yet have covered no more than half
        // of the way it finally climbs.
        Assert.InRange(first, 1f, settled * 0.5f);
        // Both labels are 30 units high, about 28 pixels, so clearing the nest from the same
        // centre takes more than 25.
        Assert.True(settled > 25f, $"settled {settled} px up");

        nest.GameObject.SetActive(false);
        rig.Step(60);
        Assert.Equal(540f, rival.ScreenRect.Center.Y, 1);
    }

    [Fact]
    public void A_floating_text_that_appears_over_a_label_starts_above_it_and_keeps_that_offset_while_it_rises()
    {
        var (rig, spacing) = Build();
        var bar = rig.Add<Image>("Bar", Board(rig, "Nest"), new Vector2(0, 40), new Vector2(160, 30));
        var number = Floating(rig, Board(rig, "Player"), "- 1");
        rig.Step();
        // The text's box is a little taller than its letters, which are what is kept clear.
        Assert.InRange(bar.ScreenRect.Y - number.ScreenRect.YMax, spacing.Gap - 1f, spacing.Gap + 1f);
        // Bar and text are laid out with the same centre and size, so the difference between their
        // top edges is exactly the lift the text was given.
        float offset = number.ScreenRect.Y - bar.ScreenRect.Y;

        // Its rise moves it up its board; the offset it got when it appeared rides along, even past the bar.
        for (int i = 1; i <= 10; i++)
        {
            number.RectTransform.AnchoredPosition = new Vector2(0, 40 + 8 * i);
            rig.Step();
            // This is the top edge the text would have without a lift: its centre height turned
            // into pixels, less half its height. By the last round it has risen 80 units, well
            // past the 30-unit bar, and the offset must still be there.
            float laidOut = 540f - (40 + 8 * i) * number.ScreenScale - number.ScreenRect.Height * 0.5f;
            Assert.Equal(laidOut + offset, number.ScreenRect.Y, 1);
        }
    }

    [Fact]
    public void Pop_ups_shown_together_over_one_spot_stack_and_the_later_one_keeps_its_row_after_the_first_ends()
    {
        var (rig, _) = Build();
        var spawnPoint = Floating(rig, Board(rig, "SpawnPoint"), "+10  EVO");
        var rival = Floating(rig, Board(rig, "Rival"), "+20  EVO");
        rig.Step();
        Assert.Equal(540f - 40f * spawnPoint.ScreenScale, spawnPoint.ScreenRect.Center.Y, 1);
        Assert.True(rival.ScreenRect.YMax <= spawnPoint.ScreenRect.Y, "the second pop-up stands over the first");
        float row = rival.ScreenRect.Y;

        spawnPoint.GameObject.SetActive(false);
        rig.Step(3);
        // Unlike a steady label, a pop-up must not drop into the space that has come free.
        Assert.Equal(row, rival.ScreenRect.Y, 1);

        // Shown again later, on its own, it starts where it is laid out.
        rival.GameObject.SetActive(false);
        // A frame runs while the text is hidden, so showing it again counts as a new appearance
        // and the old offset is gone.
        rig.Step();
        rival.GameObject.SetActive(true);
        rig.Step();
        Assert.Equal(540f - 40f * rival.ScreenScale, rival.ScreenRect.Center.Y, 1);
    }

    [Fact]
    public void A_quick_rising_text_that_catches_up_with_a_slow_one_hops_over_it_and_the_slow_one_keeps_its_path()
    {
        var (rig, _) = Build();
        var slow = Floating(rig, Board(rig, "Number"), "- 3");
        var quick = Floating(rig, Board(rig, "Experience"), "+20  EVO");
        // The slow text starts 100 units up and gains 1 a frame, the quick one starts at 0 and
        // gains 20. At step 4 they are 24 units apart, less than their 30-unit boxes, so the hop
        // is due before their laid-out paths cross between steps 5 and 6.
        slow.RectTransform.AnchoredPosition = new Vector2(0, 100);
        quick.RectTransform.AnchoredPosition = new Vector2(0, 0);
        rig.Step();
        bool passed = false;
        for (int i = 1; i <= 12; i++)
        {
            slow.RectTransform.AnchoredPosition = new Vector2(0, 100 + i);
            quick.RectTransform.AnchoredPosition = new Vector2(0, 20 * i);
            rig.Step();
            float laidOut = 540f - (100 + i) * slow.ScreenScale - slow.ScreenRect.Height * 0.5f;
            Assert.Equal(laidOut, slow.ScreenRect.Y, 1);
            var a = slow.ScreenRect;
            var b = quick.ScreenRect;
            Assert.True(b.YMax <= a.Y + 1f || b.Y >= a.YMax - 1f, $"step {i}: {b} runs into {a}");
            // Counts only if the quick text is already drawn above while its own laid-out height
            // is still lower, which holds up to step 5. Otherwise plain overtaking would pass as a
            // hop.
            passed |= b.YMax <= a.Y + 1f && 20 * i < 100 + i;
        }
        Assert.True(passed, "the quick text went over the slow one while it was still below it");
    }

    [Fact]
    public void Floating_texts_stop_under_a_kept_clear_area_while_it_shows_and_steady_labels_behind_it_fade()
    {
        var (rig, spacing) = Build();
        // A HUD plate over the upper middle of the screen.
        var plate = rig.Add<Image>("Plate", rig.Canvas, new Vector2(0, 300), new Vector2(600, 200));
        // The plate spans screen rows 140 to 340, and its lower edge becomes the limit for
        // floating texts.
        spacing.KeepClear(plate.RectTransform);
        var board = Board(rig, "Food");
        var number = Floating(rig, board, "+10  EVO");
        var bar = rig.Add<Image>("Bar", Board(rig, "Far", 0f), new Vector2(0, 40), new Vector2(160, 30));
        bar.Canvas!.Transform.Position = new Vector3(0f, 3.2f, 10f);

        // Left alone, the text's centre would be about 21 pixels above the top of the screen, so
        // it can only be under the plate if it was held there.
        number.RectTransform.AnchoredPosition = new Vector2(0, 600);
        rig.Step();
        Assert.InRange(number.ScreenRect.Y, plate.ScreenRect.YMax + spacing.Gap - 1f, plate.ScreenRect.YMax + spacing.Gap);
        Assert.True(bar.ScreenRect.Y < plate.ScreenRect.YMax, "a steady label stays by its object, behind the HUD");
        Assert.Equal(spacing.BehindAlpha, bar.RectTransform.Alpha, 3);
        Assert.Equal(1f, number.RectTransform.Alpha);

        // The plate stays registered and is only hidden, so a kept-clear area must count only
        // while it shows.
        plate.GameObject.SetActive(false);
        rig.Step();
        Assert.True(number.ScreenRect.Y < plate.ScreenRect.YMax - 50f);
        Assert.Equal(1f, bar.RectTransform.Alpha);
    }

    [Fact]
    public void Spacing_a_crowd_of_labels_allocates_nothing_per_frame()
    {
        var (rig, spacing) = Build();
        // Gliding is switched on so that the measured frames include its work as well.
        spacing.GlideRate = 12f;
        spacing.KeepClear(rig.Add<Image>("Plate", rig.Canvas, new Vector2(0, 450), new Vector2(600, 100)).RectTransform);
        var floats = new List<Text>();
        for (int i = 0; i < 12; i++)
        {
            // Four columns 0.4 m apart are about 37 pixels from each other, far less than a bar's
            // 112, so the twelve boards crowd together and spacing has real work.
            var board = Board(rig, "Board" + i, (i % 4) * 0.4f);
            rig.Add<Image>("Bar", board, Vector2.Zero, new Vector2(120, 30));
            var name = rig.Add<Text>("Name", board, new Vector2(0, -30), new Vector2(160, 30));
            name.Value = "Rival " + i;
            floats.Add(Floating(rig, board, "- " + i));
        }
        rig.Step(5);
        long perRun = Nestbound.Tests.Support.Allocations.Fewest(() =>
        {
            for (int f = 0; f < 30; f++)
            {
                // Floats come and go and rise as a fight's numbers do.
                var text = floats[f % floats.Count];
                text.GameObject.SetActive(f % 3 != 0);
                text.RectTransform.AnchoredPosition = new Vector2(0, 40 + f % 10 * 6);
                rig.Step();
            }
        });
        Assert.Equal(0, perRun);
    }

    [Fact]
    public void A_crowd_with_labels_off_screen_among_those_on_it_is_lifted_as_each_older_label_in_turn_decides()
    {
        var (rig, spacing) = Build();
        // The fixed seed repeats the same crowd on each run, so a failure can be reproduced.
        var random = new Random(7);
        var bars = new List<Image>();
        for (int i = 0; i < 120; i++)
        {
            // Every third board stands far to the side, off the screen, between the ones that crowd its middle.
            float x = i % 3 == 0 ? 40f + i : -2f + (float)random.NextDouble() * 4f;
            var board = Board(rig, "Board" + i, x);
            board.Transform.Position += new Vector3(0f, (float)random.NextDouble() * 2f, 0f);
            bars.Add(rig.Add<Image>("Bar", board, Vector2.Zero, new Vector2(60 + i % 5 * 20, 20 + i % 3 * 6)));
        }
        // One frame without spacing records where the bars are laid out. The loop below works out
        // the expected lifts from these rectangles, and gliding being off lets the next single
        // step show the full result.
        spacing.Enabled = false;
        rig.Step();
        var laidOut = bars.ConvertAll(b => b.ScreenRect);
        spacing.Enabled = true;
        rig.Step();

        // Oldest first, each label climbs over those placed before it, one pass in order at a time.
        var taken = new List<Rect>();
        for (int i = 0; i < bars.Count; i++)
        {
            // A bar off the screen neither climbs nor blocks others, so it must not enter the
            // taken list.
            if (!bars[i].IsVisible) continue;
            var rect = laidOut[i];
            // Climbing over one label can run into another that was already passed in this round,
            // so passes repeat until nothing moves or the limit is reached.
            for (int step = 0; step < WorldLabelSpacing.MaxSteps; step++)
            {
                bool moved = false;
                foreach (var other in taken)
                {
                    // The gap counts vertically but not sideways. The comparisons are strict, so a
                    // label resting exactly one gap above another no longer meets it and the loop
                    // can end.
                    if (rect.X < other.XMax && other.X < rect.XMax && rect.Y < other.YMax + spacing.Gap && other.Y < rect.YMax + spacing.Gap)
                    {
                        rect = new Rect(rect.X, other.Y - rect.Height - spacing.Gap, rect.Width, rect.Height);
                        moved = true;
                    }
                }
                if (!moved) break;
            }
            // Kept as the laid-out rectangle moved by its lift, rounded as the spacing rounds it.
            float lift = rect.Y - laidOut[i].Y;
            rect = new Rect(laidOut[i].X, laidOut[i].Y + lift, rect.Width, rect.Height);
            taken.Add(rect);
            Assert.True(MathF.Abs(rect.Y - bars[i].ScreenRect.Y) < 1e-3f, $"bar {i} (#{taken.Count}): {rect} laid {laidOut[i]} got {bars[i].ScreenRect}");
            Assert.Equal(rect.X, bars[i].ScreenRect.X, 3);
        }
        // Forty of the 120 boards stand far aside, which leaves about 80 to take part. This and
        // the next check guard against a crowd that is all on screen or mostly off it.
        Assert.InRange(taken.Count, 60, 90);
        Assert.Contains(bars, b => !b.IsVisible);
    }
}

/*
 * Runs the kill, fuzz and soak harnesses in-process with small counts and fixed seeds, each on a
 * temporary data folder and with its text output discarded. Each run returns a report whose Clean
 * flag is the verdict and whose Line is the failure message. A second check on each report makes
 * sure the run did some real work. The theory tests the soak's two position checks by themselves.
 */
using Nestbound.Harness;

namespace Nestbound.App.Tests;

/// <summary>The measuring harnesses in small counts, so they keep working and a fault they catch fails the build.</summary>
public sealed class HarnessTests
{
    [Fact]
    public void A_game_killed_while_it_saves_leaves_a_whole_store_with_its_last_save_and_coins_and_inventory_of_one_save()
    {
        using var data = new DataFolder();
        var report = KillTrials.Run(trials: 3, seed: 7, data.Path, TextWriter.Null);
        Assert.True(report.Clean, report.Line());
        // A trial run in which no save was ever recorded must not pass as clean.
        Assert.True(report.LastSaved > 0, report.Line());
    }

    [Fact]
    public void Mutated_stores_neither_crash_the_game_nor_cost_it_the_entries_they_left_whole()
    {
        using var data = new DataFolder();
        var report = StoreFuzz.Run(count: 60, seed: 11, data.Path, TextWriter.Null);
        Assert.True(report.Clean, report.Line());
        // At least one mutation must have done damage the game had to handle, or the clean result
        // would prove little.
        Assert.True(report.DamagedEntriesDropped + report.FilesSetAside > 0, report.Line());
    }

    /// <summary>
    /// The rows sit on both sides of the limits: x = 60.04 is in a wall but 64 is outside, and at y
    /// = -2 an x of -100 is neither while -131 is outside. No row expects both.
    /// </summary>
    [Theory]
    [InlineData(60.04f, 0f, 161f, false, true)]
    [InlineData(64f, 0f, 0f, true, false)]
    [InlineData(-62f, 0f, 100f, false, true)]
    [InlineData(-64f, 0f, 100f, true, false)]
    [InlineData(-100f, -2f, 0f, false, false)]
    [InlineData(-131f, -2f, 0f, true, false)]
    [InlineData(0f, -4f, 0f, true, false)]
    [InlineData(0f, 0f, 301f, false, true)]
    public void The_soak_tells_a_body_out_of_the_world_from_one_pressed_into_a_wall(float x, float y, float z, bool outside, bool inAWall)
    {
        var p = new System.Numerics.Vector3(x, y, z);
        Assert.Equal(outside, Soak.IsOutside(p));
        Assert.Equal(inAWall, Soak.IsInAWall(p));
    }

    [Fact]
    public void A_short_random_soak_of_the_default_world_keeps_the_character_in_it_and_loses_no_save()
    {
        using var data = new DataFolder();
        var report = Soak.Run(TimeSpan.FromSeconds(8), seed: 5, data.Path, TextWriter.Null);
        Assert.True(report.Clean, report.Line());
        // More than 1000 frames for the 8 seconds asked means over 125 a second, so a stalled soak
        // fails.
        Assert.True(report.Frames > 1000, report.Line());
    }
}

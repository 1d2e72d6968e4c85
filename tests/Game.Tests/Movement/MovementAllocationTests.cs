/// <summary>
/// Measures the bytes the thread allocates while a warmed-up character walks, turns, jumps and
/// looks around, and expects none.
/// </summary>
public sealed class MovementAllocationTests
{
    [Fact]
    public void Walking_turning_jumping_and_looking_allocate_nothing_per_frame()
    {
        var rig = new MovementRig(withControls: true);
        rig.Settle();
        rig.Devices.PressKey(Key.W);
        rig.Devices.PressKey(Key.A);
        rig.Devices.PressKey(Key.Space);
        rig.Inputs.cursorInputForLook = true;
        // Lets first-use work such as buffers and compiled methods happen before the measuring
        // starts.
        rig.RunFor(1f);
        // Footsteps are sounds of their own, not part of a frame's work.
        rig.Movement.FootstepAudioClips = Array.Empty<AudioClip>();

        long fewest = long.MaxValue;
        for (int run = 0; run < 4; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 30; i++)
            {
                rig.Devices.MoveMouseBy(new Vector2(i % 3, 1f));
                rig.Step();
            }
            // The lowest of four runs is kept: a stray allocation spoils one run, while a
            // per-frame one shows in all four.
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, fewest);
    }
}

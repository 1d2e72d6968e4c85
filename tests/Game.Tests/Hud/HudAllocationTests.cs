/// <summary>
/// Measures the memory that the moving HUD parts allocate per frame with a gliding bar, a running
/// booster, the pop-up and the advert countdown all active. Setup and two warm-up frames come
/// first, so that only repeated work is counted.
/// </summary>
public sealed class HudAllocationTests
{
    [Fact]
    public void Bars_booster_time_pop_up_and_countdown_allocate_nothing_per_frame()
    {
        var rig = new HudRig();
        var booster = rig.Ui.boosterAttackButtonController!;
        booster.ActivateBooster();
        rig.Ui.SetXPBarData(100, 0, true);
        rig.Ui.SetXPBarData(100, 100, false);
        rig.Ui.ShowAddXP(5);
        rig.Game.PauseGame();
        rig.Ui.StartShowPanelADS();
        booster.SetTimeToElements(42, 60);
        rig.Step(2);
        // The countdown was opened over a pause; resuming lets the bars and pop-up move while it
        // still counts.
        rig.Game.ResumeGame();

        long fewest = long.MaxValue;
        for (int run = 0; run < 4; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 10; i++)
            {
                // The character reports the same whole second for a second's worth of frames.
                booster.SetTimeToElements(42, 60);
                rig.Step();
            }
            // The smallest of four runs is kept, so a single stray allocation does not fail the
            // test, while one made in every frame does.
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        // If either had ended early, the frames measured would have left out its work.
        Assert.True(rig.Ui.panelShowADV!.ActiveSelf);
        Assert.True(rig.Ui.textAddXP!.GameObject.ActiveSelf);
        Assert.Equal(0, fewest);
    }
}

/*
 * Runs a HUD with twenty auto-sizing buttons, a held joystick and a held key through a settling
 * phase, then requires the steady frames after it to allocate nothing.
 */
namespace Nestbound.Engine.Tests.UI;

public sealed class UIAllocationTests
{
    [Fact]
    public void A_steady_hud_with_a_held_stick_and_held_keys_allocates_nothing_per_frame()
    {
        var rig = new UIRig();
        rig.Scene.Create("Player").AddComponent<PlayerInput>();
        var list = rig.Scene.CreateUI("list", rig.Canvas);
        list.SizeDelta = new Vector2(400, 10);
        var layout = list.GameObject.AddComponent<VerticalLayout>();
        layout.FitToContents = true;
        for (int i = 0; i < 20; i++)
        {
            var b = rig.Add<Button>("b" + i, list, Vector2.Zero, new Vector2(300, 40));
            rig.Add<Text>("t", b, Vector2.Zero, new Vector2(300, 40)).AutoSize = true;
        }
        var stick = rig.Add<VirtualJoystick>("stick", rig.Canvas, new Vector2(-700, -300), new Vector2(200, 200));
        rig.Add<LookTouchZone>("look", rig.Canvas, new Vector2(600, 0), new Vector2(600, 1000));
        rig.Devices.PressKey(Key.W);
        rig.Devices.BeginTouch(1, UIRig.Screen(-700, -300));
        rig.Step();
        rig.Devices.MoveTouch(1, UIRig.Screen(-700, -250));
        // The finger stays down 50 pixels above the stick's centre, and ten frames run before
        // measuring so that first-time work is not counted as per-frame cost.
        rig.Step(10);
        Assert.True(stick.IsHeld);

        long perRun = Nestbound.Tests.Support.Allocations.Fewest(() => rig.Step(60));
        Assert.Equal(0, perRun);
    }
}

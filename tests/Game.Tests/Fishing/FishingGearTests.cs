/// <summary>The rod, the belt bobber and the held fish on the character's anchors, through equip, change and new bodies.</summary>
public sealed class FishingGearTests
{
    /// <summary>
    /// Both rod models exist from the start, one under the hand anchor and one under the back
    /// anchor, and the button only switches which anchor is active. The cast button follows the
    /// hand. The final checks for the same objects prove that neither model was rebuilt on the way.
    /// </summary>
    [Fact]
    public void Equipping_and_putting_away_the_rod_switches_anchors_and_makes_no_model()
    {
        var rig = new FishingRig();
        var gear = rig.Gear;
        var inHand = gear.objectModelRodInHand;
        var onBack = gear.objectModelRodOnBack;
        Assert.NotNull(inHand);
        Assert.NotNull(onBack);
        Assert.Same(gear.rodInHand!.Transform, inHand.Transform.Parent);
        Assert.Same(gear.rodOnBack!.Transform, onBack.Transform.Parent);
        Assert.False(gear.rodInHand.ActiveSelf);
        Assert.True(gear.rodOnBack.ActiveSelf);

        rig.Ui.PressButtonEquipRob();
        Assert.True(gear.IsRodEquiped);
        Assert.True(gear.rodInHand.ActiveSelf);
        Assert.False(gear.rodOnBack.ActiveSelf);
        Assert.True(rig.StartButton.ActiveSelf);

        rig.Ui.PressButtonEquipRob();
        Assert.False(gear.IsRodEquiped);
        Assert.False(gear.rodInHand.ActiveSelf);
        Assert.True(gear.rodOnBack.ActiveSelf);
        Assert.False(rig.StartButton.ActiveSelf);
        Assert.Same(inHand, gear.objectModelRodInHand);
        Assert.Same(onBack, gear.objectModelRodOnBack);
    }

    /// <summary>
    /// The rod is equipped first, so the change happens while it is in use. Choosing a rod has to
    /// refresh the hand and back models and the name on the button, and choosing a bobber the belt
    /// model and the one thrown with the line.
    /// </summary>
    [Fact]
    public void A_new_rod_replaces_both_models_and_a_new_bobber_the_belt_and_thrown_models()
    {
        var rig = new FishingRig();
        var gear = rig.Gear;
        rig.Ui.PressButtonEquipRob();
        // The old models are remembered before the change, because the fields will point to the
        // new ones and the destruction could no longer be checked.
        var oldHand = gear.objectModelRodInHand!;
        var oldBelt = gear.objectModelBobberOnBelt!;
        var oldThrown = rig.Controller.currentBobberModel!;
        var rod = FishingRodDatabase.Instance!.allFishingRod[2];
        var bobber = BobberDatabase.Instance!.allBobber[1];

        rig.Controller.SelectFishingRod(rod);
        rig.Controller.SelectBobber(bobber);
        rig.Step();

        Assert.True(oldHand.IsDestroyed);
        Assert.True(oldBelt.IsDestroyed);
        Assert.True(oldThrown.IsDestroyed);
        Assert.Same(rod, gear.currentRod);
        Assert.StartsWith("rod " + rod.rodID, gear.objectModelRodInHand!.Name, StringComparison.Ordinal);
        Assert.StartsWith("rod " + rod.rodID, gear.objectModelRodOnBack!.Name, StringComparison.Ordinal);
        Assert.StartsWith("bobber " + bobber.id, gear.objectModelBobberOnBelt!.Name, StringComparison.Ordinal);
        Assert.Same(rig.Bobber.Transform, rig.Controller.currentBobberModel!.Transform.Parent);
        Assert.Equal(rig.Scene.Localization.GetString(FishingRodDatabase.TABLE, rod.rodName), rig.Ui.equipFishingRodButton!.nameText!.Value);

        // The same bobber again rebuilds nothing.
        var belt = gear.objectModelBobberOnBelt;
        rig.Controller.SelectBobber(bobber);
        rig.Step();
        Assert.False(belt.IsDestroyed);
    }

    /// <summary>
    /// Selecting a fish builds its model under the hand anchor while that anchor is still hidden,
    /// and picking it up only reveals it. The rod is out at first, so the test also shows that
    /// picking up a fish puts the rod away and hides the cast button.
    /// </summary>
    [Fact]
    public void A_current_fish_is_made_in_the_hand_with_its_grip_on_the_anchor_and_shown_when_picked_up()
    {
        var rig = new FishingRig();
        string uid = rig.Inventory.AddItem(ItemType.Fish, "mackerel", 1, 1f);
        rig.Ui.PressButtonEquipRob();

        rig.Controller.SelectCurrentFish(uid);
        var model = rig.Gear.objectModelItemInHand!;
        Assert.Same(rig.Gear.pointPlaceObjectInHand, model.Transform.Parent);
        var grip = model.GetComponent<FishModelController>()!.pickUpHandPoint!;
        // Expresses the grip point in the anchor's local space, where zero means that the two
        // coincide. The model's own origin may lie elsewhere, so checking its position would not
        // prove that the hand holds the grip.
        Assert.Equal(Vector3.Zero, rig.Gear.pointPlaceObjectInHand!.InverseTransformPoint(grip.Position), new Vector3Comparer(1e-4f));
        Assert.False(rig.Gear.pointPlaceObjectInHand.GameObject.ActiveSelf);

        rig.Ui.PressPickUpFishButton();
        Assert.False(rig.Gear.IsRodEquiped);
        Assert.False(rig.StartButton.ActiveSelf);
        Assert.True(rig.Gear.IsObjectInHand);
        Assert.True(rig.Gear.pointPlaceObjectInHand.GameObject.ActiveSelf);

        // The only fish of this item is sold, so its model is destroyed and the reference cleared.
        // The anchor itself stays active; only its content goes.
        rig.Controller.SellCurrentFish(1);
        rig.Step();
        Assert.True(model.IsDestroyed);
        Assert.Null(rig.Gear.objectModelItemInHand);
        Assert.True(rig.Gear.pointPlaceObjectInHand.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Rod and fish exclude each other, and the button presses walk through that: picking up the
    /// fish, equipping the rod puts it down, picking it up puts the rod away, and equipping again
    /// leaves the rod out with the fish still selected. The new body is built from that state. It
    /// must drop the equipped state and the cast button, while the selected fish gets a living
    /// model on the new hand anchor.
    /// </summary>
    [Fact]
    public void A_new_body_puts_the_rod_on_its_back_hides_the_cast_button_and_keeps_the_held_fish_in_its_hand()
    {
        var rig = new FishingRig();
        string uid = rig.Inventory.AddItem(ItemType.Fish, "sardine", 1, 0.2f);
        rig.Controller.SelectCurrentFish(uid);
        rig.Ui.PressPickUpFishButton();
        rig.Ui.PressButtonEquipRob();
        Assert.True(rig.StartButton.ActiveSelf);
        Assert.False(rig.Gear.IsObjectInHand);
        rig.Ui.PressPickUpFishButton();
        Assert.True(rig.Gear.IsObjectInHand);
        rig.Ui.PressButtonEquipRob();
        Assert.True(rig.StartButton.ActiveSelf);
        // Kept to show that the rod model of the old body is destroyed along with it, and that the
        // field then refers to a different, living one.
        var oldRod = rig.Gear.objectModelRodInHand!;

        // A restart at a higher level builds that level's body.
        rig.Player.currentLevel = 2;
        rig.Player.PreparePlayer();
        rig.Step();

        Assert.True(oldRod.IsDestroyed);
        Assert.False(rig.Gear.IsRodEquiped);
        Assert.False(rig.StartButton.ActiveSelf);
        Assert.False(rig.Gear.objectModelRodInHand!.IsDestroyed);
        Assert.True(rig.Gear.objectModelRodInHand.Transform.IsChildOf(rig.Player.Transform));
        Assert.False(rig.Gear.objectModelItemInHand!.IsDestroyed);
        Assert.Same(rig.Gear.pointPlaceObjectInHand, rig.Gear.objectModelItemInHand.Transform.Parent);
        // Compares the anchor with the flag instead of a fixed value, so the visible state and the
        // recorded state have to agree after the rebuild.
        Assert.Equal(rig.Gear.IsObjectInHand, rig.Gear.pointPlaceObjectInHand!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Walks through all evolution levels on one rig, so each body replaces the one before it. A
    /// body model without one of the anchors fails at its level.
    /// </summary>
    [Fact]
    public void Every_body_of_the_character_carries_the_five_anchors()
    {
        var rig = new FishingRig();
        for (int level = 0; level < rig.World.World!.LevelManager.EvolutionLevels.Count; level++)
        {
            rig.Player.currentLevel = level;
            rig.Player.PreparePlayer();
            rig.Step();
            Assert.NotNull(rig.Gear.rodInHand);
            Assert.NotNull(rig.Gear.rodOnBack);
            Assert.NotNull(rig.Gear.fishingLineTip);
            Assert.NotNull(rig.Gear.pointBobberOnBelt);
            Assert.NotNull(rig.Gear.pointPlaceObjectInHand);
            // A reference left over from the previous body would not be null, so the parent check
            // is needed to show that the models hang on the current character. The message names
            // the level that failed.
            Assert.True(rig.Gear.objectModelRodOnBack!.Transform.IsChildOf(rig.Player.Transform), $"level {level}");
            Assert.True(rig.Gear.objectModelBobberOnBelt!.Transform.IsChildOf(rig.Player.Transform), $"level {level}");
        }
    }
}

/// <summary>
/// Checks the animal bodies that AnimalModels offers by level, name and tint: their size, rig,
/// fishing anchors, colours, walking and lookup. The tests build a template in a fresh scene
/// through ModelTestKit, then compare the built objects with the listed values from SizeOf and
/// Names. EveryBody supplies the level and tint pairs for the checks that must hold for the whole
/// table, while the others pick sample levels. Forward is +Z, up is +Y and an animal's left is -X
/// throughout.
/// </summary>
public sealed class AnimalModelsTests
{
    /// <summary>
    /// Pairs each tint with the levels from 0 to MaxLevel inclusive, so a new tint or level enters
    /// the theories below without a change here.
    /// </summary>
    public static TheoryData<int, ModelTint> EveryBody()
    {
        var data = new TheoryData<int, ModelTint>();
        foreach (var tint in Enum.GetValues<ModelTint>())
        {
            for (int level = 0; level <= AnimalModels.MaxLevel; level++) data.Add(level, tint);
        }
        return data;
    }

    [Fact]
    public void Bodies_are_listed_from_mouse_to_dragon_in_level_order()
    {
        string[] expected =
        {
            "mouse", "rabbit", "hedgehog", "fox", "badger", "wolf", "lynx", "boar", "stag", "bear", "moose", "bison", "tiger",
            "rhino", "elephant", "mammoth", "dragon",
        };
        Assert.Equal(expected, AnimalModels.Names);
        for (int level = 0; level < expected.Length; level++)
        {
            // Looking the body up by its listed name ties the name table to what is really built.
            // A body in the wrong slot would carry another root name.
            var (_, root) = ModelTestKit.Build(AnimalModels.Get(expected[level]));
            Assert.StartsWith(expected[level], root.Name);
        }
    }

    [Theory]
    [MemberData(nameof(EveryBody))]
    public void Every_body_stands_on_its_feet_at_its_listed_height_with_a_modest_part_count(int level, ModelTint tint)
    {
        var (_, root) = ModelTestKit.Build(AnimalModels.ForLevel(level, tint));
        var renderers = ModelTestKit.Renderers(root);
        var (min, max) = ModelBounds.Measure(renderers);
        var size = AnimalModels.SizeOf(level, tint);

        // The tolerance is one percent of the listed height, so it grows with the animal: 4 mm for
        // a mouse of 0.40, about 5 cm for a dragon of 4.80.
        Assert.InRange(min.Y, -0.01f * size.Height, 0.01f * size.Height);
        Assert.Equal(size.Height, max.Y, size.Height * 0.01f);
        // The list includes inactive objects, so hidden parts count towards the limit too.
        Assert.InRange(renderers.Count, 12, 26);
        Assert.True(ModelBounds.Triangles(renderers) < 6000, $"{root.Name}: {ModelBounds.Triangles(renderers)} triangles");
        Assert.Empty(ModelTestKit.ForeignComponents(root));
    }

    [Theory]
    [MemberData(nameof(EveryBody))]
    public void Every_body_has_its_rig_joints_resting_unturned_and_facing_forward(int level, ModelTint tint)
    {
        var (_, root) = ModelTestKit.Build(AnimalModels.ForLevel(level, tint));
        var rig = root.GetComponent<AnimatorRig>();

        Assert.NotNull(rig);
        Transform?[] joints = { rig.Body, rig.Head, rig.Tail, rig.FrontLeftLeg, rig.FrontRightLeg, rig.BackLeftLeg, rig.BackRightLeg };
        foreach (var joint in joints)
        {
            // IsUnder returns false for null, so a joint that was not assigned fails here with a
            // message, before the null-forgiving reads that follow.
            Assert.True(ModelTestKit.IsUnder(joint, root), $"{root.Name}: a rig joint is missing or outside the body");
            // Clips set a joint's whole pose, so a shaping turn on a joint would be lost at the first frame.
            Assert.Equal(Quaternion.Identity, joint!.LocalRotation);
        }
        // These comparisons pin the facing: head ahead of the trunk, tail behind it, left legs on
        // the -X side. A body modelled backwards would still pass the height check.
        Assert.True(rig.Head!.Position.Z > rig.Body!.Position.Z, $"{root.Name}: the head is not ahead of the trunk");
        Assert.True(rig.Tail!.Position.Z < rig.Body.Position.Z, $"{root.Name}: the tail is not behind the trunk");
        Assert.True(rig.FrontLeftLeg!.Position.X < 0f && rig.FrontRightLeg!.Position.X > 0f);
        Assert.True(rig.FrontLeftLeg.Position.Z > rig.BackLeftLeg!.Position.Z);
        Assert.True(rig.StrideLength > 0f);
        bool winged = AnimalModels.Names[level] == "dragon";
        // The dragon must have both wings assigned.
        Assert.Equal(winged, rig.LeftWing != null && rig.RightWing != null);
    }

    [Theory]
    [MemberData(nameof(EveryBody))]
    public void Every_body_carries_the_five_fishing_anchors_with_the_rod_on_its_back(int level, ModelTint tint)
    {
        var (_, root) = ModelTestKit.Build(AnimalModels.ForLevel(level, tint));
        var skin = root.GetComponent<FishingSkinPlayer>();

        Assert.NotNull(skin);
        // The null-conditional passes null on to IsUnder, so a missing rod fails the assertion
        // instead of throwing.
        Assert.True(ModelTestKit.IsUnder(skin.rodInHand?.Transform, root));
        Assert.True(ModelTestKit.IsUnder(skin.rodOnBack?.Transform, root));
        Assert.True(ModelTestKit.IsUnder(skin.pointBobberOnBelt, root));
        Assert.True(ModelTestKit.IsUnder(skin.pointPlaceObjectInHand, root));
        Assert.True(skin.fishingLineTip!.IsChildOf(skin.rodInHand!.Transform), "the line must start at the tip of the rod in the hand");
        // At rest the rod is worn, not held: the one on the back shows, while the one in the hand
        // and the hand anchor start inactive.
        Assert.False(skin.rodInHand.ActiveSelf);
        Assert.True(skin.rodOnBack!.ActiveSelf);
        Assert.False(skin.pointPlaceObjectInHand!.GameObject.ActiveSelf);

        // The gear is held at the mouth, in front of the head, and worn on the back, above the trunk.
        var rig = root.GetComponent<AnimatorRig>()!;
        Assert.True(skin.rodInHand.Transform.Position.Z > rig.Head!.Position.Z);
        Assert.True(skin.rodOnBack.Transform.Position.Y > rig.Body!.Position.Y);
        Assert.True(skin.fishingLineTip.Position.Y > skin.rodInHand.Transform.Position.Y, "the rod should point up from the mouth");
        // The rod's world scale is 0.9 times the listed height: 0.36 for a mouse of 0.40. SizeOf
        // takes the tint as well, so a baby gets a rod of half that scale.
        Assert.Equal(AnimalModels.SizeOf(level, tint).Height * 0.9f, skin.rodOnBack.Transform.LossyScale.X, 0.01f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    [InlineData(16)]
    public void A_walking_body_swings_its_legs_and_wings_on_its_own_animator(int level)
    {
        var (scene, root) = ModelTestKit.Build(AnimalModels.ForLevel(level, ModelTint.Rival));
        var animator = root.GetComponent<Animator>();
        var rig = root.GetComponent<AnimatorRig>()!;
        Assert.NotNull(animator);

        animator.SetFloat("Speed", 3f);
        // A swinging leg passes through its rest pose, so the last frame alone could read near
        // zero. The widest angle over one second is kept instead.
        float widest = 0f;
        for (int i = 0; i < 60; i++)
        {
            scene.Step(1f / 60f);
            widest = MathF.Max(widest, DegreesFromRest(rig.FrontLeftLeg!.LocalRotation));
        }

        Assert.True(widest > 10f, $"the front leg swung only {widest} degrees");
        Assert.Equal(0, scene.Log.WarningCount);
        // Of the three sample levels only the dragon has wings, so this check is skipped for the
        // mouse and the stag.
        if (rig.LeftWing != null) Assert.NotEqual(Quaternion.Identity, rig.LeftWing.LocalRotation);
    }

    /// <summary>
    /// The W of a unit quaternion is the cosine of half its angle: W = 0.9962 gives 2 * 5 = 10
    /// degrees. Abs is needed because q and -q are the same turn, and Min keeps rounding above 1
    /// from making Acos return NaN.
    /// </summary>
    private static float DegreesFromRest(Quaternion q) => 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(q.W))) * Mathf.Rad2Deg;

    [Fact]
    public void Bodies_grow_with_every_level_from_a_small_mouse_to_a_towering_dragon()
    {
        Assert.InRange(AnimalModels.SizeOf(0).Height, 0.35f, 0.45f);
        Assert.InRange(AnimalModels.SizeOf(AnimalModels.MaxLevel).Height, 4f, 5f);
        for (int level = 1; level <= AnimalModels.MaxLevel; level++)
        {
            // The comparison is strict, so two neighbouring levels of equal height fail as well.
            Assert.True(AnimalModels.SizeOf(level).Height > AnimalModels.SizeOf(level - 1).Height, $"level {level} is not taller than level {level - 1}");
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(8)]
    [InlineData(12)]
    [InlineData(16)]
    public void Listed_radius_covers_the_trunk_width_but_not_the_whole_length(int level)
    {
        var (_, root) = ModelTestKit.Build(AnimalModels.ForLevel(level));
        var (trunkMin, trunkMax) = ModelBounds.Extent(ModelTestKit.Part(root, "Trunk"));
        float radius = AnimalModels.SizeOf(level).Radius;

        // The radius must lie between half the trunk's width, less 5 percent, and half its length,
        // plus 5 percent. A trunk 1 wide and 2 long allows 0.475 to 1.05.
        Assert.InRange(radius, (trunkMax.X - trunkMin.X) / 2f * 0.95f, (trunkMax.Z - trunkMin.Z) / 2f * 1.05f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(9)]
    [InlineData(16)]
    public void The_player_stands_out_from_a_rival_of_the_same_kind(int level)
    {
        var (_, natural) = ModelTestKit.Build(AnimalModels.ForLevel(level));
        var (_, player) = ModelTestKit.Build(AnimalModels.ForLevel(level, ModelTint.Player));
        var (_, rival) = ModelTestKit.Build(AnimalModels.ForLevel(level, ModelTint.Rival));
        var playerFur = ModelTestKit.Part(player, "Trunk").Color;
        var rivalFur = ModelTestKit.Part(rival, "Trunk").Color;

        // Distance works on red, green and blue from 0 to 1, so 0.2 is a difference in the fur
        // itself, apart from the coloured band.
        Assert.True(ModelTestKit.Distance(playerFur, rivalFur) > 0.2f, $"{playerFur} vs {rivalFur}");
        Assert.Equal(ModelPalette.PlayerTeal, ModelTestKit.Part(player, "Band").Color);
        Assert.Equal(ModelPalette.RivalPurple, ModelTestKit.Part(rival, "Band").Color);
        Assert.DoesNotContain(ModelTestKit.Tree(natural), o => o.Name == "Band");
    }

    [Theory]
    [InlineData(0, ModelTint.Baby)]
    [InlineData(5, ModelTint.Baby)]
    [InlineData(16, ModelTint.RivalBaby)]
    public void A_baby_is_half_as_tall_as_its_parent_with_a_bigger_head_for_its_body(int level, ModelTint tint)
    {
        // A baby is compared with the adult of its own side: Baby with Player, RivalBaby with
        // Rival.
        var (_, adult) = ModelTestKit.Build(AnimalModels.ForLevel(level, tint == ModelTint.Baby ? ModelTint.Player : ModelTint.Rival));
        var (_, baby) = ModelTestKit.Build(AnimalModels.ForLevel(level, tint));
        // Dividing the head's world scale by the trunk's cancels the overall size. Merely
        // shrinking the adult by half would leave this ratio unchanged and fail the 1.3 check.
        float HeadToTrunk(GameObject root)
        {
            var rig = root.GetComponent<AnimatorRig>()!;
            return rig.Head!.LossyScale.X / rig.Body!.LossyScale.X;
        }

        Assert.Equal(AnimalModels.SizeOf(level).Height / 2f, ModelBounds.Measure(baby).Max.Y, 0.01f);
        Assert.True(HeadToTrunk(baby) > HeadToTrunk(adult) * 1.3f);
        Assert.Equal(AnimalModels.SizeOf(level).Height / 2f, AnimalModels.SizeOf(level, tint).Height, 0.001f);
    }

    [Fact]
    public void The_basic_skin_is_the_golden_player_mouse()
    {
        var (_, root) = ModelTestKit.Build(AnimalModels.BasicSkin);

        // The root name is the species followed by the tint, so this one string checks both.
        Assert.Equal("mouse.player", root.Name);
        Assert.Equal(ModelPalette.PlayerTeal, ModelTestKit.Part(root, "Band").Color);
    }

    [Theory]
    [InlineData(-1, "mouse")]
    [InlineData(17, "dragon")]
    [InlineData(int.MaxValue, "dragon")]
    public void A_level_outside_the_table_gives_the_nearest_body_and_a_warning(int level, string expected)
    {
        var log = Log.ForTests();
        var resolved = AnimalModels.ForLevel(level, ModelTint.Rival, log);
        // The warning must contain the level that was asked for. The invariant culture keeps the
        // minus sign of -1 the same on each machine.
        Assert.True(log.Contains(LogLevel.Warning, level.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal(expected + ".rival", ModelTestKit.Build(resolved).Root.Name);

        // Without a log at hand, the warning comes when the body is built, in the scene's log.
        var (scene, root) = ModelTestKit.Build(AnimalModels.ForLevel(level));
        // The default tint adds no suffix to the name. The count of exactly one also catches a
        // warning that is logged twice.
        Assert.Equal(expected, root.Name);
        Assert.Equal(1, scene.Log.WarningCount);
    }

    [Theory]
    [InlineData("unicorn", true)]
    [InlineData("", true)]
    [InlineData("   ", true)]
    [InlineData("Mouse", false)]
    [InlineData(" fox ", false)]
    public void Bodies_are_found_by_name_and_an_unknown_name_falls_back_to_the_mouse_with_a_warning(string name, bool unknown)
    {
        var log = Log.ForTests();
        var (_, root) = ModelTestKit.Build(AnimalModels.Get(name, ModelTint.Natural, log));

        // Lookup trims and ignores case, so " fox " finds the fox at level 3 without a warning.
        // Unknown and blank names build the mouse with one warning, yet LevelOf returns -1 for
        // them, which keeps them apart from the real mouse at 0.
        Assert.Equal(unknown ? "mouse" : name.Trim().ToLowerInvariant(), root.Name);
        Assert.Equal(unknown ? 1 : 0, log.WarningCount);
        Assert.Equal(unknown ? -1 : AnimalModels.Names.ToList().IndexOf(name.Trim().ToLowerInvariant()), AnimalModels.LevelOf(name));
    }

    [Fact]
    public void Two_bodies_of_one_template_never_share_a_material()
    {
        var scene = new Scene(1, Log.ForTests());
        var a = scene.Instantiate(AnimalModels.ForLevel(3, ModelTint.Player), Vector3.Zero, Quaternion.Identity);
        var b = scene.Instantiate(AnimalModels.ForLevel(3, ModelTint.Player), Vector3.Zero, Quaternion.Identity);
        var furA = ModelTestKit.Part(a, "Trunk");
        var furB = ModelTestKit.Part(b, "Trunk");
        // The colour is read before the other body is painted. With a shared material, the write
        // to furA would show up in furB.
        var before = furB.Color;

        furA.Color = Color.Red;

        Assert.Equal(before, furB.Color);
    }
}

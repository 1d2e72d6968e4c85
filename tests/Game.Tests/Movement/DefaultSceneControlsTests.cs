/// <summary>
/// Loads the whole default scene, places the player by hand and checks which gate arrow is on,
/// where it stands and what it faces. The single fact keeps one world throughout, so its second
/// half builds on the first: the active biome is set to 1 and the same two arrows are read again
/// after another step.
/// </summary>
public sealed class DefaultSceneControlsTests
{
    [Fact]
    public void In_the_default_world_an_arrow_points_to_the_gate_onward_from_the_current_biome_only()
    {
        var world = GameTestWorld.WithDefaultScene();
        var controls = world.World!.Controls!;
        var biomes = world.World!.Biomes;
        var player = world.World.Player.GameObject;
        var body = player.GetComponent<CharacterController>()!;
        // Off while the position is written and on again before the step, so the step starts from
        // the new spot.
        body.Enabled = false;
        player.Transform.Position = new Vector3(0f, 0f, -20f);
        body.Enabled = true;
        world.Step();

        // Arrow 0 leads to the gate of biome 1 and arrow 1 to that of biome 2, which leaves the
        // first biome without an arrow.
        Assert.Equal(biomes.Count - 1, controls.PointerArrows.Count);
        var meadowArrow = controls.PointerArrows[0];
        var forestArrow = controls.PointerArrows[1];
        Assert.Same(biomes[1].Gate!.Transform, meadowArrow.Target);
        Assert.Same(biomes[2].Gate!.Transform, forestArrow.Target);
        Assert.True(meadowArrow.IsActiveAndEnabled);
        Assert.False(forestArrow.IsActiveAndEnabled);

        // The meadow's gate is 75 m ahead: the arrow stands 20 m out on the way there.
        var gate = biomes[1].Gate!.Transform.Position;
        var toGate = Vector3.Normalize(gate - player.Transform.Position);
        Assert.Equal(20f, Vector3.Distance(player.Transform.Position, meadowArrow.Transform.Position), 2);
        Assert.Equal(1f, Vector3.Dot(meadowArrow.Transform.Forward, toGate), 3);

        world.World.LevelManager.SetActiveBiome(1);
        world.Step();
        Assert.False(meadowArrow.IsActiveAndEnabled);
        Assert.True(forestArrow.IsActiveAndEnabled);
        Assert.Same(player.Transform, forestArrow.Player);
    }
}

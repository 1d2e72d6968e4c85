/*
 * Checks the timed visual routines of VisualPatterns: growing in, the attack disc, the hit flash
 * and the death animation. Each test gets a fresh scene and an Owner component from Setup, starts
 * a routine on that owner, then steps the scene by hand and reads scales, colours, the flag and
 * the death count. Since time moves only by those steps, the frame counts translate directly into
 * seconds.
 */
using System.Collections;

public sealed class VisualPatternsTests
{
    /// <summary>
    /// At a tenth of a second a frame, five frames make one half-second phase; changing this shifts
    /// the frame counts in the tests.
    /// </summary>
    private const float Dt = 0.1f;

    private sealed class Owner : Component
    {
        public bool Flag;
        public int DieCalls;

        public void SetFlag(bool value) => Flag = value;

        /// <summary>
        /// DeathAnimation is given the owner but no delegate to this private method, so it has to
        /// find it by name. Renaming it breaks the death test.
        /// </summary>
        private void Die() => DieCalls++;

        public Routine? Run(IEnumerator routine) => StartRoutine(routine);
    }

    private static (Scene, Owner) Setup()
    {
        var scene = new Scene(7, Log.ForTests());
        var owner = scene.Create("owner").AddComponent<Owner>();
        // One frame passes first, so routines start on an owner that has already been through a
        // step.
        scene.Step(Dt);
        return (scene, owner);
    }

    [Fact]
    public void Grow_in_shows_zero_on_its_first_frame_and_lands_exactly_on_the_target()
    {
        var (scene, owner) = Setup();
        var body = scene.Create("body").Transform;
        var target = new Vector3(2f, 2f, 2f);
        owner.Run(VisualPatterns.GrowIn(scene.Time, body, target));
        // Checked before any step: the routine runs up to its first wait as soon as it starts, so
        // the body is not seen at full size for a frame.
        Assert.Equal(Vector3.Zero, body.LocalScale);
        scene.Step(Dt);
        Assert.True(body.LocalScale.X > 0f && body.LocalScale.X < 2f);
        scene.Run(5, Dt);
        // Compared without a tolerance, so the routine has to finish on the target itself and not
        // on a rounded step near it, within six frames in all.
        Assert.Equal(target, body.LocalScale);
    }

    [Fact]
    public void Attack_disc_fades_for_half_a_second_then_hides_and_gives_its_colour_back()
    {
        var (scene, owner) = Setup();
        var disc = scene.Create("disc");
        var renderer = MeshRenderer.Add(disc, PrimitiveShape.Cylinder, new Color(0f, 1f, 0f, 0.5f));
        disc.SetActive(false);
        owner.Run(VisualPatterns.AttackDisc(scene.Time, disc, owner.SetFlag));
        Assert.True(owner.Flag);
        Assert.True(disc.ActiveSelf);
        Assert.Equal(0.9f, renderer.Color.A, 4);
        int frames = 0;
        // The cap of 100 frames turns a flag that is not cleared into a failed count instead of an
        // endless loop.
        while (owner.Flag && frames < 100)
        {
            scene.Step(Dt);
            frames++;
        }
        // 0.5 s at 0.1 s a frame: the fifth frame after the start no longer has t below 0.5.
        Assert.Equal(5, frames);
        Assert.False(disc.ActiveSelf);
        Assert.Equal(new Color(0f, 1f, 0f, 0.5f), renderer.Color);
    }

    [Fact]
    public void Overlapping_hit_flashes_end_with_the_saved_colours()
    {
        var (scene, owner) = Setup();
        var body = scene.Create("body");
        var part = MeshRenderer.Add(scene.Create("part", body.Transform), PrimitiveShape.Cube, Color.Blue);
        var renderers = new List<MeshRenderer>();
        var colors = new List<Color>();
        // Colours are captured once, before either flash. Capturing again during the first flash
        // would save the tint as the part's own colour, and the part would stay tinted.
        VisualPatterns.CaptureRenderers(body, renderers, colors);
        owner.Run(VisualPatterns.HitFlash(renderers, colors, VisualPatterns.FlashTint, owner.SetFlag));
        scene.Run(2, Dt);
        owner.Run(VisualPatterns.HitFlash(renderers, colors, VisualPatterns.FlashTint, owner.SetFlag));
        Assert.Equal(VisualPatterns.FlashTint, part.Color);
        scene.RunFor(1f, Dt);
        Assert.Equal(Color.Blue, part.Color);
        Assert.False(owner.Flag);
    }

    [Fact]
    public void Death_animation_rises_falls_shrinks_and_calls_die_half_a_second_later()
    {
        var (scene, owner) = Setup();
        var body = scene.Create("body").Transform;
        var start = new Vector3(1f, 0f, 1f);
        var end = start + Vector3.UnitY * 3f;
        // Each phase lasts 0.5 s, or five frames: up to Y 3 by frame 5, back to Y 0 by frame 10,
        // shrunk to nothing by frame 15.
        owner.Run(VisualPatterns.DeathAnimation(owner, body, 0.5f, start, end, null));
        scene.Run(5, Dt);
        Assert.Equal(end.Y, body.Position.Y, 3);
        // The roll keeps the value of the last frame of the phase (0.4 s of 0.5): -144 degrees.
        Assert.Equal(216f, body.EulerAngles.Z, 1);
        scene.Run(5, Dt);
        Assert.Equal(start.Y, body.Position.Y, 3);
        scene.Run(5, Dt);
        Assert.Equal(Vector3.Zero, body.LocalScale);
        Assert.Equal(0, owner.DieCalls);
        // The half-second delay gets one extra frame of margin, and the count of exactly one also
        // rules out a repeated call.
        scene.RunFor(0.6f, Dt);
        Assert.Equal(1, owner.DieCalls);
    }

    [Fact]
    public void A_paused_game_freezes_the_patterns()
    {
        var (scene, owner) = Setup();
        var body = scene.Create("body").Transform;
        owner.Run(VisualPatterns.GrowIn(scene.Time, body, Vector3.One));
        scene.Step(Dt);
        scene.Time.TimeScale = 0f;
        // The first paused frame still shows the step counted in the frame before the pause.
        scene.Step(Dt);
        var before = body.LocalScale;
        // Three seconds of unscaled frames would be more than enough to finish the growth, so an
        // unchanged scale shows that the routine follows scaled time.
        scene.Run(30, Dt);
        Assert.Equal(before, body.LocalScale);
        scene.Time.TimeScale = 1f;
        scene.Run(10, Dt);
        Assert.Equal(Vector3.One, body.LocalScale);
    }
}

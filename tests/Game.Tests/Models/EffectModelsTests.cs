/// <summary>
/// Checks the short-lived effects, the attack discs and the pointer arrow from EffectModels.
/// Effects are instantiated in a scene and run in steps of 1/60 s, so fading and removal are seen
/// as time passes, including while the game is paused. The discs are examined first as built, then
/// under the shared VisualPatterns.AttackDisc routine, which RoutineHost runs.
/// </summary>
public sealed class EffectModelsTests
{
    private const float Dt = 1f / 60f;

    [Theory]
    [InlineData("hit effect")]
    [InlineData("evolution effect")]
    public void Hit_and_evolution_effects_fade_and_remove_themselves_within_two_seconds(string name)
    {
        var template = name == "hit effect" ? EffectModels.HitEffect : EffectModels.EvolutionEffect;
        var scene = new Scene(3, Log.ForTests());
        var fx = scene.Instantiate(template, new Vector3(4f, 1f, 2f), Quaternion.Identity);
        var part = ModelTestKit.Renderers(fx)[0];
        // Taken before the first step, this is the full alpha that the later fade is measured
        // against.
        float alpha = part.Color.A;

        scene.RunFor(0.4f, Dt);
        Assert.False(fx.IsDestroyed);
        Assert.True(part.Color.A < alpha, "the effect should be fading");

        // Together with the 0.4 s above this makes two seconds, the longest that an effect may
        // live.
        scene.RunFor(1.6f, Dt);
        Assert.True(fx.IsDestroyed);
    }

    [Fact]
    public void A_paused_game_keeps_its_effects_until_it_resumes()
    {
        var scene = new Scene(3, Log.ForTests());
        var fx = scene.Instantiate(EffectModels.HitEffect, Vector3.Zero, Quaternion.Identity);
        scene.Step(Dt);
        scene.Time.TimeScale = 0f;

        // Five seconds is well beyond the effect's life, so it survives only if its age follows
        // scaled time.
        scene.RunFor(5f, Dt);
        Assert.False(fx.IsDestroyed);

        scene.Time.TimeScale = 1f;
        scene.RunFor(1f, Dt);
        Assert.True(fx.IsDestroyed);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-1f)]
    [InlineData(0f)]
    public void An_effect_with_a_broken_lifetime_is_removed_at_once(float lifetime)
    {
        var scene = new Scene(3, Log.ForTests());
        var fx = scene.Create("odd effect");
        MeshRenderer.Add(fx, PrimitiveShape.Sphere, Color.White);
        // NaN is the hard case: a test of age against it is false at any age, so without a check
        // of its own such an effect would stay for good.
        fx.AddComponent<TimedEffect>().Lifetime = lifetime;

        scene.Step(Dt);

        Assert.True(fx.IsDestroyed);
        // The warning must name the object, so that the broken effect can be found.
        Assert.True(scene.Log.Contains(LogLevel.Warning, "odd effect"));
    }

    [Theory]
    [InlineData("player", 2f)]
    [InlineData("rival", 1f)]
    [InlineData("creature", 3f)]
    public void Attack_discs_start_hidden_flat_and_translucent_at_their_owners_reach(string owner, float radius)
    {
        var template = owner switch { "player" => EffectModels.PlayerAttackDisc, "rival" => EffectModels.RivalAttackDisc, _ => EffectModels.CreatureAttackDisc };
        var (_, disc) = ModelTestKit.Build(template);
        var renderer = disc.GetComponent<MeshRenderer>();

        Assert.False(disc.ActiveSelf);
        // The scale is the diameter, as the disc mesh is one unit across: a reach of 2 gives (4,
        // 0.2, 4).
        Assert.Equal(new Vector3(2f * radius, 0.2f, 2f * radius), disc.Transform.LocalScale);
        Assert.NotNull(renderer);
        Assert.True(renderer.Material.IsTranslucent);
        var (min, max) = ModelBounds.Measure(disc);
        Assert.Equal(2f * radius, max.X - min.X, 0.01f);
        // The thickness is the Y scale times the mesh's own height. A mesh 0.05 tall, such as
        // ModelMeshes.Disc, ends up 0.2 * 0.05 = 0.01 thick.
        Assert.True(max.Y - min.Y < 0.02f, "the disc is a plate, not a drum");
    }

    [Fact]
    public void An_attack_disc_shows_fades_and_hides_again_under_the_shared_disc_routine()
    {
        var scene = new Scene(3, Log.ForTests());
        var owner = scene.Create("owner").AddComponent<RoutineHost>();
        var disc = scene.Instantiate(EffectModels.RivalAttackDisc, owner.Transform);
        var colour = disc.GetComponent<MeshRenderer>()!.Color;
        bool showing = false;

        owner.Run(VisualPatterns.AttackDisc(scene.Time, disc, v => showing = v));
        // No step has run yet, so the routine must show the disc and report it as soon as it is
        // started.
        Assert.True(disc.ActiveInHierarchy && showing);
        scene.RunFor(0.6f, Dt);

        Assert.False(disc.ActiveSelf);
        Assert.False(showing);
        // The fade changes the renderer's colour, so it must be put back at the end, or the next
        // attack would start with a faded disc.
        Assert.Equal(colour, disc.GetComponent<MeshRenderer>()!.Color);
    }

    [Fact]
    public void The_pointer_arrow_points_along_its_forward_axis_and_hovers_above_the_ground()
    {
        var scene = new Scene(3, Log.ForTests());
        var arrow = scene.Instantiate(EffectModels.PointerArrow, Vector3.Zero, Quaternion.Identity);
        var head = ModelTestKit.Part(arrow, "Head");
        var shaft = ModelTestKit.Part(arrow, "Shaft");
        float low = float.MaxValue, high = float.MinValue;

        // Two seconds of steps record the lowest and highest point of the hover, which must stay
        // between 2 and 3 and travel more than 0.2.
        for (int i = 0; i < 120; i++)
        {
            scene.Step(Dt);
            low = MathF.Min(low, head.Transform.Position.Y);
            high = MathF.Max(high, head.Transform.Position.Y);
        }

        Assert.True(head.Transform.Position.Z > shaft.Transform.Position.Z);
        Assert.True(low > 2f && high < 3f && high - low > 0.2f, $"hover {low}..{high}");
        // Its owner turns the root to face a target; the arrow follows.
        arrow.Transform.Rotation = Mathf.Euler(0f, 90f, 0f);
        // A yaw of 90 degrees carries +Z onto +X, so the head now leads along X.
        Assert.True(head.Transform.Position.X > shaft.Transform.Position.X);
    }

    /// <summary>
    /// Gives the test a component on which to start a routine, since StartRoutine is called from
    /// inside a Component.
    /// </summary>
    private sealed class RoutineHost : Component
    {
        public void Run(System.Collections.IEnumerator routine) => StartRoutine(routine);
    }
}

/// <summary>
/// Checks that effects taken from the scene's pool are parked instead of destroyed, and that a
/// second use starts from a clean state.
/// </summary>
public sealed class PooledEffectTests
{
    private const float Dt = 1f / 60f;

    [Theory]
    [InlineData("hit effect")]
    [InlineData("evolution effect")]
    public void An_effect_from_the_pool_goes_back_when_it_ends_and_plays_again_from_the_start(string name)
    {
        var template = name == "hit effect" ? EffectModels.HitEffect : EffectModels.EvolutionEffect;
        var scene = new Scene(3, Log.ForTests());
        var holder = scene.Create("holder").Transform;
        var fx = scene.Pool.Take(template, holder);
        var part = ModelTestKit.Renderers(fx)[0];
        // One step is taken before recording here and again after the second Take, so both plays
        // are compared at the same age.
        scene.Step(Dt);
        var start = (fx.Transform.LocalPosition, fx.Transform.LocalScale, part.Color.A);

        scene.RunFor(2f, Dt);
        Assert.False(fx.ActiveInHierarchy);
        Assert.False(fx.IsDestroyed);
        Assert.Equal(1, scene.Pool.ParkedCount);

        var again = scene.Pool.Take(template, holder);
        // It must be the very same object, otherwise the comparison below would not show that a
        // used effect is reset.
        Assert.Same(fx, again);
        scene.Step(Dt);
        // Its first frame again, as a fresh one's.
        Assert.Equal(start, (fx.Transform.LocalPosition, fx.Transform.LocalScale, part.Color.A));
        scene.RunFor(0.4f, Dt);
        Assert.True(fx.ActiveInHierarchy);
        // Item3 is the alpha recorded after the first step of the first play.
        Assert.True(part.Color.A < start.Item3, "the effect should be fading again");
        scene.RunFor(1.6f, Dt);
        Assert.False(fx.ActiveInHierarchy);
        Assert.Equal(0, scene.Log.ErrorCount + scene.Log.WarningCount);
    }
}

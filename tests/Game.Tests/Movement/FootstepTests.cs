/// <summary>
/// Checks when footstep and landing sounds play, how many may overlap, and which clip and place
/// they get. Most facts build a MovementRig with short synthetic clips, cause footfalls by walking,
/// by a direct call or by a message, and then count the temporary sound objects in the scene.
/// Walking needs a rig with a body, because the animated body raises the footfalls and its relay
/// passes them to the movement controller. Sounds end only as the scene is stepped, so the steps
/// between two counts matter as much as the calls.
/// </summary>
public sealed class FootstepTests
{
    /// <summary>
    /// The synthesizer gets the same seed on each call and the index as second argument, so the
    /// clips are separate objects that a set can tell apart.
    /// </summary>
    private static AudioClip[] Clips(int count)
    {
        var synth = new SoundSynth(3);
        var clips = new AudioClip[count];
        for (int i = 0; i < count; i++) clips[i] = synth.Footstep(0.05f, i);
        return clips;
    }

    [Fact]
    public void A_walking_body_sounds_its_footsteps_through_the_relay_and_a_standing_one_does_not()
    {
        var rig = new MovementRig(withBody: true, configure: m => m.FootstepAudioClips = Clips(2));
        rig.Settle();
        int heard = 0;
        // One second of standing with the clips already in place, so silence here comes from the
        // lack of walking and not from a lack of sounds.
        for (int i = 0; i < 60; i++)
        {
            rig.Step();
            heard += rig.SoundsPlaying() > 0 ? 1 : 0;
        }
        Assert.Equal(0, heard);

        rig.Inputs.MoveInput(new Vector2(0f, 1f));
        int steps = 0;
        int before = 0;
        for (int i = 0; i < 120; i++)
        {
            rig.Step();
            int now = rig.SoundsPlaying();
            // A footfall is taken from a rise in the number of playing sounds between two frames.
            // That works because footfalls are 0.8 / 2 = 0.4 s apart, long enough for the last
            // sound to end first.
            if (now > before) steps++;
            before = now;
        }
        // 2 m/s on a 0.8 m stride for two seconds: five strides, one footfall each.
        Assert.InRange(steps, 4, 6);
    }

    /// <summary>Counts the footfalls the body's walk raises, heard or not.</summary>
    private sealed class FootfallCounter : Component
    {
        public int Footfalls;

        /// <summary>
        /// Found by its name, the same as the relay's method on the same body; under another name
        /// the counter would stay at zero.
        /// </summary>
        public void PlaySoundFootstep() => Footfalls++;
    }

    [Fact]
    public void The_smallest_stride_sounds_one_footfall_a_stride_and_never_more_than_the_cap_at_once()
    {
        var rig = new MovementRig(withBody: true, configure: m => m.FootstepAudioClips = Clips(4));
        var body = rig.BodyAnimator!.GameObject;
        body.GetComponent<AnimatorRig>()!.StrideLength = 0.2f;
        var counter = body.AddComponent<FootfallCounter>();
        rig.Settle();
        var start = rig.Position;

        rig.Inputs.MoveInput(new Vector2(0f, 1f));
        rig.Inputs.SprintInput(true);
        int most = 0;
        for (int i = 0; i < 180; i++)
        {
            rig.Step();
            most = Math.Max(most, rig.SoundsPlaying());
        }

        // Straight-line distance equals the way walked, since the input points one way throughout.
        // More than 10 m in 180 frames (3 s) is over 3.3 m/s, so at least 16 strides a second,
        // enough for sounds to overlap.
        float metres = Vector3.Distance(start, rig.Position);
        Assert.True(metres > 10f);
        // Five strides a metre, one footfall each (two a stride made ten).
        Assert.InRange(counter.Footfalls / metres, 4f, 6f);
        // The lower bound matters too: a run in which nothing was heard would otherwise pass as
        // being under the cap.
        Assert.InRange(most, 1, ThirdPersonController.MaxFootstepVoices);
    }

    [Fact]
    public void Footfalls_beyond_the_cap_are_not_heard_and_a_voice_is_free_again_once_a_step_has_sounded()
    {
        var rig = new MovementRig(configure: m => m.FootstepAudioClips = Clips(2));
        rig.Step();
        // No step runs between the six calls, so no voice can end and free a place. The cap must
        // stay below six for this loop to exceed it.
        for (int i = 0; i < 6; i++) rig.Movement.PlaySoundFootstep();
        Assert.Equal(ThirdPersonController.MaxFootstepVoices, rig.SoundsPlaying());

        rig.RunFor(0.3f);
        Assert.Equal(0, rig.SoundsPlaying());
        rig.Movement.PlaySoundFootstep();
        Assert.Equal(1, rig.SoundsPlaying());
    }

    [Fact]
    public void Footsteps_are_drawn_from_every_clip_and_play_at_the_capsule_centre()
    {
        var clips = Clips(4);
        var rig = new MovementRig(configure: m => m.FootstepAudioClips = clips);
        rig.Step();
        // With an even draw from four clips, eighty steps miss one of them with a chance of about
        // 4 * 0.75^80, or 4 in ten billion.
        var used = new HashSet<AudioClip>();
        for (int i = 0; i < 80; i++)
        {
            // Each step sounds out before the next, so the cap on footstep voices never holds one back.
            rig.RunFor(0.1f);
            // A copy of the scene's objects from just before the call; whatever is not in it
            // afterwards must be the new sound.
            var before = new HashSet<GameObject>(rig.Scene.Objects);
            rig.Movement.PlaySoundFootstep();
            foreach (var obj in rig.Scene.Objects)
            {
                if (before.Contains(obj)) continue;
                var source = obj.GetComponent<AudioSource>()!;
                used.Add(source.Clip!);
                Assert.Equal(rig.Capsule.WorldCenter, obj.Transform.Position);
                Assert.Equal(0.5f, source.Volume, 3);
            }
        }
        Assert.Equal(4, used.Count);
    }

    // Clip weight of the event -> whether a footstep or landing plays.
    [Theory]
    [InlineData(0.4f, false)]
    [InlineData(0.5f, false)]
    [InlineData(0.6f, true)]
    public void Footstep_and_landing_events_of_an_animator_on_the_character_need_a_dominant_clip(float weight, bool plays)
    {
        var rig = new MovementRig(configure: m =>
        {
            m.FootstepAudioClips = Clips(1);
            m.LandingAudioClip = Clips(1)[0];
        });
        rig.Step();
        // Sent by method name, as an animation event would be. The 0.5 row is silent, so the
        // weight has to be above one half, not equal to it.
        rig.Player.SendMessage("OnFootstep", weight);
        Assert.Equal(plays ? 1 : 0, rig.SoundsPlaying());
        rig.Player.SendMessage("OnLand", weight);
        // Two, because no step has run since the footstep and its voice is still counted beside
        // the landing's.
        Assert.Equal(plays ? 2 : 0, rig.SoundsPlaying());
    }

    [Fact]
    public void A_footstep_without_clips_plays_nothing_and_says_nothing()
    {
        var rig = new MovementRig(withBody: true);
        rig.Step();
        // This call meets the clips as the controller has them by default; the one below meets a
        // null array. Neither may throw, sound or warn.
        rig.Relay!.PlaySoundFootstep();
        rig.Movement.FootstepAudioClips = null!;
        rig.Movement.PlaySoundFootstep();
        Assert.Equal(0, rig.SoundsPlaying());
        Assert.Equal(0, rig.World.Log.WarningCount);
    }

    [Fact]
    public void A_body_that_is_not_under_a_character_relays_nothing()
    {
        var world = new GameTestWorld();
        var body = world.Build(s =>
        {
            var obj = s.Create("Loose body");
            obj.AddComponent<AnimatorRig>();
            return PlayerModelAnimatorController.AddTo(obj);
        });
        world.Step();
        body.PlaySoundFootstep();
        Assert.Equal(0, world.Log.WarningCount);

        // Readying the same body twice keeps one animator and one relay.
        Assert.Same(body, PlayerModelAnimatorController.AddTo(body.GameObject));
        // Asks for the whole list, since fetching a single animator would not reveal a second one.
        var animators = new List<Animator>();
        body.GameObject.GetComponents(animators);
        Assert.Single(animators);
    }
}

/// <summary>
/// The bodies' clips as code: each adds its offsets from the rest pose, scaled by a weight, into a pose. Angles are in
/// degrees about the part's own axes (+X tips a leg's foot backward and the body's nose down), offsets are in
/// the parent's units. Legs trot in diagonal pairs; the right wing, or else the right front leg, is the arm.
/// </summary>
internal static class ProceduralClips
{
    public const float IdleLength = 3f;
    public const float AttackLength = 0.5f;
    public const float JumpLength = 0.25f;
    public const float FreeFallLength = 0.5f;
    public const float FishingLength = 2f;
    public const float FishingCastLength = 1f;
    public const float FishingCatchLength = 0.5f;
    public const float FishingReelLength = 0.6f;

    /// <summary>Arm lift while the rod is held.</summary>
    private const float HoldLift = 40f;

    private static readonly float[] CastTimes = { 0f, 0.35f, 0.55f, 1f };
    private static readonly float[] CastLift = { HoldLift, 110f, 10f, HoldLift };
    private static readonly float[] CastLean = { 0f, -10f, 12f, -4f };
    // The rod sits in the mouth, so the head swings it: back over the shoulders, then snapped toward the water.
    private static readonly float[] CastNod = { 0f, -28f, 20f, 0f };

    /// <summary>Slow breathing: the body rises and falls, the head nods a little.</summary>
    public static void Idle(RigPose pose, float cycles, float weight, Animator animator)
    {
        if (weight <= 0f) return;
        float b = Wave(cycles) * weight;
        pose.Move(RigPart.Body, 0f, 0.012f * b, 0f);
        pose.Turn(RigPart.Head, 2f * b, 0f, 0f);
        pose.Turn(RigPart.Tail, 0f, 4f * Wave(cycles * 0.5f) * weight, 0f);
        pose.Turn(RigPart.RightWing, 0f, 0f, 2f * b);
        pose.Turn(RigPart.LeftWing, 0f, 0f, -2f * b);
    }

    /// <summary>One cycle is one stride: both feet of a pair land once (at 0.25 and 0.75).</summary>
    public static void Walk(RigPose pose, float cycles, float weight, Animator animator)
    {
        if (weight <= 0f) return;
        float speed = BodyAnimation.Speed(animator);
        float a = Mathf.Clamp(speed / 3f, 0.6f, 1.4f);
        float swing = 25f * a * weight;
        float s = Wave(cycles);
        float c = MathF.Abs(MathF.Cos(cycles * 2f * MathF.PI));
        pose.Turn(RigPart.FrontLeftLeg, -swing * s, 0f, 0f);
        pose.Turn(RigPart.BackRightLeg, -swing * s, 0f, 0f);
        pose.Turn(RigPart.FrontRightLeg, swing * s, 0f, 0f);
        pose.Turn(RigPart.BackLeftLeg, swing * s, 0f, 0f);
        // Highest while the legs pass under the body, lowest as a foot lands.
        pose.Move(RigPart.Body, 0f, 0.03f * a * c * weight, 0f);
        pose.Turn(RigPart.Body, 0f, 0f, 2f * a * s * weight);
        pose.Turn(RigPart.Head, 3f * Wave(cycles * 2f) * weight, 0f, 0f);
        pose.Turn(RigPart.Tail, 0f, 8f * s * weight, 0f);
        // Wings or arms swing against the leg on their side.
        pose.Turn(RigPart.RightWing, 0f, -0.5f * swing * s, 0f);
        pose.Turn(RigPart.LeftWing, 0f, 0.5f * swing * s, 0f);
    }

    /// <summary>A lunge: lean and reach forward, strike with the head, back again.</summary>
    public static void Attack(RigPose pose, float normalized, float weight, Animator animator)
    {
        float s = MathF.Sin(MathF.PI * Mathf.Clamp01(normalized)) * weight;
        pose.Move(RigPart.Body, 0f, 0f, 0.15f * s);
        pose.Turn(RigPart.Body, 14f * s, 0f, 0f);
        pose.Turn(RigPart.Head, 18f * s, 0f, 0f);
        pose.Turn(RigPart.FrontLeftLeg, -25f * s, 0f, 0f);
        pose.Turn(RigPart.FrontRightLeg, -25f * s, 0f, 0f);
        pose.Turn(RigPart.Tail, 15f * s, 0f, 0f);
        pose.Turn(RigPart.RightWing, 0f, 0f, 30f * s);
        pose.Turn(RigPart.LeftWing, 0f, 0f, -30f * s);
    }

    /// <summary>Take-off: nose up, hind legs push back, front legs and wings reach; then held.</summary>
    public static void Jump(RigPose pose, float normalized, float weight, Animator animator)
    {
        float k = Smooth(Mathf.Clamp01(normalized)) * weight;
        pose.Move(RigPart.Body, 0f, 0.05f * k, 0f);
        pose.Turn(RigPart.Body, -10f * k, 0f, 0f);
        pose.Turn(RigPart.FrontLeftLeg, -30f * k, 0f, 0f);
        pose.Turn(RigPart.FrontRightLeg, -30f * k, 0f, 0f);
        pose.Turn(RigPart.BackLeftLeg, 35f * k, 0f, 0f);
        pose.Turn(RigPart.BackRightLeg, 35f * k, 0f, 0f);
        pose.Turn(RigPart.Tail, -10f * k, 0f, 0f);
        pose.Turn(RigPart.RightWing, 0f, 0f, 40f * k);
        pose.Turn(RigPart.LeftWing, 0f, 0f, -40f * k);
    }

    /// <summary>Falling: legs spread, wings flutter.</summary>
    public static void FreeFall(RigPose pose, float cycles, float weight, Animator animator)
    {
        float f = Wave(cycles);
        pose.Turn(RigPart.Body, 5f * weight, 0f, 0f);
        pose.Turn(RigPart.Head, -8f * weight, 0f, 0f);
        pose.Turn(RigPart.FrontLeftLeg, (-15f + 3f * f) * weight, 0f, 0f);
        pose.Turn(RigPart.FrontRightLeg, (-15f - 3f * f) * weight, 0f, 0f);
        pose.Turn(RigPart.BackLeftLeg, (15f + 3f * f) * weight, 0f, 0f);
        pose.Turn(RigPart.BackRightLeg, (15f - 3f * f) * weight, 0f, 0f);
        pose.Turn(RigPart.RightWing, 0f, 0f, (30f + 25f * f) * weight);
        pose.Turn(RigPart.LeftWing, 0f, 0f, -(30f + 25f * f) * weight);
    }

    /// <summary>Swimming: the body stays level and floats, head up, legs paddle, wings scull.</summary>
    public static void Swim(RigPose pose, float cycles, float weight, Animator animator)
    {
        float s = Wave(cycles) * weight;
        pose.Move(RigPart.Body, 0f, 0.01f * Wave(cycles * 0.5f) * weight, 0f);
        pose.Turn(RigPart.Head, -12f * weight, 0f, 0f);
        pose.Turn(RigPart.FrontLeftLeg, -40f * s, 0f, 0f);
        pose.Turn(RigPart.FrontRightLeg, 40f * s, 0f, 0f);
        pose.Turn(RigPart.BackLeftLeg, 20f * s, 0f, 0f);
        pose.Turn(RigPart.BackRightLeg, -20f * s, 0f, 0f);
        pose.Turn(RigPart.RightWing, 0f, 15f * s, 0f);
        pose.Turn(RigPart.LeftWing, 0f, -15f * s, 0f);
        pose.Turn(RigPart.Tail, 0f, 10f * s, 0f);
    }

    /// <summary>Rod held out, leaning back a little.</summary>
    public static void Fishing(RigPose pose, float cycles, float weight, Animator animator)
    {
        bool armIsWing = ArmIsWing(animator);
        Arm(pose, HoldLift * weight, armIsWing);
        pose.Turn(RigPart.Body, -4f * weight, 0f, 0f);
        pose.Turn(RigPart.Head, 1.5f * Wave(cycles) * weight, 0f, 0f);
    }

    /// <summary>The throw: wind the arm up and back, snap it forward, settle into the hold.</summary>
    public static void FishingCast(RigPose pose, float normalized, float weight, Animator animator)
    {
        bool armIsWing = ArmIsWing(animator);
        float u = Mathf.Clamp01(normalized);
        Arm(pose, Keys(u, CastTimes, CastLift) * weight, armIsWing);
        pose.Turn(RigPart.Body, Keys(u, CastTimes, CastLean) * weight, 0f, 0f);
        pose.Turn(RigPart.Head, Keys(u, CastTimes, CastNod) * weight, 0f, 0f);
    }

    /// <summary>Fighting a fish: leaning back hard, the arm winding quickly.</summary>
    public static void FishingCatch(RigPose pose, float cycles, float weight, Animator animator)
    {
        bool armIsWing = ArmIsWing(animator);
        Arm(pose, (HoldLift + 10f * Wave(cycles)) * weight, armIsWing);
        pose.Turn(RigPart.Body, -10f * weight, 0f, 0f);
        // The head tugs the rod in the mouth with every wind of the reel.
        pose.Turn(RigPart.Head, (-8f - 7f * Wave(cycles)) * weight, 0f, 0f);
    }

    /// <summary>The pull that lands the fish: the arm sweeps up over the head and back.</summary>
    public static void FishingReel(RigPose pose, float normalized, float weight, Animator animator)
    {
        bool armIsWing = ArmIsWing(animator);
        float s = MathF.Sin(MathF.PI * Mathf.Clamp01(normalized));
        Arm(pose, (HoldLift + 80f * s) * weight, armIsWing);
        pose.Turn(RigPart.Body, (-4f - 14f * s) * weight, 0f, 0f);
        pose.Turn(RigPart.Head, -30f * s * weight, 0f, 0f);
    }

    /// <summary>A body with a right wing holds the rod in it; any other in its right front leg.</summary>
    private static bool ArmIsWing(Animator animator) => animator.HasRigPart((int)RigPart.RightWing);

    /// <summary>Raises the arm: a wing (pointing sideways) lifts about its Z axis, a leg swings forward about X.</summary>
    private static void Arm(RigPose pose, float lift, bool armIsWing)
    {
        if (armIsWing) pose.Turn(RigPart.RightWing, 0f, 0f, lift);
        else pose.Turn(RigPart.FrontRightLeg, -lift, 0f, 0f);
    }

    private static float Wave(float cycles) => MathF.Sin(cycles * 2f * MathF.PI);

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    /// <summary>Eased interpolation between key values at key times.</summary>
    private static float Keys(float t, float[] times, float[] values)
    {
        for (int i = 1; i < times.Length; i++)
        {
            if (t > times[i]) continue;
            float span = times[i] - times[i - 1];
            float k = span > 0f ? (t - times[i - 1]) / span : 1f;
            return Mathf.LerpUnclamped(values[i - 1], values[i], Smooth(k));
        }
        return values[^1];
    }
}

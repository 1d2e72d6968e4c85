/*
 * Plays one scripted sequence on a real model and reduces what happened to a short hash that is
 * compared with a stored value. Fingerprint instantiates the template, gathers its transforms with
 * Collect, and after each frame hashes the local poses, the state name and the events drained from
 * EventLog. The order and length of the runs are part of the result, so editing the script changes
 * the values for all models.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Nestbound.Game.Tests.Animation;

/// <summary>
/// Pins how the game's bodies move: a fixed run through every state is played on real models and every part's
/// pose, the state and each event are folded into one fingerprint per model. Any change to a clip, a timing or a
/// state rule changes it; a change that is meant must update the value here.
/// </summary>
public sealed class PoseFingerprintTests
{
    public static TheoryData<string, string> Models => new()
    {
        { "mouse", "012D712C48E6EBE2" },
        { "dragon", "DBFE206DD7BB99C9" },
        { "fox.baby", "A0241DCEDFDB9A67" },
        { "spider", "BC3F3A7AB5616905" },
        { "scorpion", "256A4558C4B57F72" },
    };

    [Theory]
    [MemberData(nameof(Models))]
    public void Every_body_moves_through_its_states_as_it_always_has(string model, string expected)
    {
        string actual = Fingerprint(model);
        Assert.Equal(expected, actual);
    }

    private static Template TemplateOf(string model) => model switch
    {
        "mouse" => AnimalModels.ForLevel(0),
        "dragon" => AnimalModels.ForLevel(16),
        "fox.baby" => AnimalModels.ForLevel(3, ModelTint.Baby),
        "spider" => CreatureModels.Spider,
        _ => CreatureModels.Scorpion,
    };

    private static string Fingerprint(string model)
    {
        var scene = new Scene(3, Log.ForTests());
        GameObject root;
        using (scene.Batch())
        {
            root = scene.Instantiate(TemplateOf(model), Vector3.Zero, Quaternion.Identity);
            // Sits on the root beside the animator, where it receives the footstep and hit calls.
            root.AddComponent<EventLog>();
        }
        var animator = root.GetComponent<Animator>()!;
        var events = root.GetComponent<EventLog>()!;
        var parts = new List<Transform>();
        // The list is gathered once before the run, so adding, removing or reordering a model's
        // parts changes its fingerprint even if the motion is the same.
        Collect(root.Transform, parts);
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var frame = new List<float>();

        void Run(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                scene.Step(1f / 60f);
                // The list is reused and holds seven floats for each part: three of position and
                // four of rotation.
                frame.Clear();
                foreach (var part in parts)
                {
                    var p = part.LocalPosition;
                    var q = part.LocalRotation;
                    frame.Add(p.X); frame.Add(p.Y); frame.Add(p.Z);
                    frame.Add(q.X); frame.Add(q.Y); frame.Add(q.Z); frame.Add(q.W);
                }
                // The raw bits of the floats are hashed with no rounding, so even a difference in
                // the last digit gives another fingerprint.
                hash.AppendData(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(frame)));
                hash.AppendData(Encoding.UTF8.GetBytes(animator.CurrentState));
                // Draining empties the log, so an event is hashed once, in the frame that raised
                // it.
                hash.AppendData(Encoding.UTF8.GetBytes(events.Drain()));
            }
        }

        Run(30);
        animator.SetFloat("Speed", 0.5f); Run(60);
        animator.SetFloat("Speed", 2f); Run(60);
        animator.SetFloat("Speed", 5f); Run(30);
        // 40 frames are about 0.67 s, long enough for the half-second lunge to end and walking to
        // resume.
        animator.Play("Attack"); Run(40);
        animator.SetFloat("Speed", 0f);
        animator.SetBool("isAttack", true); Run(60);
        animator.SetBool("isAttack", false); Run(10);
        animator.SetBool("Jump", true); Run(20);
        // Jump stays set here, so the sequence also covers FreeFall taking over from it.
        animator.SetBool("FreeFall", true); Run(40);
        animator.SetBool("Jump", false); animator.SetBool("FreeFall", false); Run(20);
        animator.SetFloat("Speed", 1.5f); animator.SetBool("InWater", true); Run(60);
        animator.SetBool("InWater", false); animator.SetFloat("Speed", 0f); Run(10);
        animator.SetBool("IsFishing", true); animator.SetTrigger("FishingCastTrigger"); Run(80);
        animator.SetBool("FishingCatch", true); Run(40);
        animator.SetBool("FishingCatch", false); animator.SetTrigger("FishingReelTrigger"); Run(50);
        animator.SetBool("IsFishing", false); Run(30);
        // Keeps 16 hex digits, the first 8 of the hash's 32 bytes.
        return Convert.ToHexString(hash.GetHashAndReset())[..16];
    }

    /// <summary>
    /// Adds a parent before its children, depth first and in child order, which gives the same
    /// sequence on each run.
    /// </summary>
    private static void Collect(Transform t, List<Transform> into)
    {
        into.Add(t);
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), into);
    }

    private sealed class EventLog : Component
    {
        private readonly StringBuilder text = new();

        /// <summary>
        /// The round-trip format and invariant culture keep the text, and so the hash, independent
        /// of the machine's language settings.
        /// </summary>
        public void OnFootstep(float clipWeight) => text.Append("step ").Append(clipWeight.ToString("R", CultureInfo.InvariantCulture)).Append(';');

        public void OnAttackHit() => text.Append("hit;");

        public string Drain()
        {
            string s = text.ToString();
            text.Clear();
            return s;
        }
    }
}

using System.Numerics;

namespace Nestbound.App;

/// <summary>
/// A ball looping over the demo scene, bobbing up and down, to show its trail and fading shadow; it pings
/// now and then (overlapping one-shots, heard from where it is).
/// </summary>
internal sealed class DemoFlyer : Component
{
    private AudioSource? source;
    private AudioClip? ping;
    private float nextPing = 0.5f;

    protected override void Awake()
    {
        source = GetComponent<AudioSource>();
        ping = new SoundSynth(3).Pickup();
    }

    protected override void Update()
    {
        float t = Time.Time;
        Transform.Position = new Vector3(MathF.Sin(t * 0.9f) * 7f, 2f + 1.5f * MathF.Sin(t * 2.1f), MathF.Cos(t * 0.9f) * 7f);
        if (source == null || t < nextPing) return;
        source.PlayOneShot(ping, 0.6f);
        nextPing = t + 0.15f;
    }
}

using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Nestbound.Game.Tests.Audio;

/// <summary>
/// Pins every sound the game makes, sample for sample: a fingerprint of each clip at its usual length, for the
/// seeds the game uses (7 for the shared effects and the music, 4101 for the footsteps). A recipe that changes on
/// purpose updates its value here.
/// </summary>
public sealed class SoundFingerprintTests
{
    // The landing is the footstep variant after the four walking ones.
    private const int ControlsLandingVariant = 4;

    public static TheoryData<int, string, string> Clips => new()
    {
        { 7, "Hit", "590AE625BF986938" },
        { 7, "Swing", "6F419DD4ED351AE6" },
        { 7, "Pickup", "89736CCE19FA530E" },
        { 7, "LevelUp", "9C729AA96FF57460" },
        { 7, "ExperienceTick", "9D25DBA3A98A6679" },
        { 7, "Death", "70D1A5ECB0DA6926" },
        { 7, "EggCrack", "7EC0D6B7C30D538A" },
        { 7, "Splash", "E912E52CB55AE4F1" },
        { 7, "ReelClick", "7CC8FCEAE9D37F7E" },
        { 7, "Bell", "5CB0C21673D8A2A8" },
        { 7, "RodCast", "24C8DF10A7B709E4" },
        { 7, "RodCatch", "FEE19D9B68907DF7" },
        { 7, "Footstep0", "60599D978C15C352" },
        { 7, "Footstep1", "075A4871EA080B6D" },
        { 7, "Footstep2", "9D281BD008BCA907" },
        { 7, "Footstep3", "9D49A653796DF782" },
        { 7, "Landing", "1BF79C3641F8A2C8" },
        { 7, "ButtonClick", "AB6670A7CC6E206A" },
        { 7, "UiOpen", "B437044C7CC280C9" },
        { 7, "Music", "1E4E26E6F76723D5" },
        { 4101, "Footstep0", "A1B7022DF581044E" },
        { 4101, "Footstep1", "DD389C861AE42ABA" },
        { 4101, "Footstep2", "3FD976A63CED1030" },
        { 4101, "Footstep3", "40885712B022462B" },
        { 4101, "Landing", "BEB6EF41D42D0553" },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Each_sound_keeps_its_exact_samples(int seed, string sound, string expected)
    {
        var synth = new SoundSynth(seed);
        var clip = sound switch
        {
            "Hit" => synth.Hit(),
            "Swing" => synth.Swing(),
            "Pickup" => synth.Pickup(),
            "LevelUp" => synth.LevelUp(),
            "ExperienceTick" => synth.ExperienceTick(),
            "Death" => synth.Death(),
            "EggCrack" => synth.EggCrack(),
            "Splash" => synth.Splash(),
            "ReelClick" => synth.ReelClick(),
            "Bell" => synth.Bell(),
            "RodCast" => synth.RodCast(),
            "RodCatch" => synth.RodCatch(),
            "Landing" => synth.Footstep(0.24f, ControlsLandingVariant),
            "ButtonClick" => synth.ButtonClick(),
            "UiOpen" => synth.UiOpen(),
            "Music" => synth.Music(),
            _ => synth.Footstep(0.14f, sound[^1] - '0'),
        };
        Assert.Equal(expected, Convert.ToHexString(SHA256.HashData(MemoryMarshal.AsBytes(clip.Samples)))[..16]);
    }
}

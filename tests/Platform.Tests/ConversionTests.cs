/*
 * Checks the conversion of the game's float colours into raylib's byte colours and into
 * shader-style vectors. Both paths must bring out-of-range and NaN channels into range.
 */
namespace Nestbound.Platform.Tests;

public class ConversionTests
{
    /// <summary>
    /// Bytes are rounded, not cut: 0.5 * 255 = 127.5 becomes 128. Infinity clamps to 255, while NaN
    /// has no order to clamp by and reads as 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 255)]
    [InlineData(0.5f, 128)]
    [InlineData(-0.2f, 0)]
    [InlineData(3f, 255)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, 255)]
    public void Colour_channels_become_bytes_clamped(float value, int expected)
    {
        Assert.Equal(expected, ColorConvert.ToByte(value));
    }

    [Fact]
    public void A_colour_keeps_its_alpha_and_bad_channels_read_as_zero()
    {
        var c = ColorConvert.ToRaylib(new Color(1f, 0.25f, float.NaN, 0.5f));
        Assert.Equal((255, 64, 0, 128), (c.R, c.G, c.B, c.A));
        // The vector form stays in floats but follows the same rules: NaN becomes 0 and an alpha
        // of 4 becomes 1.
        Assert.Equal(new Vector4(0f, 1f, 0f, 1f), ColorConvert.ToVector4(new Color(float.NaN, 1f, 0f, 4f)));
    }
}

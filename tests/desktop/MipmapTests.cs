using Tesk.Desktop;

namespace Tesk.Tests.Desktop;

public sealed class MipmapTests
{
    [Theory]
    // Each texel of the smaller level is the mean of a square of four, rounded to the nearest.
    [InlineData(4, 2, new byte[] { 0, 10, 100, 200, 2, 12, 101, 203 }, 2, 1, new byte[] { 6, 151 })]
    // A side of one pixel stays one pixel.
    [InlineData(1, 4, new byte[] { 0, 8, 40, 41 }, 1, 2, new byte[] { 4, 41 })]
    // An odd last row and column are left out.
    [InlineData(3, 3, new byte[] { 4, 8, 255, 12, 16, 255, 255, 255, 255 }, 1, 1, new byte[] { 10 })]
    public void ALevelIsTheMeanOfSquaresOfFour(int width, int height, byte[] values, int smallerWidth, int smallerHeight,
        byte[] smaller)
    {
        Color32[] texels = [.. values.Select(value => new Color32(value, 0, 255, value))];
        Assert.Equal((smallerWidth, smallerHeight), GlTexture.Halve(texels, width, height));
        Assert.Equal(smaller.Select(value => new Color32(value, 0, 255, value)),
            texels[..smaller.Length]);
    }
}

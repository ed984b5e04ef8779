/*
 * Checks drawn pictures by the pixels of their textures, and icons by the bounds of their shapes.
 * Texture rows count up while a picture's Y counts down, so the first row of pixels is the bottom
 * one.
 */
using Tesk.Content.Kit;

namespace Tesk.Tests.Content;

[Collection(WorldTest.Serial)]
public sealed class PictureKitTests
{
    [Fact]
    public void APictureBecomesAnUprightTextureWithStraightAlpha()
    {
        Texture texture = new Picture(4, 4, density: 1f).Fill(Shape.Box(0, 0, 4, 1), Color.Red.WithAlpha(0.5f)).ToTexture("bar");
        // The box covers the picture's top row, which is the texture's last, starting at pixel 12.
        // Red stays 255 at half alpha; premultiplied colour would have halved it too.
        Assert.Equal(new Color32(255, 0, 0, 128), texture.Pixels[3 * 4]);
        Assert.Equal(0, texture.Pixels[0].A);
    }

    [Theory]
    [InlineData("de", "Herausforderung gescheitert")]
    [InlineData("vi", "Ẳ thắng ệ")]
    [InlineData("th", "ที่นี่น้ำผู้")]
    [InlineData("jp", "クリア！")]
    public void AHeadingKeepsWithinItsPicture(string language, string text)
    {
        Texture heading = Picture.Heading(text, language, 300, 80, Color.White, Color.Black).ToTexture("heading");
        Color32[][] rows = [.. heading.Pixels.ToArray().Chunk(heading.Width)];
        Assert.Contains(Color32.White, rows.SelectMany(row => row));
        // The outermost pixels on all four sides must be fully transparent, or the text has been
        // cut off or touches the edge.
        Color32[] border = [.. rows[0], .. rows[^1], .. rows.Select(row => row[0]), .. rows.Select(row => row[^1])];
        Assert.All(border, edge => Assert.Equal(0, edge.A));
    }

    [Theory]
    [InlineData("en", "Next", "Retry")]
    [InlineData("fr", "Suivant", "Rejouer")]
    public void ButtonWordsWithAndWithoutTailsHaveCapitalsOfOneHeight(string language, string plain, string tailed)
    {
        // Centring a word by its whole outline would shift the capitals of "Retry" or "Rejouer"
        // because of the y or j. One row is allowed for rounding.
        Assert.InRange(CapitalRows(plain) - CapitalRows(tailed), -1, 1);

        // The rows from the capitals' middle, on which every word is centred, up to the top of the white face. Rows count up.
        int CapitalRows(string word)
        {
            Texture picture = ResultWords.ButtonWord(word, language, Hue.Blue).ToTexture(word);
            bool[] white = [.. picture.Pixels.ToArray().Chunk(picture.Width)
                .Select(row => row.Any(pixel => pixel is { A: 255, R: > 240, G: > 240, B: > 240 }))];
            return Array.LastIndexOf(white, true) - picture.Height / 2;
        }
    }

    [Fact]
    public void EveryIconLeavesRoomForItsOutline() => Assert.All(Enum.GetValues<Icon>(), icon =>
    {
        // Leaves at least 6 units free on each side of a field that runs from 0 to 100.
        Rect bounds = Icons.ShapeOf(icon).Bounds;
        Assert.All([bounds.XMin, bounds.YMin, bounds.XMax, bounds.YMax], side => Assert.InRange(side, 6f, 94f));
    });
}

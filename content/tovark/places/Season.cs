namespace Tesk.Content.Tovark;

/// <summary>The colours of a time and a weather.</summary>
/// <param name="Sky">From the top down to the horizon.</param>
/// <param name="Hills">From the farthest to the nearest.</param>
/// <param name="Lip">The grass or snow on top of the ground.</param>
internal sealed record Season(Color[] Sky, Color Sun, Vector2 SunPlace, Color Cloud, Color[] Hills, Color Water, Color Earth,
    Color Lip, Color Leaves)
{
    public static Season Day { get; } = new(
        Colors(0x2F9BF0, 0x74CDFB, 0xDDF7F4), Color.Hex(0xFFF7C2), new(-40f, 21f), Color.White,
        Colors(0xA9D3EE, 0x95D3C4, 0x86CB98), Color.Hex(0x35B3E3), Color.Hex(0xC98549), Color.Hex(0x7FD63B), Color.Hex(0x45B04A));

    public static Season Dusk { get; } = new(
        Colors(0x3F3A93, 0xC9679F, 0xFFC779), Color.Hex(0xFFEDB0), new(36f, 3f), Color.Hex(0xFFC5B5),
        Colors(0xDE93A6, 0xB075A4, 0x835E9C), Color.Hex(0x6660BD), Color.Hex(0xB5643F), Color.Hex(0xD9C23F), Color.Hex(0xF0803A));

    public static Season Snow { get; } = new(
        Colors(0x4F83D6, 0x9CC4EF, 0xF3EEF7), Color.Hex(0xFFFDEB), new(42f, 22f), Color.Hex(0xF6F9FF),
        Colors(0xB7C8EC, 0xC9DCF5, 0xA3C2E6), Color.Hex(0x3C8CC9), Color.Hex(0x9C7566), Color.Hex(0xF7FBFF), Color.Hex(0x2F9384));

    public bool IsSnowy => this == Snow;

    private static Color[] Colors(params uint[] codes) => Array.ConvertAll(codes, static code => Color.Hex(code));
}

/*
 * Gives a level its Atmosphere, on a child object, with shadows, haze, sky and light colours that
 * follow from the level's number. Settings common to the levels come first, because sunset and
 * evening then replace the shade.
 */
namespace Tesk.Content.Runner;

/// <summary>The light of a level: day for the first eight, then sunset in the desert and evening in the town.</summary>
internal static class Daylights
{
    public static void Add(Transform level, int number)
    {
        Atmosphere air = new SceneObject("light", level).Add<Atmosphere>();
        (air.ShadowStart, air.ShadowDistance, air.HazeStart, air.HazeEnd) = (2.5f, 15f, 14f, 190f);
        air.Transform.EulerAngles = new Vector3(number <= 8 ? 62f : 52f, -98f, 0f);
        (air.Shade, air.Bounce) = (new Color(0.78f, 0.8f, 0.93f), new Color(0.84f, 0.76f, 0.74f));
        // Groups of four: levels 1 to 4 give 0, 9 to 12 give 2. Levels 5 to 8 give 1, which has no
        // case, so their sky keeps Atmosphere's own values.
        switch ((number - 1) / 4)
        {
            case 0:
                (air.Zenith, air.Horizon, air.CloudCover) = (Color.Hex(0x2F9BEF), Color.Hex(0xD9F0F5), 0.35f);
                break;
            case 2:
                (air.Zenith, air.Horizon, air.Clouds) = (Color.Hex(0x7A62D0), Color.Hex(0xFFC48A), Color.Hex(0xFFD9C4));
                (air.Key, air.Shade) = (new Color(1.12f, 0.96f, 0.8f), new Color(0.85f, 0.74f, 0.86f));
                break;
            case 3:
                (air.Zenith, air.Horizon, air.Clouds) = (Color.Hex(0x4347B0), Color.Hex(0xF7AFC0), Color.Hex(0xFFD0E0));
                (air.Key, air.Shade) = (new Color(1.06f, 0.92f, 0.88f), new Color(0.8f, 0.76f, 0.95f));
                break;
        }
    }
}

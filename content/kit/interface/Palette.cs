namespace Tesk.Content.Kit;

/// <summary>One colour of the interface in its four strengths.</summary>
/// <param name="Light">The top of a face.</param>
/// <param name="Face">The colour itself.</param>
/// <param name="Lip">The side that shows below a face.</param>
/// <param name="Edge">Its outline, and that of white letters on it.</param>
public readonly record struct Hue(Color Light, Color Face, Color Lip, Color Edge)
{
    /// <summary>Goes on: play, confirm, next.</summary>
    public static Hue Green => Of(0xA6EE4E, 0x5CC72E, 0x35961F, 0x1D5716);

    /// <summary>The neutral choice.</summary>
    public static Hue Blue => Of(0x6FD6FF, 0x2FA2F5, 0x1C6FC9, 0x143E7E);

    /// <summary>Closes, cancels or warns.</summary>
    public static Hue Red => Of(0xFF8C7A, 0xF2493F, 0xBB2A32, 0x6E1522);

    public static Hue Orange => Of(0xFFC14D, 0xFF8F1F, 0xD15F12, 0x7A320E);
    public static Hue Yellow => Of(0xFFEE70, 0xFFC928, 0xDB8F12, 0x7D4A0C);
    public static Hue Purple => Of(0xCFA0FF, 0x9B5CF0, 0x6D3AC0, 0x3D1F78);

    /// <summary>Locked, off or out of use.</summary>
    public static Hue Grey => Of(0xD3D8E2, 0xA5ADBF, 0x78809A, 0x454B63);

    private static Hue Of(uint light, uint face, uint lip, uint edge) =>
        new(Color.Hex(light), Color.Hex(face), Color.Hex(lip), Color.Hex(edge));
}

/// <summary>The colours of the interface's surfaces and words.</summary>
public static class Palette
{
    /// <summary>Outlines over scenery, and dark plates.</summary>
    public static Color Ink => Color.Hex(0x2B2148);

    public static Color Cream => Color.Hex(0xFFF6DF);

    /// <summary>Hollows in a cream panel.</summary>
    public static Color Sand => Color.Hex(0xF2DDB0);

    /// <summary>Words on cream.</summary>
    public static Color Cocoa => Color.Hex(0x63391F);

    /// <summary>Hints on cream.</summary>
    public static Color Faded => Color.Hex(0xAD8C66);

    /// <summary>What covers the scene behind a dialog.</summary>
    public static Color Dimming => Color.Hex(0x17112E, 0.62f);

    /// <summary>The face of a heading that celebrates.</summary>
    public static Paint Gold => Paint.Vertical(Color.Hex(0xFFFBC2), Color.Hex(0xFFDD3C), Color.Hex(0xFFA21F));
}

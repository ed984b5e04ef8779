namespace Skirrow;

/// <summary>The colours in which a tool would draw a path. The game does not read them.</summary>
public sealed class Vrel_Visual
{
    public Color pathColor = Color.Green;
    public Color inactivePathColor = Color.Grey;
    public Color frustrumColor = Color.White;
    public Color handleColor = new(1f, 0.92156863f, 0.015686275f);
}

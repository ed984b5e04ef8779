/*
 * Gives the Image, RawImage and TextGraphic components on its object one prepared colour, picked
 * by position, name or flag.
 */
using Engine.UI;

namespace Tesk.UI;

/// <summary>Prepared colours for the pictures and texts on its object.</summary>
public sealed class ColorList : Component
{
    public Pair[] items = [];

    /// <summary>Whether choosing by name works.</summary>
    public bool rename;

    public void Use(int index) => Apply(items.At(index));

    /// <summary>
    /// With rename off, or a name that the list lacks, the colours stay as they are.
    /// </summary>
    public void Use(string name) => Apply(rename ? items.Named(name) : null);

    /// <summary>
    /// Positions count from 1, so false takes the first colour and true the second.
    /// </summary>
    public void UseFromValue(bool v) => Use(v ? 2 : 1);

    private void Apply(Pair? pair)
    {
        foreach (Component component in Object.Components)
        {
            if (pair is not null && component is Graphic graphic and (Image or RawImage or TextGraphic))
            {
                graphic.Color = pair.color;
            }
        }
    }

    public sealed class Pair : NamedItem
    {
        public Color color;
    }
}

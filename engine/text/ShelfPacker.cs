/*
 * Fills a square from y = 0 up with shelves as tall as the rounded height of their first item, and
 * sets later items of that height side by side on them; no place is ever given back.
 */
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Hands out places in a square, in rows of things of about the same height.</summary>
internal sealed class ShelfPacker(int side)
{
    private const int HeightStep = 8;

    private readonly List<(int Y, int Height, int Used)> _shelves = [];
    private int _top;

    public bool TryPlace(int width, int height, out int x, out int y)
    {
        // Rounding up to a multiple of 8 lets items 17 and 24 high share shelves of 24.
        height = (height + HeightStep - 1) / HeightStep * HeightStep;
        foreach (ref (int Y, int Height, int Used) shelf in CollectionsMarshal.AsSpan(_shelves))
        {
            if (shelf.Height == height && shelf.Used + width <= side)
            {
                (x, y) = (shelf.Used, shelf.Y);
                shelf.Used += width;
                return true;
            }
        }

        (x, y) = (0, _top);
        if (_top + height > side || width > side)
        {
            return false;
        }

        _shelves.Add((_top, height, width));
        _top += height;
        return true;
    }
}

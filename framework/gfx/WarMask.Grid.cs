namespace Tesk;

public sealed partial class WarMask
{
    /// <summary>Marks a rectangle as explored.</summary>
    public void Reveal(Bounds bounds)
    {
        RequireGrid();
        var (left, right) = CellRange(bounds.Center.X - _origin.X, bounds.Extents.X);
        var (near, far) = CellRange(bounds.Center.Z - _origin.Z, bounds.Extents.Z);
        for (int z = near; z < far; z++)
        {
            for (int x = left; x < right; x++)
            {
                _buffer1[x + z * textureSize].G = byte.MaxValue;
            }
        }
    }

    /// <summary>
    /// Adds to how far a disc is explored: in full, or when <paramref name="gradual"/> by a share that falls to 0 at its rim.
    /// </summary>
    public void Reveal(Vector3 center, float radius, bool gradual, float light)
    {
        RequireGrid();
        ArgumentOutOfRangeException.ThrowIfNegative(light);
        float reach = radius * CellsPerUnit;
        var (middleX, middleZ) = ((long)((center.X - _origin.X) * CellsPerUnit), (long)((center.Z - _origin.Z) * CellsPerUnit));
        for (long x = Math.Max(0, middleX - (int)reach); x <= Math.Min(textureSize - 1, middleX + (int)reach); x++)
        {
            float across = x - middleX;
            int height = (int)MathF.Sqrt(reach * reach - across * across);
            for (long z = Math.Max(0, middleZ - height); z <= Math.Min(textureSize - 1, middleZ + height); z++)
            {
                // A disc without a radius is all middle.
                float strength = reach > 0f ? 1f - float.Hypot(across, z - middleZ) / reach : 1f;
                ref Color32 cell = ref _buffer1[x + z * textureSize];
                cell.G = (byte)Math.Clamp(
                    cell.G + (gradual ? (long)(strength * light * byte.MaxValue) : byte.MaxValue), cell.G, byte.MaxValue);
            }
        }
    }

    private void UpdateBuffer()
    {
        TakeInRevealers();
        CaptureShown();
        foreach (Revealer revealer in Revealers)
        {
            if (revealer.active)
            {
                MarkVisible(revealer.pos - _origin, revealer.outer);
            }
        }

        for (int i = 0; i < blurIterations; i++)
        {
            BlurVisibility();
        }

        foreach (ref Color32 cell in _buffer1.AsSpan())
        {
            cell.G = Math.Max(cell.G, cell.R);
        }
    }

    private static void TakeInRevealers()
    {
        // One created and deleted between the two locks must not be removed before it is added, so removals are noted first.
        int removals;
        lock (Removed)
        {
            removals = Removed.Count;
        }

        lock (Added)
        {
            Added.Reverse();
            Revealers.AddRange(Added);
            Added.Clear();
        }

        lock (Removed)
        {
            for (int i = removals - 1; i >= 0; i--)
            {
                Revealers.Remove(Removed[i]);
            }

            Removed.RemoveRange(0, removals);
        }
    }

    /// <summary>Freezes what is on the screen as the next blend's start, and forgets what was visible.</summary>
    private void CaptureShown()
    {
        float share = textureBlendTime > 0f ? Maths.Clamp01(blendFactor) : 1f;
        for (int i = 0; i < _buffer1.Length; i++)
        {
            var (from, to) = (_buffer0[i], _buffer1[i]);
            _buffer0[i] = new Color32(Blend(from.R, to.R), Blend(from.G, to.G), Blend(from.B, to.B), Blend(from.A, to.A));
            _buffer1[i].R = 0;
        }

        byte Blend(byte from, byte to) => (byte)(from + (to - from) * share);
    }

    private void MarkVisible(Vector3 place, float radius)
    {
        var (left, right) = CellRange(place.X, radius);
        var (near, far) = CellRange(place.Z, radius);
        int middleX = Math.Clamp(Maths.RoundToInt(place.X * CellsPerUnit), 0, textureSize - 1);
        int middleZ = Math.Clamp(Maths.RoundToInt(place.Z * CellsPerUnit), 0, textureSize - 1);
        int limit = Maths.RoundToInt(radius * radius * CellsPerUnit * CellsPerUnit);
        for (int z = near; z < far; z++)
        {
            Span<Color32> row = _buffer1.AsSpan(z * textureSize, textureSize);
            int room = limit - (z - middleZ) * (z - middleZ);
            for (int x = left; x < right; x++)
            {
                if ((x - middleX) * (x - middleX) < room)
                {
                    row[x].R = byte.MaxValue;
                }
            }
        }
    }

    /// <summary>Gives each cell the mean red of its three by three, and carries the other channels along.</summary>
    private void BlurVisibility()
    {
        int last = textureSize - 1;
        for (int z = 0; z <= last; z++)
        {
            var (below, here, above) = (Math.Max(0, z - 1) * textureSize, z * textureSize, Math.Min(last, z + 1) * textureSize);
            int left = Column(0);
            int middle = left;
            for (int x = 0; x <= last; x++)
            {
                int right = Column(Math.Min(last, x + 1));
                _buffer2[here + x] = _buffer1[here + x] with { R = (byte)((left + middle + right) / 9) };
                (left, middle) = (middle, right);
            }

            int Column(int x) => _buffer1[below + x].R + _buffer1[here + x].R + _buffer1[above + x].R;
        }

        (_buffer1, _buffer2) = (_buffer2, _buffer1);
    }

    /// <summary>The cells of the grid from one side of a stretch up to, and without, the other.</summary>
    private (int From, int To) CellRange(float middle, float reach) => (
        Math.Max(0, Maths.RoundToInt((middle - reach) * CellsPerUnit)),
        Math.Min(textureSize, Maths.RoundToInt((middle + reach) * CellsPerUnit)));
}

namespace Engine;

/// <summary>The frames that a particle shows over its life: the tiles of a grid, or a list of sprites on one texture.</summary>
public sealed class TextureSheet
{
    public int Columns = 1;
    public int Rows = 1;

    /// <summary>Plays this row of the grid alone, counted from the bottom; null plays the whole sheet.</summary>
    public int? Row;

    /// <summary>The frames, in place of the grid, when there are any.</summary>
    public List<Sprite?> Sprites = [];

    /// <summary>Progress through the frames over a life; even when null.</summary>
    public Curve? FrameOverLife;

    /// <summary>With no curve, the progress at which an even run ends; 0 is the same as 1.</summary>
    public float FinalProgress;
    public float Cycles = 1f;

    public bool IsEmpty => Sprites.Count == 0 && (Columns < 1 || Rows < 1);

    public int Frames => Sprites.Count > 0 ? Sprites.Count : Columns * Rows;

    /// <summary>What a particle shows at a share of its life. An empty sheet shows the whole texture.</summary>
    public Rect UvAt(float life) => IsEmpty
        ? Rect.Unit
        : UvOf(FrameAt(FrameOverLife?.Evaluate(life) ?? (FinalProgress > 0f ? FinalProgress - 1f + life : life)));

    /// <param name="progress">From 0 at the first frame to 1 after the last, before the cycles are counted in.</param>
    public int FrameAt(float progress)
    {
        float within = Maths.Repeat(progress * Cycles, 1f);
        return (Row is { } row ? (int)(within * Columns) + row * Columns : (int)(within * Frames)) % Math.Max(1, Frames);
    }

    public Rect UvOf(int frame) => Sprites.Count > 0
        ? Sprites[frame]?.Uv ?? default
        : new Rect((float)(frame % Columns) / Columns, (float)(frame / Columns) / Rows, 1f / Columns, 1f / Rows);
}

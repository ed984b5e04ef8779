namespace Engine;

/// <summary>A named face from the system's font folders, with the few figures that say how to set it.</summary>
public sealed class Font : Asset
{
    /// <summary>The font file's name, without a folder.</summary>
    public string File = "";

    /// <summary>Which face of a collection file.</summary>
    public int FaceIndex;

    /// <summary>The room that a line needs, in ems.</summary>
    public float LineHeight = 1.25f;

    /// <summary>How much thicker, in ems, all its strokes are drawn, so that a light face can stand beside heavy ones.</summary>
    public float Weight;

    /// <summary>What bold text adds to <see cref="Weight"/>. Dense scripts can bear very little.</summary>
    public float BoldGain = 0.012f;

    /// <summary>Null when the file is not installed.</summary>
    internal FontFace? Face => field ??= FontFace.Open(File, FaceIndex);
}

namespace Skirrow;

/// <summary>The camera paths, in the order of the children of the template "path".</summary>
public enum Shot
{
    Approach,
    Release,
    Appearance,
    Choosing,

    /// <summary>A reverse angle that the battle does not use.</summary>
    Spare,
    Casting,
    Throw,
    Capture,
}

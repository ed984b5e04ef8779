namespace Rope;

public static class GameLayers
{
    /// <summary>The plane that lines are drawn on.</summary>
    public static int Background { get; } = Layers.Define("MiniGame_id2_drawlineBg", 27);

    /// <summary>The character's colliders.</summary>
    public static int Role { get; } = Layers.Define("MniGame_id2_role", 29);
}

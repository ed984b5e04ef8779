namespace Engine.UI;

/// <summary>The plain text component.</summary>
public sealed class Text : TextGraphic;

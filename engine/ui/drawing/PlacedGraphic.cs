namespace Engine.UI;

/// <summary>A graphic with all that the tree above it contributes, in the space of its root canvas.</summary>
internal readonly record struct PlacedGraphic(Graphic Graphic, Matrix4x4 ToRoot, Color Tint, Rect? Clip);

namespace Tesk;

/// <summary>An empty component on the start-up object.</summary>
public sealed class SceneBinder : Component;

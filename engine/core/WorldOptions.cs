namespace Engine;

/// <summary>What the host gives a world to start with.</summary>
public sealed record WorldOptions
{
    public string DataPath { get; init; } = "";
    public string StreamingAssetsPath { get; init; } = "";

    /// <summary>The folder of bundles that make up <see cref="BuiltIn"/>, if there is one.</summary>
    public string? BuiltInPath { get; init; }

    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The seed of <see cref="Dice.Shared"/>; taken from the clock when absent.</summary>
    public long? Seed { get; init; }

    /// <summary>In a replay, the seed with which <see cref="App.MarkSecondZero"/> begins the fixed step.</summary>
    public long? ReplaySeed { get; init; }
}

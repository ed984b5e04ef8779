/*
 * Turns the command line into a request by peeling options off the end and parsing what is left,
 * so options must follow the names and the last of a repeated option wins. Without options there
 * is one shot at second 0 in the default screen size.
 */
using Tesk.Desktop;

namespace Tesk.Preview;

/// <summary>What to look at, and when.</summary>
internal sealed record Request(string Picture, IReadOnlyList<string> Names, IReadOnlyList<float> Seconds, (int, int) Size)
{
    public const string Usage = "tools/preview/run PICTURE.png SCENE_OR_TEMPLATE... [--at SECONDS,SECONDS...] [--size WxH]";

    /// <exception cref="FormatException">The arguments do not follow <see cref="Usage"/>.</exception>
    public static Request Parse(string[] args) => args switch
    {
        [.. var rest, "--at", var times] => Parse(rest) with { Seconds = [.. times.Split(',').Select(float.Parse).Order()] },
        [.. var rest, "--size", var size] => Parse(rest) with { Size = CommandLine.ParseSize(size) },
        [var picture, _, ..] when picture.EndsWith(".png") =>
            new(picture, args[1..], [0f], (Screen.DefaultWidth, Screen.DefaultHeight)),
        _ => throw new FormatException($"usage: {Usage}"),
    };
}

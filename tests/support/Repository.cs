namespace Tesk.Tests;

public static class Repository
{
    /// <summary>The path of a file in the checkout that these tests were built from.</summary>
    public static string PathOf(string relativePath) =>
        Path.GetFullPath(Path.Combine("../../../..", relativePath), AppContext.BaseDirectory);
}

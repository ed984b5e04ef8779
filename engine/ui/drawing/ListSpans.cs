namespace Engine.UI;

internal static class ListSpans
{
    /// <summary>A list's own <c>AddRange</c> would take the items as a sequence, which allocates.</summary>
    public static void AddSpan<T>(this List<T> list, params ReadOnlySpan<T> items) => list.AddRange(items);
}

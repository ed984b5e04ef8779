namespace Tesk.UI;

/// <summary>An entry of a named list, from which scripts choose by position or by name.</summary>
public abstract class NamedItem
{
    public string name = "";
}

public static class NamedItems
{
    /// <summary>The item at a position counted from 1, or null.</summary>
    public static T? At<T>(this T[] items, int index) where T : NamedItem =>
        index >= 1 && index <= items.Length ? items[index - 1] : null;

    /// <summary>The first item of exactly that name, or null.</summary>
    public static T? Named<T>(this T[] items, string? name) where T : NamedItem => Array.Find(items, item => item.name == name);
}

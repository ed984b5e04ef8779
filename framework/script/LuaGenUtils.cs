namespace Tesk.Lua;

/// <summary>Small helpers for scripts.</summary>
public static partial class LuaGenUtils
{
    /// <summary>A number that a material takes in the place of that name.</summary>
    public static int ShaderPropertyToID(string name) => ShaderPropertyIds.Of(name);

    /// <summary>Makes the first line of a tree, if it has one, run straight between two points.</summary>
    public static void SetLineRenderer(SceneObject root, Vector3 from, Vector3 to) =>
        root.GetInChildren<LineRenderer>()?.Points = [from, to];
}

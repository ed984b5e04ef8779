namespace Tesk.Lua;

/// <summary>Small helpers for scripts.</summary>
public static partial class LuaGenUtils
{
    /// <summary>A number that a material takes in the place of that name.</summary>
    public static int ShaderPropertyToID(string name) => ShaderPropertyIds.Of(name);
}

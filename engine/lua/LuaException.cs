namespace Engine.Lua;

/// <summary>
/// A script does not compile, or the binding layer was used wrongly. In an exported call it becomes a script error.
/// </summary>
public sealed class LuaException(string message) : Exception(message);

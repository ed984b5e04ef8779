namespace Tesk.Lua;

/// <summary>Calls its table's "Update" every frame and its "OnDestroy" at the end.</summary>
public sealed class LuaGameObject : LuaComponent
{
    protected override void OnBindFunctions()
    {
        BindFunction("Update");
        BindFunction("OnDestroy");
    }

    protected override void OnUpdate() => InvokeFunction("Update");

    protected override void OnDestroy()
    {
        InvokeFunction("OnDestroy");
        base.OnDestroy();
    }
}

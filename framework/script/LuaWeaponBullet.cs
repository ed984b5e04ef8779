namespace Tesk.Lua;

/// <summary>
/// Calls its table's "OnHit" with each enemy that enters its trigger and can be hit, and its "OnDestroy" at the end.
/// </summary>
public sealed class LuaWeaponBullet : LuaComponent, ITriggerListener
{
    void ITriggerListener.OnTriggerEnter(Collider other)
    {
        if (other.Get<LuaBlobEnemy>() is { CanHit: true })
        {
            InvokeFunction("OnHit", other.Object);
        }
    }

    protected override void OnBindFunctions()
    {
        BindFunction("OnHit");
        BindFunction("OnDestroy");
    }

    protected override void OnDestroy()
    {
        if (LuaStateManager.Instance is not null)
        {
            InvokeFunction("OnDestroy");
        }

        base.OnDestroy();
    }
}

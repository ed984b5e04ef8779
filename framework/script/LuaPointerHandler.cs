using Engine.UI;

namespace Tesk.Lua;

/// <summary>Passes the pointer events of an interface element, and each frame, on to its table.</summary>
public class LuaPointerHandler : LuaComponent, IPointerDown, IPointerUp, IPointerClick, IPointerEnter
{
    private const string Down = "_LNI_OnPointerDown";
    private const string Click = "_LNI_OnPointerClick";
    private const string Up = "_LNI_OnPointerUp";
    private const string Enter = "_LNI_OnPointerEnter";
    private const string Frame = "_LNI_Update";

    public virtual void OnPointerDown(PointerEvent pointer) => InvokeFunction(Down, pointer);

    public virtual void OnPointerUp(PointerEvent pointer) => InvokeFunction(Up, pointer);

    public virtual void OnPointerClick(PointerEvent pointer) => InvokeFunction(Click, pointer);

    public virtual void OnPointerEnter(PointerEvent pointer) => InvokeFunction(Enter, pointer);

    protected override void OnBindFunctions() => Array.ForEach([Down, Click, Up, Enter, Frame], BindFunction);

    protected override void OnUpdate() => InvokeFunction(Frame);
}

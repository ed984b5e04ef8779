namespace Engine.UI;

// An event goes to the nearest object, from the graphic that was hit upwards, that has an enabled listener for it.

public interface IPointerDown
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Goes to the object that was pressed, wherever the pointer is by then.</summary>
public interface IPointerUp
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>A press and a release on the same object, unless another object took the gesture as a drag.</summary>
public interface IPointerClick
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Goes to the object under the pointer and to all its ancestors.</summary>
public interface IPointerEnter
{
    void OnPointerEnter(PointerEvent pointer);
}

public interface IPointerExit
{
    void OnPointerExit(PointerEvent pointer);
}

/// <summary>Makes its object the one that is dragged; the beginning and the end go to that object too.</summary>
public interface IDrag
{
    /// <summary>False starts the drag with the first movement.</summary>
    bool WaitsForThreshold => true;

    void OnDrag(PointerEvent pointer);
}

public interface IBeginDrag
{
    void OnBeginDrag(PointerEvent pointer);
}

public interface IEndDrag
{
    void OnEndDrag(PointerEvent pointer);
}

/// <summary>Goes to the object under the pointer when a drag is let go, before the drag's end.</summary>
public interface IDrop
{
    void OnDrop(PointerEvent pointer);
}

public interface IScroll
{
    void OnScroll(PointerEvent pointer);
}

/// <summary>A press was taken away by the system, or the escape key was pressed (no pointer) on the selected object.</summary>
public interface ICancel
{
    void OnCancel(PointerEvent? pointer);
}

public interface ISelect
{
    void OnSelect();

    void OnDeselect();
}

/// <summary>The enter key was pressed on the selected object.</summary>
public interface ISubmit
{
    void OnSubmit();
}

/// <summary>Typed text, and keys other than enter and escape, for the selected object.</summary>
internal interface ITyping
{
    void OnTyping(in InputEvent happened);
}

/// <summary>Narrows where the graphics on and under its object can be hit.</summary>
public interface IHitFilter
{
    bool AllowsHit(Vector2 screenPoint, Camera? camera);
}

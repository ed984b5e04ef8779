/*
 * Turns the engine's pointer interfaces into delegate fields that a game sets on the listener
 * obtained from Get. Most events go straight to their callback together with the scene object, and
 * an unset callback is simply skipped. Primary clicks take a longer way through PlayBtnClickEft,
 * which may drop them, pass them on at once or delay them behind the scale bounce.
 */
using Engine.UI;

namespace MiniGameKit;

/// <summary>Relays one interface object's pointer events to callbacks, and gives its clicks a short bounce.</summary>
public sealed class UIEventListener
    : Component, IPointerDown, IPointerUp, IPointerClick, IPointerEnter, IPointerExit, IDrag, IBeginDrag, ICancel, IDrop
{
    private const string BounceId = "clickEft";
    private const float BounceScale = 1.1f;
    private const float BounceSeconds = 0.08f;
    private const float ClickDelay = 0.1f;

    public VoidHandle? OnClick;
    public VoidHandle? OnDown;
    public VoidHandle? OnUp;
    public VoidHandle? onRightClick;
    public VoidHandle? OnEnter;
    public VoidHandle? OnExit;

    /// <summary>The drag callback. While it is set there are no left clicks.</summary>
    public VoidHandle? OnMove;
    public VoidHandle? OnBeginDragEvent;
    public VoidHandle? OnCancelEvent;
    public VoidHandle? OnDropEvent;
    /// <summary>
    /// When false, OnClick runs within the click event itself, without the delay or any change of
    /// scale.
    /// </summary>
    public bool isPlayAnima = true;

    /// <summary>Zero until the first press captures it.</summary>
    private Vector3 originScale;

    public delegate void VoidHandle(SceneObject go, PointerEvent pointer);

    /// <summary>
    /// Repeated calls for one object give the same listener, so assigning a callback replaces the
    /// one set earlier.
    /// </summary>
    public static UIEventListener Get(SceneObject go) => go.GetOrAdd<UIEventListener>();

    void IPointerDown.OnPointerDown(PointerEvent pointer) => OnDown?.Invoke(Object, pointer);

    void IPointerUp.OnPointerUp(PointerEvent pointer) => OnUp?.Invoke(Object, pointer);

    void IPointerEnter.OnPointerEnter(PointerEvent pointer) => OnEnter?.Invoke(Object, pointer);

    void IPointerExit.OnPointerExit(PointerEvent pointer) => OnExit?.Invoke(Object, pointer);

    void IBeginDrag.OnBeginDrag(PointerEvent pointer) => OnBeginDragEvent?.Invoke(Object, pointer);

    void IDrag.OnDrag(PointerEvent pointer) => OnMove?.Invoke(Object, pointer);

    void IDrop.OnDrop(PointerEvent pointer) => OnDropEvent?.Invoke(Object, pointer);

    /// <summary>
    /// A cancel may come without a pointer, so callbacks get an empty event instead of null.
    /// </summary>
    void ICancel.OnCancel(PointerEvent? pointer) => OnCancelEvent?.Invoke(Object, pointer ?? new PointerEvent());

    void IPointerClick.OnPointerClick(PointerEvent pointer)
    {
        if (pointer.IsPrimary)
        {
            PlayBtnClickEft(pointer);
        }
        else if (pointer.Button == PointerButton.Secondary)
        {
            onRightClick?.Invoke(Object, pointer);
        }
    }

    private void PlayBtnClickEft(PointerEvent pointer)
    {
        // An object with neither graphic passes this check, because null does not match the
        // pattern.
        if (OnMove is not null || Get<Image>() is { ReceivesPointer: false } || Get<TextGraphic>() is { ReceivesPointer: false })
        {
            return;
        }

        if (!isPlayAnima)
        {
            OnClick?.Invoke(Object, pointer);
            return;
        }

        // All listeners share the id, so of two quick clicks only the later one counts.
        Tween.KillAll(BounceId);
        // Captured once, because a click during a bounce would otherwise take the swollen scale as
        // its base, growing from 1.1 to 1.21.
        originScale = originScale == Vector3.Zero ? Transform.LocalScale : originScale;
        Transform.LocalScale = originScale;
        // Grows until 0.08 s and shrinks until 0.16 s; OnClick runs at 0.1 s, early in the
        // shrinking.
        new Sequence()
            .Append(Transform.TweenScale(originScale * BounceScale, BounceSeconds).Eased(Ease.InSine))
            .Append(Transform.TweenScale(originScale, BounceSeconds).Eased(Ease.InSine))
            .Insert(ClickDelay, Tween.After(0f, () => OnClick?.Invoke(Object, pointer)))
            .WithId(BounceId)
            .BoundTo(this);
    }
}

namespace Drevlin;

/// <summary>On a body part or a weapon: passes its touches on to the character that owns it.</summary>
public sealed class ChildrenTrigger : Component, ITriggerListener
{
    /// <summary>The other collider, and this part.</summary>
    public event Action<Collider, Transform>? triggerEvent;

    public Transform? RootTrans { get; private set; }

    /// <summary>The character that a collider belongs to, if any.</summary>
    public static MyRoleBase? OwnerOf(Collider collider) => collider.Get<ChildrenTrigger>()?.RootTrans?.Get<MyRoleBase>();

    public void SetRoot(Transform root) => RootTrans = root;

    void ITriggerListener.OnTriggerEnter(Collider other) => triggerEvent?.Invoke(other, Transform);
}

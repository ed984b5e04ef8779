namespace Engine.UI;

/// <summary>Changes the mesh of the graphic on its object after each fill. Effects apply in the order they were added.</summary>
public abstract class MeshEffect : UIComponent
{
    public abstract void Modify(VertexBuilder vertices);

    /// <summary>To be called after a setting of the effect changed.</summary>
    public void MarkMeshChanged() => Object.Get<Graphic>()?.MarkMeshChanged();

    protected override void OnEnable() => MarkMeshChanged();

    protected override void OnDisable() => MarkMeshChanged();
}

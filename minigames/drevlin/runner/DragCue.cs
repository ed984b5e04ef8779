namespace Drevlin;

/// <summary>Shows its child, an arrow from a limb to a ring, while a node waits for that limb to be dragged there.</summary>
public sealed class DragCue : Component
{
    private const float PulseHertz = 1.6f;
    private const float PulseDepth = 0.1f;

    /// <summary>The node's place in its level.</summary>
    public int Node;

    public BoneTargetModel.Type Limb;
    public SceneObject Marks = null!;

    /// <summary>Where a drag that passes the node ends.</summary>
    public Transform Ring = null!;

    protected override void OnLateUpdate()
    {
        MyWorldMgr runner = MyWorldMgr.Instance;
        Marks.SetActive(runner.AllowDrag && runner.TargetNodeIndex == Node && runner.boneTargetArr[(int)Limb].IsActive);
        if (Marks.ActiveSelf)
        {
            Ring.LocalScale = new Vector3(1f + PulseDepth * MathF.Sin((float)Time.Now * PulseHertz * MathF.Tau));
        }
    }
}

namespace Drevlin;

/// <summary>On a level's root: its stop nodes, in the order of the timeline.</summary>
public sealed class MyLevelConfig : Component
{
    public NodeModel[] configNodeArr = [];

    /// <summary>
    /// The authoring step that measures every node's <see cref="NodeModel.moveDistance"/>. No game code calls it.
    /// </summary>
    public void SetDistance()
    {
        TimelinePlayer timeline = Require<TimelinePlayer>();
        Transform hip = Transform.Require("Player").Require<FullBodyIK>().Pelvis;

        Vector3 HipAt(float time)
        {
            timeline.Time = MyWorldMgr.GetTime(time);
            timeline.Evaluate();
            return hip.Position;
        }

        foreach (NodeModel node in configNodeArr)
        {
            node.moveDistance = Vector3.Distance(HipAt(node.aniStartTime), HipAt(node.aniEndTime));
        }

        HipAt(0f);
        Log.Info("填写完成~");
    }
}

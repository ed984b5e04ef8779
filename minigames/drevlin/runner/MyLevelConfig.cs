namespace Drevlin;

/// <summary>On a level's root: its stop nodes, in the order of the timeline.</summary>
public sealed class MyLevelConfig : Component
{
    public NodeModel[] configNodeArr = [];

    /// <summary>
    /// The authoring step that measures every node's <see cref="NodeModel.moveDistance"/> and says when it is done. No game
    /// code calls it.
    /// </summary>
    public void SetDistance() => StartRoutine(GetDistacne());

    /// <summary>
    /// The measuring of <see cref="SetDistance"/>, at once and without its word: for a build, which runs no frames and would
    /// repeat the word for every level.
    /// </summary>
    public void MeasureDistances()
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
    }

    private IEnumerator GetDistacne()
    {
        MeasureDistances();
        Log.Info("填写完成~");
        yield return null;
    }
}

namespace Drevlin;

/// <summary>A moment at which the run stops for the player to pose the character.</summary>
public sealed class NodeModel
{
    /// <summary>The stop, in the notation of <see cref="MyWorldMgr.GetTime"/>.</summary>
    public float aniStartTime;

    /// <summary>The time that a full drag of the body reaches, in the same notation.</summary>
    public float aniEndTime;

    /// <summary>How far the pelvis travels between the two times; see <see cref="MyLevelConfig.SetDistance"/>.</summary>
    public float moveDistance;

    public float cameraAngle;

    /// <summary>Seconds allowed from the first press; 0 or less gives the usual time.</summary>
    public float limitTime;

    // How far each limb must be moved along the world's z; 0 leaves it out of the node.
    public float body;
    public float leftArm;
    public float rightArm;
    public float leftLeg;
    public float rigthLeg;

    public MyEnemy? enemy;

    /// <summary>The state that the enemy plays at the stop, which also chooses its weapon.</summary>
    public string enemyAni = "";

    /// <summary>The enemy aims a shot ray that the character must leave.</summary>
    public bool enbleShoot;

    public float DistanceOf(BoneTargetModel.Type limb) => limb switch
    {
        BoneTargetModel.Type.body => body,
        BoneTargetModel.Type.leftArm => leftArm,
        BoneTargetModel.Type.rightArm => rightArm,
        BoneTargetModel.Type.leftLeg => leftLeg,
        _ => rigthLeg,
    };
}

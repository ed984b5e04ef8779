/*
 * Lets the pointer pull the character's limbs at a stop node, and turns that pull into progress
 * through the level. BindLimbs ties each limb to its bone, effector and target, and SwitchLimbsOn
 * raises the weights of those that the node needs. A drag then runs from Press through Drag to
 * Release, working from the poses that OnPoseSolved recorded after the last solve. When enough
 * limbs are completed, Release lets the animation go on; SwitchLimbsOff gives the limbs back to
 * the timeline.
 */
namespace Drevlin;

// The five limbs, and how the pointer drags them.
public sealed partial class MyWorldMgr
{
    private const float UsualLimitTime = 6f;
    private const float TouchRayLength = 20f;
    private const float LongestDrag = 3f;
    private const float LimbOnSeconds = 0.5f;
    private const float LimbOffSeconds = 0.2f;

    private readonly List<Tween> _weightTweens = [];

    /// <summary>The body at the node's first drag step, from which the scrub is measured.</summary>
    private Vector3? _playerPosAtStop;

    /// <summary>Null while no press is being dragged.</summary>
    public BoneTargetModel? BoneTargetDraging { get; private set; }

    private void BindLimbs(FullBodyIK ik)
    {
        void Bind(BoneTargetModel.Type type, Transform bone, Effector effector)
        {
            // The enum member's name is part of the path, as in "skeletonTargetRoot/leftArm", so
            // renaming a member means renaming its scene object.
            effector.Target = Transform.Require($"skeletonTargetRoot/{type}");
            boneTargetArr[(int)type] = new BoneTargetModel(type, bone, effector);
        }

        Bind(BoneTargetModel.Type.body, ik.Pelvis, ik.Body);
        Bind(BoneTargetModel.Type.leftArm, ik.LeftArm.End, ik.LeftArm.Effector);
        Bind(BoneTargetModel.Type.rightArm, ik.RightArm.End, ik.RightArm.Effector);
        Bind(BoneTargetModel.Type.leftLeg, ik.LeftLeg.End, ik.LeftLeg.Effector);
        Bind(BoneTargetModel.Type.rightLeg, ik.RightLeg.End, ik.RightLeg.Effector);
        ik.Solved += OnPoseSolved;
    }

    private void OnPoseSolved()
    {
        foreach (BoneTargetModel limb in boneTargetArr)
        {
            (limb.transRealPos, limb.transRealRotation) = (limb.transform.Position, limb.transform.Rotation);
        }

        // The line of fire is tested only during a drag; Release then judges by the last result.
        if (BoneTargetDraging is not null && targetNode is { enbleShoot: true, enemy: { } enemy })
        {
            enemy.CheckShootRay();
        }
    }

    private void SwitchLimbsOn(NodeModel node)
    {
        StopWeightTweens();
        foreach (BoneTargetModel limb in boneTargetArr)
        {
            // Weights start from 0, and a limb whose distance is 0 stays there, left to the
            // timeline.
            limb.effector.PositionWeight = 0f;
            if (node.DistanceOf(limb.type) != 0f)
            {
                limb.Target.Object.SetActive(true);
                // The target is put on the bone before the weight rises; otherwise the limb would
                // be pulled to wherever the target was last left.
                limb.Target.SetPose(limb.startPos = limb.transform.Position, limb.transform.Rotation);
                TweenWeight(limb.effector, limb.FullWeight, LimbOnSeconds);
            }
        }
    }

    private void SwitchLimbsOff(bool snap)
    {
        // A weight that is still rising would outlast its fall, and hold the limb back for the rest of the run.
        StopWeightTweens();
        foreach (BoneTargetModel limb in boneTargetArr)
        {
            limb.Target.Object.SetActive(false);
            if (snap)
            {
                // Snapping drops the hold at once; otherwise the weight fades from whatever value
                // it had reached.
                limb.effector.PositionWeight = 0f;
            }
            else if (limb.effector.PositionWeight > 0f)
            {
                TweenWeight(limb.effector, 0f, LimbOffSeconds);
            }
        }
    }

    private void TweenWeight(Effector effector, float weight, float seconds) =>
        _weightTweens.Add(
            Tween.Value(effector.PositionWeight, weight, seconds, value => effector.PositionWeight = value).BoundTo(this));

    private void StopWeightTweens()
    {
        _weightTweens.ForEach(static tween => tween.Kill());
        _weightTweens.Clear();
    }

    private void Press()
    {
        Vector3 touch = _GetTouchPos();
        int handle = FightForm.CurrTouchBoneUIIdx;
        // A touched handle wins if its limb is still active. Otherwise the active limb nearest to
        // the touch is taken, and MinBy gives null when none is left.
        BoneTargetModel? limb = handle >= 0 && boneTargetArr[handle].IsActive
            ? boneTargetArr[handle]
            : boneTargetArr.Where(each => each.IsActive).MinBy(each => Vector3.DistanceSquared(each.transRealPos, touch));
        if (limb is null)
        {
            return;
        }

        // A negative timer means that the countdown hasn't begun, so a later press in the same
        // countdown doesn't renew it. A node without a limit gets 6 seconds.
        if (DragTimer < 0f)
        {
            DragTimer = targetNode!.limitTime > 0f ? targetNode.limitTime : UsualLimitTime;
            FightForm.SetDragTimerActive(true);
        }

        FightForm.HideTip();
        FightForm.HideMoveFingerAni();
        BoneTargetDraging = limb;
        // The target may lie away from the bone, so it is first brought back to it. The offset
        // then prevents a jump: bone at Z 2 and touch at 1.8 give 0.2, and the first Drag with a
        // still pointer leaves the target at 2.
        limb.Target.SetPose(limb.transRealPos, limb.transRealRotation);
        limb.offsetPos = limb.transRealPos - touch;
    }

    /// <returns>The limb's progress: 1 at the node's distance, not clamped, and not a number without a distance.</returns>
    private float Drag(BoneTargetModel limb)
    {
        NodeModel node = targetNode!;
        // The reach is measured from startPos, not from the press, so repeated drags can't add up
        // to more than 3 units.
        limb.Target.Position = limb.startPos + (_GetTouchPos() + limb.offsetPos - limb.startPos).ClampLength(LongestDrag);

        Vector3 body = boneTargetArr[(int)BoneTargetModel.Type.body].transRealPos;
        _playerPosAtStop ??= body;
        if (node.moveDistance > 0f)
        {
            // The body's distance from its first place scrubs the timeline: 0.5 of a moveDistance
            // of 2 gives 0.25, a quarter of the way between the node's two times. Moving back
            // rewinds it.
            float share = Maths.Clamp01(Vector3.Distance(body, _playerPosAtStop.Value) / node.moveDistance);
            _timeline.Time = float.Lerp(GetTime(node.aniStartTime), GetTime(node.aniEndTime), share);
        }

        if (limb.targetDistance == 0f)
        {
            // The node's data is at fault. The handle keeps its colour, and the limb can never be completed.
            Log.Error("这里不能是0");
            return float.NaN;
        }

        // Only Z counts, and the distance carries a sign: from Z 1 to 0 with a distance of -2 is
        // 0.5. The handle's colour gets the clamped value.
        float progress = (limb.transRealPos.Z - limb.startPos.Z) / limb.targetDistance;
        FightForm.SetBoneDragUIColor(limb.type, Maths.Clamp01(progress));
        return progress;
    }

    /// <summary>
    /// On a shooting node the progress is ignored, and the enemy fires if its last check missed the
    /// character. Elsewhere an unfinished limb stays active for another press, as does one whose
    /// progress is NaN, since that fails the comparison.
    /// </summary>
    private void Release(BoneTargetModel limb, float progress)
    {
        BoneTargetDraging = null;
        if (targetNode is { enbleShoot: true, enemy: { } enemy })
        {
            if (!enemy.LastRayRet)
            {
                LetEnemyFire(enemy);
            }
        }
        else if (progress >= 1f)
        {
            FightForm.SetBoneDragUIActive(limb.type, false);
            limb.Target.Object.SetActive(false);
            // With two limbs needed, the first completed one leaves 1 and the node waits; the
            // second leaves 0 and the run continues.
            if (--_needCompleteCount <= 0)
            {
                _ContinueAni();
            }
        }
    }

    /// <summary>The point of the drag plane under the pointer, or zero when there is none.</summary>
    private Vector3 _GetTouchPos()
    {
        Ray ray = sceneCamera.ScreenPointToRay(GameMgr.instance.Input_GetTouchPos());
        // The mask admits the drag plane's layer alone, so characters in front of the plane don't
        // stop the ray.
        return Physics.CastRay(ray, out RayHit hit, TouchRayLength, 1 << GameData.rayHelperLayer) ? hit.Point : Vector3.Zero;
    }
}

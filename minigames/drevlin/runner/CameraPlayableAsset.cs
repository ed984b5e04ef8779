namespace Drevlin;

/// <summary>A timeline clip that turns the level's camera from wherever it is to a heading.</summary>
public sealed class CameraPlayableAsset : ScriptedClip
{
    public float endAngle;

    /// <summary>The seconds of the clip over which it turns.</summary>
    public float myDuration;

    /// <summary>Given when the level is loaded; until then the clip does nothing.</summary>
    public OrbitCamera? CVCamera { get; set; }

    public override ClipBehaviour CreateBehaviour() => new CameraPlayableBehaviour(this);
}

public sealed class CameraPlayableBehaviour(CameraPlayableAsset playableAsset) : ClipBehaviour
{
    private float _startAngle;

    public override void OnTimelineStop() => Log.Info("OnGraphStop");

    public override void OnPlay()
    {
        if (playableAsset.CVCamera is { } camera)
        {
            camera.Recentres = false;
            _startAngle = camera.Heading;
            Log.Info($"{_startAngle}");
        }
    }

    public override void OnPause()
    {
        if (playableAsset.CVCamera is { } camera)
        {
            Log.Info("OnBehaviourPause");
            camera.Recentres = true;
        }
    }

    public override void OnFrame(float clipTime) => playableAsset.CVCamera?.Heading = float.Lerp(
        _startAngle, playableAsset.endAngle, clipTime < playableAsset.myDuration ? clipTime / playableAsset.myDuration : 1f);
}

using Engine.UI;

namespace Tesk;

public sealed partial class PreludeCanvas
{
    /// <summary>Seconds in which the main bar reaches a new target.</summary>
    public const float SMOOTH_TIMES = 0.5f;

    private Slider _major = null!;
    private Slider _minor = null!;
    private TextGraphic _majorText = null!;

    /// <summary>The part of the main bar that the current step fills.</summary>
    private float _lhs, _rhs;

    /// <summary>The main bar's glide: where it began, where it ends, and how long it has gone on.</summary>
    private float _majorSliderValue, _majorValue, _majorTimes;

    private int _lastIntValue;

    public bool IsMajorVisible() => _major.Object.ActiveSelf;

    public bool IsMinorVisible() => _minor.Object.ActiveSelf;

    /// <summary>Begins a step that fills the main bar up to <paramref name="ratio"/>.</summary>
    /// <param name="clean">Whether it starts from 0 with both bars hidden, rather than where the last step ended.</param>
    public void ResetAnchor(float ratio, bool clean)
    {
        _lhs = clean ? 0f : _rhs;
        _rhs = MathF.Max(_lhs, Maths.Clamp01(ratio));
        if (clean)
        {
            _major.Value = _minor.Value = 0f;
            _major.Object.SetActive(false);
            _minor.Object.SetActive(false);
        }
    }

    /// <summary>Sends the main bar gliding to that fraction of the current step.</summary>
    public void UpdateProgress(float value)
    {
        _major.Object.SetActive(true);
        (_majorSliderValue, _majorTimes) = (_major.Value, 0f);
        _majorValue = float.Lerp(_lhs, _rhs, Maths.Clamp01(value));
    }

    /// <summary>Ends the glide.</summary>
    public void ForceUpdateProgress() => _major.Value = _majorSliderValue = _majorValue;

    public void UpdateMinorProgress(float value)
    {
        _minor.Object.SetActive(true);
        _minor.Value = value;
    }

    private void PrepareBars()
    {
        (_major, _minor) = (Transform.Part<Slider>("major"), Transform.Part<Slider>("minor"));
        _majorText = Transform.Part<TextGraphic>("major/text");
        _majorText.Value = "0 %";
        ResetAnchor(0f, true);
    }

    private void GlideMajorBar()
    {
        _majorTimes += Time.Delta;
        _major.Value = float.Lerp(_majorSliderValue, _majorValue, Maths.Clamp01(_majorTimes / SMOOTH_TIMES));
        int percent = (int)MathF.Ceiling(_major.Value * 100f);
        if (percent != _lastIntValue)
        {
            _majorText.Value = $"{_lastIntValue = percent} %";
        }
    }
}

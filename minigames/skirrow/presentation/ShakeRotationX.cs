namespace Skirrow;

public enum Axle
{
    x,
    y,
    z,
}

/// <summary>Wobbles its object about its local x or y angle.</summary>
public sealed class ShakeRotationX : Component
{
    public Vector3 originAngle;
    public bool isPlaying;

    /// <summary>Half swings a second.</summary>
    public float speed = 20f;
    public float angle = 20f;
    public float deltaTime;
    public Axle m_axle;

    /// <summary>Wobbles for so long and then puts the angles back, even if it was stopped meanwhile.</summary>
    public void Play(float duration, Axle axle)
    {
        (m_axle, originAngle, isPlaying, deltaTime) = (axle, Transform.LocalEulerAngles, true, 0f);
        App.After(duration, () => (isPlaying, Transform.LocalEulerAngles) = (false, originAngle));
    }

    public void Stop() => isPlaying = false;

    protected override void OnStart() => originAngle = Transform.LocalEulerAngles;

    protected override void OnUpdate()
    {
        if (isPlaying && m_axle != Axle.z)
        {
            Vector3 axis = m_axle == Axle.x ? Vector3.UnitX : Vector3.UnitY;
            Transform.LocalEulerAngles = originAngle + axis * angle * MathF.Sin(deltaTime * MathF.PI * speed);
            deltaTime += Time.Delta;
        }
    }
}

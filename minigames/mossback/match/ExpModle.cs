/// <summary>An eaten level item that waits to come back.</summary>
public sealed class ExpModle
{
    public Vector3 wPos;

    /// <summary>Seconds until it does.</summary>
    public int timer;
}

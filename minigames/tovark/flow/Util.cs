namespace Tovark;

public static class Util
{
    /// <summary>
    /// The time since 1970 as decimal text: whole seconds when <paramref name="bflag"/> is set, else milliseconds.
    /// </summary>
    public static string GetTimeStamp(bool bflag)
    {
        TimeSpan age = Time.UtcNow - DateTime.UnixEpoch;
        return Convert.ToInt64(bflag ? age.TotalSeconds : age.TotalMilliseconds).ToString();
    }
}

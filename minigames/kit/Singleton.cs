namespace MiniGameKit;

/// <summary>One instance for the whole process, which therefore survives its game's scene.</summary>
public abstract class Singleton<T>
    where T : new()
{
    private static readonly T ms_instance = new();

    public static T instance => ms_instance;
}

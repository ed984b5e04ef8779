namespace Engine;

/// <summary>
/// Small values that last from run to run. A key holds one value of one type; asking for another type gives the fallback.
/// Changes reach the disk on <see cref="Save"/>, at quit, and by themselves soon after they are made. Main thread only;
/// the file is written on another, so that no frame waits for the disk, and quitting waits until it has been.
/// </summary>
public static class SettingsStore
{
    public const string FileName = "settings.json";

    /// <summary>Real seconds from a change to its write, so that a burst of changes costs one write.</summary>
    internal const double SaveDelay = 0.5;

    private static Dictionary<string, object>? s_values;
    private static string? s_path;
    private static double? s_saveAt;

    private static Dictionary<string, object> Values
    {
        get
        {
            if (s_values is null)
            {
                // Without a data folder, as in the content build, values last only as long as the process.
                s_path = App.DataPath.Length == 0 ? null : Path.Combine(App.DataPath, FileName);
                s_values = s_path is null ? [] : SettingsFile.Read(s_path);
            }

            return s_values;
        }
    }

    public static bool Has(string key) => Values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0f) => Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void SetString(string key, string? value) => Set(key, value ?? "");

    public static void Delete(string key)
    {
        if (Values.Remove(key))
        {
            ScheduleSave();
        }
    }

    public static void DeleteAll()
    {
        Values.Clear();
        ScheduleSave();
    }

    /// <summary>Has what has changed written soon, in the background. A failure is logged, and the next save tries again.</summary>
    public static void Save()
    {
        if ((s_saveAt is null && !SettingsWriter.Failed) || s_path is null)
        {
            return;
        }

        // The values are numbers and texts, so a shallow copy is one that later changes leave alone.
        SettingsWriter.Write(s_path, new Dictionary<string, object>(Values));
        s_saveAt = null;
    }

    /// <summary>Saves, and returns once the file has been written: the last thing before the process ends.</summary>
    internal static void SaveAndWait()
    {
        Save();
        SettingsWriter.Flush();
    }

    internal static void SaveIfDue()
    {
        if (s_saveAt is { } due && Time.Real >= due)
        {
            Save();
        }
    }

    /// <summary>Forgets what is in memory; the next use reads the file of the current data folder.</summary>
    internal static void Reset()
    {
        SettingsWriter.Reset();
        s_values = null;
        s_saveAt = null;
    }

    private static T Get<T>(string key, T fallback) => Values.GetValueOrDefault(key) is T value ? value : fallback;

    private static void Set<T>(string key, T value) where T : IEquatable<T>
    {
        if (Values.GetValueOrDefault(key) is not T old || !old.Equals(value))
        {
            Values[key] = value;
            ScheduleSave();
        }
    }

    private static void ScheduleSave() => s_saveAt = Math.Min(s_saveAt ?? double.PositiveInfinity, Time.Real + SaveDelay);
}

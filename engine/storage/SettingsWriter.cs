namespace Engine;

/// <summary>
/// Writes the settings file away from the main thread, one write at a time. Values handed over while a write runs wait, and
/// newer ones replace them, so the file always ends with the newest and a burst costs at most two writes. No thread is kept
/// while there is nothing to write.
/// </summary>
internal static class SettingsWriter
{
    private static readonly object s_lock = new();
    private static (string Path, Dictionary<string, object> Values)? s_waiting;
    private static bool s_writing;
    private static volatile bool s_failed;

    /// <summary>Raised on the writing thread just before each write, with the file's path.</summary>
    public static event Action<string>? Writing;

    /// <summary>Whether the newest write failed, so that the disk is behind what was handed over.</summary>
    public static bool Failed => s_failed;

    /// <summary>Has <paramref name="values"/>, which nobody changes any more, written to <paramref name="path"/>.</summary>
    public static void Write(string path, Dictionary<string, object> values)
    {
        lock (s_lock)
        {
            s_waiting = (path, values);
            if (!s_writing)
            {
                s_writing = true;
                _ = Task.Run(WriteWhatWaits);
            }
        }
    }

    /// <summary>Waits until everything handed over has been written, or has failed.</summary>
    public static void Flush()
    {
        lock (s_lock)
        {
            while (s_writing)
            {
                Monitor.Wait(s_lock);
            }
        }
    }

    /// <summary>Waits for the writes and forgets a failure, for a new world.</summary>
    public static void Reset()
    {
        Flush();
        s_failed = false;
    }

    private static void WriteWhatWaits()
    {
        while (Take() is { } next)
        {
            try
            {
                Writing?.Invoke(next.Path);
                SettingsFile.Write(next.Path, next.Values);
                s_failed = false;
            }
            catch (Exception error)
            {
                s_failed = true;
                if (error is IOException or UnauthorizedAccessException)
                {
                    Log.Error($"The settings could not be saved: {error.Message}");
                }
                else
                {
                    Log.Exception(error);
                }
            }
        }
    }

    private static (string Path, Dictionary<string, object> Values)? Take()
    {
        lock (s_lock)
        {
            if (s_waiting is { } next)
            {
                s_waiting = null;
                return next;
            }

            s_writing = false;
            Monitor.PulseAll(s_lock);
            return null;
        }
    }
}

using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Engine;

/// <summary>Replaces files so that a process that dies halfway leaves the old file or the new one, never a mix.</summary>
public static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    /// <summary>Writes beside <paramref name="path"/>, then renames. Missing folders are made.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);

        // Several clients may share a data folder, so each writes a file of its own.
        string temporary = $"{path}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}{TemporarySuffix}";
        try
        {
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, path, overwrite: true);
        }
        catch when (File.Exists(temporary))
        {
            File.Delete(temporary);
            throw;
        }
    }

    /// <summary>The half-written files in <paramref name="folder"/> whose writers have died.</summary>
    public static string[] FindAbandoned(string folder) =>
        Directory.Exists(folder) ? Array.FindAll(Directory.GetFiles(folder, "*" + TemporarySuffix), IsAbandoned) : [];

    private static bool IsAbandoned(string temporary) =>
        int.TryParse(Regex.Match(temporary, @"\.(\d+)-\d+\.\w+$").Groups[1].Value, out int writer) && !IsRunning(writer);

    private static bool IsRunning(int processId)
    {
        try
        {
            Process.GetProcessById(processId).Dispose();
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}

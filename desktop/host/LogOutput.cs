using System.Runtime.InteropServices;

namespace Tesk.Desktop;

/// <summary>Sends the log to standard error and to a file under the data path, beside that of the run before.</summary>
internal sealed class LogOutput : IDisposable
{
    public const string FolderName = "logs";
    public const string FileName = "client.log";
    private const string PreviousFileName = "client.previous.log";

    private readonly Lock _gate = new();
    private readonly string _folder;
    private StreamWriter? _file;

    /// <exception cref="UsageException">The data folder cannot be written.</exception>
    public LogOutput(string dataPath)
    {
        _folder = Path.Combine(dataPath, FolderName);
        string path = Path.Combine(_folder, FileName);
        try
        {
            Directory.CreateDirectory(_folder);
            KeepPrevious(path);
            _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"the data folder {dataPath} cannot be used: {error.Message}");
        }

        Log.Written += Write;
    }

    /// <summary>Leaves a file of its own, which the next start does not replace.</summary>
    public void WriteCrash(object error)
    {
        string path = Path.Combine(_folder, $"crash-{Time.LocalNow:yyyyMMdd-HHmmss}-{Environment.ProcessId}.log");
        Write(new LogEntry(LogLevel.Error, $"Tesk has crashed. The report is in {path}", error.ToString()));
        Log.Guard(() => File.WriteAllText(
            path, $"{RuntimeInformation.OSDescription}, {RuntimeInformation.FrameworkDescription}\nFrame {Time.Frame}\n\n{error}\n"));
    }

    public void Dispose()
    {
        Log.Written -= Write;
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private void KeepPrevious(string path)
    {
        try
        {
            File.Move(path, Path.Combine(_folder, PreviousFileName), overwrite: true);
        }
        catch (IOException)
        {
            // There is none, or another client that shares the folder has it.
        }
    }

    private void Write(LogEntry entry)
    {
        string level = entry.Level switch
        {
            LogLevel.Error => "ERROR",
            LogLevel.Warning => "WARN ",
            _ => "INFO ",
        };
        string trace = entry.StackTrace is null ? "" : $"\n{entry.StackTrace}";
        string line = $"{Time.LocalNow:HH:mm:ss.fff} {level} {entry.Message}{trace}";
        lock (_gate)
        {
            Console.Error.WriteLine(line);
            try
            {
                _file?.WriteLine(line);
                _file?.Flush();
            }
            catch (IOException error)
            {
                // A full disk must not make every log call throw.
                _file = null;
                Console.Error.WriteLine($"The log file is no longer written: {error.Message}");
            }
        }
    }
}

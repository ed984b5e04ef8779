namespace Tesk.Desktop;

internal static class ExitCodes
{
    public const int Success = 0;
    public const int Failure = 1;
    public const int BadUsage = 2;
}

/// <summary>A bad option, told to the user in one line.</summary>
internal sealed class UsageException(string message) : Exception(message);

/// <summary>The machine lacks something that the run needs. It is told in one line and is no crash.</summary>
public sealed class HostException(string message) : Exception(message);

using Xunit.Abstractions;

namespace Tesk.Tests.Soak;

/// <summary>
/// How long the fault runs go on. Every test run has the short ones; with TESK_LONG_SOAK=1 they run as long as they are meant
/// to, and with TESK_SOAK_FIGURES=FILE their figures are added to that file as well.
/// </summary>
internal static class Soak
{
    public static bool IsLong => Environment.GetEnvironmentVariable("TESK_LONG_SOAK") == "1";

    public static int Pick(int quick, int full) => IsLong ? full : quick;

    public static void Tell(ITestOutputHelper output, string figures)
    {
        output.WriteLine(figures);
        if (Environment.GetEnvironmentVariable("TESK_SOAK_FIGURES") is { Length: > 0 } file)
        {
            File.AppendAllText(file, figures + "\n");
        }
    }
}

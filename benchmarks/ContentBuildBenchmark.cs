using System.Diagnostics;
using Tesk.Desktop;

namespace Tesk.Benchmarks;

/// <summary>
/// A content build from nothing, and an up-to-date one as its floor. The build writes beside its program's folder, so it runs
/// on a copy of its program and of the sources, and leaves the real content untouched.
/// </summary>
internal sealed class ContentBuildBenchmark() : Benchmark("content_build")
{
    protected override void Run()
    {
        string repository = Path.Combine(App.DataPath, "repository");
        string built = Path.GetFullPath(Path.Combine(BuiltContent.Default.Root, ".."));

        // As in the repository: the program in artifacts/bin/PROJECT/CONFIGURATION, beside the content in artifacts/content.
        string program = Path.Combine("artifacts", "bin", "Tesk.Content", "release");
        Folders.Copy(Path.Combine(built, "..", "content"), Path.Combine(repository, "content"));
        Folders.Copy(Path.Combine(built, "..", program), Path.Combine(repository, program));

        string build = Path.Combine(repository, program, "Tesk.Content.dll");
        double fromNothing = Seconds(build), upToDate = Seconds(build);
        Report("content_build_s", fromNothing);
        Report("content_build_floor_s", upToDate);
        Report("content_build_megabytes", Directory.GetFiles(Path.Combine(repository, "artifacts", "content"), "*",
            SearchOption.AllDirectories).Sum(file => new FileInfo(file).Length) / (1024.0 * 1024.0));
    }

    /// <summary>A process of its own, so that starting the runtime and compiling the code count too.</summary>
    private static double Seconds(string build)
    {
        var watch = Stopwatch.StartNew();
        using Process builder = Process.Start(
            new ProcessStartInfo("dotnet", [build]) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        Task<string> printed = builder.StandardOutput.ReadToEndAsync();
        string log = builder.StandardError.ReadToEnd();
        builder.WaitForExit();
        double seconds = watch.Elapsed.TotalSeconds;
        return builder.ExitCode == 0
            ? seconds
            : throw new InvalidOperationException($"The content build failed:\n{printed.Result}{log}");
    }
}

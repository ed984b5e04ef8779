/*
 * Finds the concrete benchmarks in this assembly by reflection and runs one or all of them.
 * Without an argument the program starts itself again for each benchmark, passing the name, and
 * the child takes the single-name path to Execute.
 */
using System.Diagnostics;

namespace Tesk.Benchmarks;

internal static class Program
{
    private static int Main(string[] args)
    {
        List<Benchmark> all = [.. typeof(Program).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Benchmark)) && !type.IsAbstract)
            .Select(type => (Benchmark)Activator.CreateInstance(type)!)
            .OrderBy(benchmark => benchmark.Name)];
        if (args is [])
        {
            // Select is lazy and Max pulls one result at a time, so the children run one after
            // another and do not compete for the processor.
            return all.Select(RunInOwnProcess).Max();
        }

        if (args is not [var name] || all.Find(benchmark => benchmark.Name == name) is not { } chosen)
        {
            Console.Error.WriteLine(
                $"bench: expected no argument, or one of {string.Join(", ", all.Select(known => known.Name))}");
            return 2;
        }

        return chosen.Execute() ? 0 : 1;
    }

    /// <summary>So that no benchmark inherits another's heap, compiled code or process-wide services.</summary>
    private static int RunInOwnProcess(Benchmark benchmark)
    {
        using var child = Process.Start("dotnet", [typeof(Program).Assembly.Location, benchmark.Name]);
        child.WaitForExit();
        return child.ExitCode;
    }
}

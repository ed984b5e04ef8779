using Tesk.Desktop;

namespace Tesk.Benchmarks;

/// <summary>Plays a game's playthrough through the whole client, once headless and once in a window.</summary>
internal abstract class GameBenchmark(string game, int level) : ClientBenchmark(game)
{
    protected override void Run()
    {
        // The client starts worlds of its own.
        string data = App.DataPath;
        World.Stop();

        List<Frame> headless = Play(Path.Combine(data, "headless"), "--headless");
        Report($"{Name}_headless_times_real_time", headless.Count * FrameTime * 1000 / headless.Sum(frame => frame.Milliseconds));
        ReportFrames(Play(Path.Combine(data, "window")));
    }

    protected string Playthrough(int of) =>
        Path.Combine(BuiltContent.Default.Root, "..", "..", "tests", "playthroughs", Name, $"{of}.txt");

    private List<Frame> Play(string data, params string[] options) =>
        PlayReplay(data, Playthrough(level), ["--game", Name, "--level", $"{level}", .. options]);
}

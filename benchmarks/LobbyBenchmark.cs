using System.Text;
using Tesk.Desktop;

namespace Tesk.Benchmarks;

/// <summary>The lobby in a window, once the boot has reached it: standing idle, then with the pointer sweeping its cards.</summary>
internal sealed class LobbyBenchmark() : ClientBenchmark("lobby")
{
    private const double IdleSeconds = 3;
    private const double SweepSeconds = 4;
    private const double MoveSeconds = 0.05;

    /// <summary>The height of the cards' pictures, and the ends of their row, in pixels of a 1280x720 window.</summary>
    private const int CardsY = 420;
    private const int FirstCardX = 120;
    private const int LastCardX = 1160;

    /// <summary>A sweep from one end of the row to the other.</summary>
    private const double CrossingSeconds = 1;

    protected override void Run()
    {
        string data = App.DataPath;
        World.Stop();

        string replay = Path.Combine(data, "lobby.txt");
        File.WriteAllText(replay, Sweep());
        ReportFrames(PlayReplay(Path.Combine(data, "window"), replay));
    }

    /// <summary>Back and forth along the row, so that every card is entered and left again and again.</summary>
    private static string Sweep()
    {
        var replay = new StringBuilder();
        for (double second = IdleSeconds; second < IdleSeconds + SweepSeconds; second += MoveSeconds)
        {
            double along = (second - IdleSeconds) / CrossingSeconds % 2;
            double x = FirstCardX + (LastCardX - FirstCardX) * (along < 1 ? along : 2 - along);
            replay.AppendLine($"{second:0.###} move {x:0} {CardsY}");
        }

        return replay.AppendLine($"{IdleSeconds + SweepSeconds} quit").ToString();
    }
}

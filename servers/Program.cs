/*
 * Checks the arguments, configures the app and runs the local servers on one folder while the main
 * thread sleeps. The check has a side effect: TryApply fills the settings and the port, so it has
 * to finish before App.Configure and Start use them. Exit code 2 stands for bad arguments, 1 for a
 * socket error at the start.
 */
using System.Net.Sockets;

namespace Tesk.Servers;

/// <summary>The servers alone, until interrupted, for clients started with <c>--server</c>.</summary>
internal static class Program
{
    private const string Usage = "Usage: Tesk.Servers FOLDER [--port PORT] [--set KEY=VALUE]...";
    private const int BadOption = 2;
    private const ushort DefaultPort = 9527;

    private static int Main(string[] args)
    {
        ushort port = DefaultPort;
        Dictionary<string, string> settings = [];
        // The options are read in pairs, so a last option without its value is a chunk of one,
        // fits no pattern and ends in the usage text.
        if (args is not [var folder, ..] || !Directory.Exists(folder) || !args.Skip(1).Chunk(2).All(TryApply))
        {
            Console.Error.WriteLine(Usage);
            return BadOption;
        }

        App.Configure(new WorldOptions { Settings = settings });
        Log.Written += entry => Console.Error.WriteLine(entry.Message);
        try
        {
            using var servers = LocalServers.Start(folder, port);
            Console.WriteLine($"Serving {folder}; connect with ./run --server {servers.BalanceAddress}");
            Thread.Sleep(Timeout.Infinite);
            return 0;
        }
        catch (SocketException error)
        {
            Console.Error.WriteLine($"Cannot listen on port {port}: {error.Message}");
            return 1;
        }

        bool TryApply(string[] option)
        {
            if (option is ["--set", var pair] && pair.Split('=', 2) is [var key, var value])
            {
                settings[key] = value;
                return true;
            }

            return option is ["--port", var number] && ushort.TryParse(number, out port);
        }
    }
}

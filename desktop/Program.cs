/*
 * Reads the options, opens the log, runs the client while the log is open, and gives the outcome
 * as an exit code.
 */
namespace Tesk.Desktop;

internal static class Program
{
    public static int Main(string[] args)
    {
        LaunchOptions options;
        LogOutput log;
        try
        {
            options = CommandLine.Parse(args);
            if (options.ShowHelp)
            {
                Console.WriteLine(CommandLine.Help);
                return ExitCodes.Success;
            }

            // Opened inside this try because an unusable data folder also throws UsageException
            // and ends as BadUsage. Help has returned before this, so it creates no log.
            log = new LogOutput(options.DataPath);
        }
        catch (UsageException error)
        {
            Console.Error.WriteLine($"tesk: {error.Message}");
            return ExitCodes.BadUsage;
        }

        using (log)
        {
            // Takes what the catch of HostException below lets through; the report is written
            // first, because Exit ends the process.
            AppDomain.CurrentDomain.UnhandledException += (_, crash) =>
            {
                log.WriteCrash(crash.ExceptionObject);
                Environment.Exit(ExitCodes.Failure);
            };

            try
            {
                return Client.Run(options);
            }
            catch (HostException error)
            {
                Log.Error(error.Message);
                return ExitCodes.Failure;
            }
        }
    }
}

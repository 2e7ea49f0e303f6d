using Eggstack.Desktop.App;
using Eggstack.Desktop.CommandLine;
using Eggstack.Game.Config;
using Eggstack.Game.Scene;

namespace Eggstack.Desktop;

internal static class Program
{
    /// <summary>Exit code for a command line the program cannot run (the usual one for usage errors).</summary>
    private const int BadArguments = 2;

    private static int Main(string[] args)
    {
        var result = CommandLineParser.Parse(args);
        if (result.HelpRequested)
        {
            Console.Out.WriteLine(CommandLineParser.Usage);
            return 0;
        }
        if (result.Options is not { } options)
        {
            Console.Error.WriteLine($"eggstack: {result.Error}");
            Console.Error.WriteLine("Run with --help to see the options.");
            return BadArguments;
        }
        try
        {
            return DesktopApp.Run(options, options.Gallery ? DesktopGame.StartGallery : DesktopGame.Start(Task.Run(GameConfigs.LoadShipped)));
        }
        catch (ConfigException e)
        {
            // The game's own configuration is read while the window opens and wanted as its first scene
            // starts: a bad value ends the run as plainly as a bad ads.json does before the window.
            Console.Error.WriteLine($"eggstack: {e.Message}");
            return 1;
        }
    }
}

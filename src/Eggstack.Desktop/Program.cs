using Eggstack.Desktop.App;
using Eggstack.Desktop.CommandLine;
using Eggstack.Game.Ads;
using Eggstack.Game.Config;
using Eggstack.Game.Scene;

namespace Eggstack.Desktop;

internal static class Program
{
    /// <summary>Exit code for a command line the program cannot run (the usual one for usage errors).</summary>
    private const int BadArguments = 2;

    private static int Main(string[] args)
    {
        // Read from the first moment, so its reader is compiled while the command line is parsed; it is
        // waited for before the window and the data directory, which a bad one must never see.
        var ads = Task.Run(() => AdsConfig.Load(ConfigLoader.ForProgram()));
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
            // The rest of the configuration is read after ads.json, which the start waits for, so the two
            // never share the reader's first compilation; it is wanted only once the window is open.
            var configs = ads.ContinueWith(_ => GameConfigs.LoadShipped(), TaskScheduler.Default);
            return options.Gallery
                ? DesktopApp.Run(options, ads, DesktopGame.StartGallery)
                : DesktopApp.Run(options, ads, DesktopGame.Start(configs), size => FirstFrameRehearsal.Start(configs, ads.Result, size));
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

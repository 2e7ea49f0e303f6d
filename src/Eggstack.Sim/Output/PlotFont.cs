using ScottPlot;

namespace Eggstack.Sim.Output;

/// <summary>The game's bundled font for every plot, so they read the same on a machine without system fonts.</summary>
internal static class PlotFont
{
    private const string Name = "Eggstack Plot Sans";

    // Copied beside the program by its project file.
    private static readonly string _path = Path.Combine(AppContext.BaseDirectory, "fonts", "DejaVuSans-Bold.ttf");

    private static readonly Lazy<string> _registered = new(Register);

    public static void Apply(Plot plot) => plot.Font.Set(_registered.Value);

    private static string Register()
    {
        // ScottPlot looks a font up by weight too; the one file serves for plain and bold text.
        Fonts.AddFontFile(Name, _path, bold: false, italic: false);
        Fonts.AddFontFile(Name, _path, bold: true, italic: false);
        return Name;
    }
}

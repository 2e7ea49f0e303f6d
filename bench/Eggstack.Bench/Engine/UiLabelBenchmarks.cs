using System.Numerics;
using BenchmarkDotNet.Attributes;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Platform;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Time;
using Eggstack.Engine.Ui;

namespace Eggstack.Bench.Engine;

/// <summary>
/// The interface is drawn every frame, mostly with nothing changed. <see cref="RedrawUnchangedLabel"/>
/// draws one rich-text label whose text is set each frame to an equal string (as a view setting its
/// label from a number does): its parse and layout are cached, so the target is nothing allocated.
/// <see cref="InterfaceDrawPass"/> draws a screen of about fifty elements: a header of images and
/// labels, and rows of panels, each with a label and a labelled button.
/// </summary>
[MemoryDiagnoser]
public class UiLabelBenchmarks
{
    private const int Rows = 12;
    private const string CoinsText = "<color=#FFD84A>1.25K</color> coins <size=60%>+32/s</size>";

    private readonly NullGraphicsBackend _backend = new(new Vector2(1080f, 1920f));
    private GameHost _host = null!;
    private UiLabel _label = null!;
    private string _sameText = null!;
    private bool _flip;

    /// <summary>Labels shrink their font until the text fits (the header's labels do).</summary>
    [Params(false, true)]
    public bool AutoShrink { get; set; }

    [GlobalSetup(Target = nameof(RedrawUnchangedLabel))]
    public void SetupOneLabel()
    {
        // An equal string that is not the same object, so the label has to compare the text.
        _sameText = new string(CoinsText.AsSpan());
        _host = HostWith(canvas => _label = Label(canvas, "Coins", new Vector2(0.5f, 0.5f), new Vector2(600f, 120f), CoinsText));
    }

    [GlobalSetup(Target = nameof(InterfaceDrawPass))]
    public void SetupInterface() => _host = HostWith(BuildScreen);

    [Benchmark]
    public void RedrawUnchangedLabel()
    {
        _label.Text = _flip ? CoinsText : _sameText;
        _flip = !_flip;
        _host.Render(_backend);
    }

    [Benchmark]
    public void InterfaceDrawPass() => _host.Render(_backend);

    private GameHost HostWith(Action<SceneObject> buildCanvas)
    {
        var host = new GameHost(new HostOptions
        {
            Clock = new ManualWallClock(new DateTime(2024, 6, 1, 12, 0, 0, DateTimeKind.Local)),
            DataDirectory = Path.GetTempPath(),
            LogSink = new ListLogSink(),
            ScreenSize = _backend.ScreenSize,
        });
        host.LoadScene(scene =>
        {
            SceneObject canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<UiCanvas>();
            buildCanvas(canvas);
        });
        // Let everything start, and lay every label out once, before measuring.
        for (int i = 0; i < 3; i++)
        {
            host.Tick(1f / 60f, default);
            host.Render(_backend);
        }
        return host;
    }

    // 4 header elements + 12 rows of 4 = 52 elements.
    private void BuildScreen(SceneObject canvas)
    {
        SceneObject header = Image(canvas, "Header", new Vector2(0.5f, 1f), new Vector2(1080f, 220f), new Rgba(60, 40, 90), pivot: new Vector2(0.5f, 1f)).Owner;
        Label(header, "Level", new Vector2(0.2f, 0.5f), new Vector2(300f, 90f), "Level <size=120%>12</size>");
        Label(header, "Coins", new Vector2(0.55f, 0.5f), new Vector2(380f, 90f), CoinsText);
        Label(header, "Gems", new Vector2(0.85f, 0.5f), new Vector2(200f, 90f), "<color=#7FE0FF>340</color>");
        for (int row = 0; row < Rows; row++)
        {
            var anchor = new Vector2(0.5f, 0.85f - 0.065f * row);
            SceneObject panel = Image(canvas, $"Row {row}", anchor, new Vector2(1000f, 120f), new Rgba(250, 240, 220), cornerRadius: 24f).Owner;
            Label(panel, "Text", new Vector2(0.35f, 0.5f), new Vector2(600f, 100f), $"Line {row + 1} - level {row * 3 + 1}<br><size=70%>workers {row}/15</size>");
            UiImage face = Image(panel, "Button", new Vector2(0.82f, 0.5f), new Vector2(260f, 96f), new Rgba(90, 200, 90), cornerRadius: 20f);
            face.Owner.AddComponent<UiButton>();
            Label(face.Owner, "Label", new Vector2(0.5f, 0.5f), new Vector2(240f, 80f), "Level up <color=#FFF3B0>" + (row + 2) * 150 + "</color>");
        }
    }

    private static UiImage Image(SceneObject parent, string name, Vector2 anchor, Vector2 size, Rgba colour, float cornerRadius = 0f, Vector2? pivot = null)
    {
        UiImage image = UiRect.CreateObject(name, parent).Place(anchor, size, pivot: pivot).Owner.AddComponent<UiImage>();
        image.Colour = colour;
        image.CornerRadius = cornerRadius;
        return image;
    }

    private UiLabel Label(SceneObject parent, string name, Vector2 anchor, Vector2 size, string text)
    {
        UiLabel label = UiRect.CreateObject(name, parent).Place(anchor, size).Owner.AddComponent<UiLabel>();
        label.Text = text;
        label.FontSize = 44f;
        label.AutoShrink = AutoShrink;
        return label;
    }
}

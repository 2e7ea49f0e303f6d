using System.Numerics;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Text;
using Eggstack.Engine.Ui;
using Eggstack.Game.Scene.Art;
using Eggstack.Game.Scene.Art.Icons;
using Eggstack.Game.Scene.Hud;
using Eggstack.Game.Shell.Boot;
using Eggstack.Game.Views.Widgets;

namespace Eggstack.Game.Scene.Loading;

/// <summary>
/// The start scene, build index 0: the boot settings and a loading screen (a meadow, an egg, the
/// title and a bar) that loads the game scene at build index 1 behind it.
/// </summary>
public static class LoadingScene
{
    /// <summary>The loading scene's build index: the scene the program starts with.</summary>
    public const int BuildIndex = 0;

    /// <summary>Registers the game scene from <paramref name="configs"/> (read with <see cref="GameConfigs.LoadShipped"/>) and this scene, then loads this one.</summary>
    public static SceneGraph Start(GameHost host, GameConfigs configs)
    {
        ArgumentNullException.ThrowIfNull(host);
        GameScene.Register(host, configs);
        host.RegisterScene(BuildIndex, Build);
        return host.LoadScene(BuildIndex);
    }

    // The sky's bands fill the screen from this share of its height up.
    private const float SkyFrom = 0.45f;
    private const int SkyBands = 10;

    /// <summary>Fills <paramref name="scene"/> with the loading screen.</summary>
    public static void Build(SceneGraph scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        SceneObject camera = scene.CreateObject("Camera");
        camera.Tag = GameSceneBuilder.MainCameraTag;
        camera.AddComponent<Camera2D>().BackgroundColour = Palette.Sky;
        scene.CreateObject("Game Manager").AddComponent<GameManager>();

        UiCanvas canvas = scene.CreateObject("Loading Screen").AddComponent<UiCanvas>();
        canvas.Sprites = InterfaceIcons.CreateAtlas();
        SceneObject root = canvas.Owner;
        AddMeadow(root);
        AddTitle(root);
        root.AddComponent<LoadingScreen>().loadingBar = AddBar(root);
        AddVersion(root);
    }

    private static void AddMeadow(SceneObject root)
    {
        // Haze low down, then a sky deepening towards the top in narrow bands, as the farm's own backdrop does.
        Backdrop(root, "haze", Palette.Sky, Vector2.Zero, new Vector2(1f, SkyFrom));
        for (int band = 0; band < SkyBands; band++)
        {
            float bottom = SkyFrom + (1f - SkyFrom) * band / SkyBands;
            float top = SkyFrom + (1f - SkyFrom) * (band + 1) / SkyBands;
            Backdrop(root, "sky " + band, Palette.Sky.Lerp(Palette.SkyTop, (band + 1f) / SkyBands), new Vector2(0f, bottom), new Vector2(1f, top));
        }
        Blob(root, "cloud", new Vector2(0.2f, 0.86f), new Vector2(300f, 100f), Palette.Cloud);
        Blob(root, "cloud puff", new Vector2(0.24f, 0.875f), new Vector2(150f, 110f), Palette.Cloud);
        Blob(root, "far cloud", new Vector2(0.82f, 0.78f), new Vector2(240f, 80f), Palette.Faded(Palette.Cloud, 0.8f));
        Blob(root, "far hill", new Vector2(0.2f, 0f), new Vector2(1700f, 1000f), Palette.Meadow, new Vector2(0f, -100f));
        Blob(root, "near hill", new Vector2(0.85f, 0f), new Vector2(1900f, 900f), Palette.Grass, new Vector2(0f, -220f));
    }

    // An oval centred on a share of the screen, for hills and clouds.
    private static void Blob(SceneObject root, string name, Vector2 anchor, Vector2 size, Rgba colour, Vector2 offset = default)
    {
        UiRect rect = UiRect.CreateObject(name, root).Place(anchor, size, offset, new Vector2(0.5f, 0.5f));
        HudParts.Image(rect.Owner, colour).Sprite = HudSprites.Oval;
    }

    private static void AddTitle(SceneObject root)
    {
        UiRect egg = UiRect.CreateObject("egg", root).Place(new Vector2(0.5f, 0.5f), new Vector2(420f, 420f), new Vector2(0f, 260f));
        HudParts.Image(egg.Owner, Rgba.White).Sprite = InterfaceIcons.EggIcon;

        UiRect shadow = UiRect.CreateObject("title shadow", root).Place(new Vector2(0.5f, 0.5f), new Vector2(1000f, 200f), new Vector2(6f, -46f));
        HudParts.Label(shadow, "Eggstack", 170f, Palette.Faded(Palette.Ink, 0.45f));
        UiRect title = UiRect.CreateObject("title", root).Place(new Vector2(0.5f, 0.5f), new Vector2(1000f, 200f), new Vector2(0f, -38f));
        HudParts.Label(title, "Eggstack", 170f, Palette.White);
    }

    private static UiImage AddBar(SceneObject root)
    {
        UiRect caption = UiRect.CreateObject("caption", root).Place(new Vector2(0.5f, 0f), new Vector2(760f, 80f), new Vector2(0f, 420f));
        HudParts.Label(caption, "Loading the farm...", 52f, Palette.White);

        UiRect track = UiRect.CreateObject("bar", root).Place(new Vector2(0.5f, 0f), new Vector2(760f, 84f), new Vector2(0f, 300f));
        SceneObject face = HudParts.Panel(track, Palette.Cream, 42f);
        UiImage bar = HudParts.Image(HudParts.Fill(face, "fill", 5f).Owner, Palette.Gold, 31f);
        bar.FillMode = UiFillMode.Horizontal;
        bar.FillAmount = 0f;
        return bar;
    }

    private static void AddVersion(SceneObject root)
    {
        UiRect version = UiRect.CreateObject("version", root).Place(new Vector2(1f, 0f), new Vector2(400f, 60f), new Vector2(-30f, 24f));
        HudParts.Label(version, "", 34f, Palette.Faded(Palette.White, 0.85f)).Alignment = TextAlignment.Right;
        version.Owner.AddComponent<BuildVersion>();
    }

    private static void Backdrop(SceneObject root, string name, Rgba colour, Vector2 from, Vector2 to) =>
        HudParts.Image(UiRect.CreateObject(name, root).Stretch(from, to).Owner, colour);
}

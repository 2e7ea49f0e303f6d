using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Ads;
using Eggstack.Game.Save;
using Eggstack.Game.Scene.Templates;

namespace Eggstack.Game.Scene;

/// <summary>
/// Builds the game scene from its templates and the configuration assets. The build only creates
/// objects and sets designer fields; the host then runs every creation call, the save system loads
/// every record when it is first enabled, and the first-frame calls see the loaded state.
/// </summary>
public sealed partial class GameSceneBuilder
{
    /// <summary>The tag cameras are found by.</summary>
    public const string MainCameraTag = "MainCamera";

    private readonly GameConfigs _configs;
    private readonly GameLayout _layout;
    private readonly SceneTemplate _lineTemplate;
    private readonly SceneTemplate _eggTemplate;
    private readonly SceneTemplate _truckTemplate;
    private readonly SceneTemplate _bubbleTemplate;
    private readonly SceneTemplate _moneyPopTemplate;
    private readonly SceneTemplate _boltTemplate;

    public GameSceneBuilder(GameConfigs configs)
    {
        ArgumentNullException.ThrowIfNull(configs);
        _configs = configs;
        _layout = configs.Layout;
        _lineTemplate = LineTemplate.Create(configs, WorkerTemplate.Create(configs), PanelTemplates.Create(configs.Layout));
        _eggTemplate = EggTemplate.Create(configs);
        _truckTemplate = TruckTemplate.Create(configs.Layout);
        _bubbleTemplate = BubbleTemplate.Create(configs.Layout);
        _moneyPopTemplate = MoneyPopTemplate.Create(configs.Tuning);
        _boltTemplate = BoltTemplate.Create(configs.Tuning);
    }

    /// <summary>Fills <paramref name="scene"/> with the farm; the host's scene builder for <see cref="GameScene.BuildIndex"/>.</summary>
    public void Build(SceneGraph scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.CreateObject("Save System").AddComponent<SaveSystem>();
        scene.CreateObject("Ad Manager").AddComponent<AdManager>().config = _configs.Ads;
        AddShell(scene);
        UiCanvas canvas = AddFarm(scene);
        AddStatistics(scene, canvas);
        AddPlayer(scene);
        AddBoosts(scene, canvas);
        AddCameras(scene, AddScenery(scene));
        AddFlier(scene);
        AddSalesLine(scene);
        AddDistractions(scene);
        AddPools(scene);
        AddLines(scene);
        AddTutorial(scene);
    }
}

using Eggstack.Engine.Hosting;
using Eggstack.Engine.Scene;
using Eggstack.Game.Economy;
using Eggstack.Game.Save;
using Eggstack.Game.Tests.Support;

namespace Eggstack.Game.Tests.Economy.Boosts;

/// <summary>
/// The farm with both boosts (each with one control) on a headless host, over a data directory that
/// outlives the host, so a test can quit the game and start it again later by the wall clock.
/// </summary>
public sealed class BoostBed : IDisposable
{
    public static readonly DateTime FirstStart = new(2025, 7, 1, 8, 0, 0, DateTimeKind.Local);

    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "eggstack-boost-tests", Guid.NewGuid().ToString("N"));
    private HeadlessHost? _host;

    public BoostBed() => Start(FirstStart);

    public HeadlessHost Host => _host!;

    public SceneGraph Scene { get; private set; } = null!;

    /// <summary>The moment the current session started.</summary>
    public DateTime StartedAt { get; private set; }

    public DateTime Now => Host.Clock.Now;

    public FeverTime Fever => Scene.FindObjectOfType<FeverTime>()!;

    public ProfitBoost Profit => Scene.FindObjectOfType<ProfitBoost>()!;

    public FarmCurrency Purse => Scene.FindObjectOfType<FarmController>()!.FarmCurrency;

    /// <summary>Physics steps run so far in this session.</summary>
    public int PhysicsSteps => Scene.FindObjectOfType<PhysicsStepCounter>()!.Steps;

    public Boost BoostOf(BoostKind kind) => kind == BoostKind.Fever ? Fever : Profit;

    /// <summary>Starts the game at <paramref name="at"/> on the saved files and runs its first frame.</summary>
    public void Start(DateTime at)
    {
        _host = new HeadlessHost(start: at, dataDirectory: _dataDirectory);
        StartedAt = at;
        Scene = Host.LoadScene(scene =>
        {
            scene.CreateObject("save system").AddComponent<SaveSystem>();
            scene.CreateObject("farm").AddComponent<FarmController>().config = ShippedConfig.Farm();
            scene.CreateObject("steps").AddComponent<PhysicsStepCounter>();
            AddBoost<FeverTime>(scene, "fever", 2, 4);
            AddBoost<ProfitBoost>(scene, "profit", 2);
        });
        Host.RunFrames(1);
    }

    /// <summary>Quits (saving everything), leaves the game closed for <paramref name="away"/>, and starts it again.</summary>
    public void Restart(TimeSpan away)
    {
        Host.Quit();
        Start(Now + away);
    }

    public void Advance(double seconds)
    {
        Host.AdvanceClock(TimeSpan.FromSeconds(seconds));
        Host.RunFrames(1);
    }

    public void Dispose()
    {
        if (Directory.Exists(_dataDirectory))
            Directory.Delete(_dataDirectory, recursive: true);
    }

    private static void AddBoost<T>(SceneGraph scene, string name, params int[] offeredFactors) where T : Boost, new()
    {
        var root = scene.CreateObject(name);
        var button = scene.CreateObject(name + " button", root);
        var boost = root.AddComponent<T>();
        boost.boostButtons = [button];
        boost.offeredFactors = offeredFactors;
    }
}

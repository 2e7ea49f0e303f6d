using Eggstack.Engine.Platform;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Time;
using Eggstack.Engine.Ui;

namespace Eggstack.Game.Shell.Boot;

/// <summary>
/// The start scene's loading screen: loads the game scene in the background with its activation
/// held back, lets the bar trail the load by at most one step a frame, shows it full for a moment,
/// then lets the game scene take over.
/// </summary>
public sealed class LoadingScreen : Component
{
    /// <summary>How much the bar gains in a frame while it trails the load.</summary>
    public const float FillStep = 0.01f;

    private const float StartDelaySeconds = 0.1f;
    private const float FullPauseSeconds = 1f;
    private const float FinishStep = 0.2f;
    private const float FinishPauseSeconds = 0.2f;
    private const float NearlyFull = 0.9f;

    /// <summary>The progress bar: an image whose fill amount runs 0 to 1. Set by the scene.</summary>
    public UiImage? loadingBar;

    /// <summary>The scene loaded behind the screen.</summary>
    public int sceneBuildIndex = 1;

    private float _fill;

    /// <summary>The load in progress, once it has started.</summary>
    public SceneLoadOperation? Operation { get; private set; }

    protected override void OnFirstFrame() => StartRoutine(LoadGameScene());

    private IEnumerator<Wait> LoadGameScene()
    {
        yield return Wait.Seconds(StartDelaySeconds);
        SceneLoadOperation operation = Services.Scenes.LoadAsync(sceneBuildIndex);
        operation.AllowActivation = false;
        Operation = operation;
        Services.Log.Info("Progress :" + operation.Progress);

        while (!operation.IsDone)
        {
            Services.Log.Info("Loading progress: " + operation.Progress * 100f + "%");
            // The bar may catch up with the load but never runs ahead of it by more than a step.
            if (Fill <= operation.Progress)
                Fill += FillStep;
            if (Fill < NearlyFull)
            {
                yield return Wait.NextFrame;
                continue;
            }

            yield return Wait.Seconds(FullPauseSeconds);
            while (Fill < 1f)
                Fill += FinishStep;
            yield return Wait.Seconds(FinishPauseSeconds);
            operation.AllowActivation = true;
            yield return Wait.NextFrame;
        }
    }

    /// <summary>How full the bar is, 0 to 1 (kept here too, so a screen without a bar still loads).</summary>
    public float Fill
    {
        get => _fill;
        private set
        {
            _fill = Math.Clamp(value, 0f, 1f);
            if (loadingBar is not null)
                loadingBar.FillAmount = _fill;
        }
    }
}

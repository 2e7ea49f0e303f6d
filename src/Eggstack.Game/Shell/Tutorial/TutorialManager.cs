using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Economy;
using Eggstack.Game.Lines;
using Eggstack.Game.Sales;
using Eggstack.Game.Save;

namespace Eggstack.Game.Shell.Tutorial;

/// <summary>
/// The first-play guide: six hint overlays pointing at the plasma ball, the first line's level
/// button, the sales line's upgrade, the sales building (to hurry the trucks) and the farm's level-up.
/// Each shows while its action is possible and counts the taps that pass through it; the guide walks
/// forward as the player taps the current hint or a later one, keeps its progress under "tutorial",
/// and removes itself once every hint has been tapped enough.
/// </summary>
public sealed partial class TutorialManager : Component, IKestrowSave, IKestrowLoad
{
    /// <summary>The key of the guide's record.</summary>
    public const string SaveKey = "tutorial";

    /// <summary>How many hint overlays there are, and so how many counters.</summary>
    public const int StepCount = 6;

    // Hint numbers; 1 is never shown, it only marks that the ball has been met.
    public const int PlasmaBallStep = 0;
    public const int BlankStep = 1;
    public const int LineLevelStep = 2;
    public const int SalesLevelStep = 3;
    public const int TrucksStep = 4;
    public const int FarmLevelStep = 5;

    // Taps after which a hint is done with; the ball, the one thing a new player must learn, gets one more.
    private const int TapsToLearn = 2;
    private const int TapsToLearnBall = 3;

    public FarmController? farmController;
    public ProductionLinesManager? productionLinesManager;
    public SalesLineController? salesLineController;

    /// <summary>The six overlays, indexed by their step number; each carries a <see cref="TutorialStep"/>.</summary>
    public SceneObject[] steps = [];

    private int _tutorialStep;
    private int[] _stepsCounter = new int[StepCount];
    private IReadOnlyList<PopupManager> _popups = [];
    private UiButton? _lineLevelButton;

    /// <summary>How far the guide has got: the step whose tap moves it on.</summary>
    public int CurrentStep => _tutorialStep;

    /// <summary>How often each hint has been tapped.</summary>
    public IReadOnlyList<int> Counters => _stepsCounter;

    private bool IsTutorialComplete => Array.TrueForAll(_stepsCounter, count => count >= TapsToLearn);

    /// <summary>Counts a tap on hint <paramref name="stepClick"/>; a tap on the current hint or a later one moves the guide on.</summary>
    public void NextStep(int stepClick)
    {
        _stepsCounter[stepClick]++;
        if (stepClick < _tutorialStep)
            return;
        _tutorialStep++;
        SaveSystem.RequestSaveOf(Scene);
        HideAll();
    }

    public void Save() => SaveSystem.StoreOf(Scene).Save(new TutorialData(_tutorialStep, (int[])_stepsCounter.Clone()), SaveKey);

    public void Load()
    {
        if (!SaveSystem.StoreOf(Scene).TryLoad(SaveKey, out TutorialData record))
            return;
        _stepsCounter = (int[])record.steps!.Clone();
        _tutorialStep = record.tutorialStep;
    }

    protected override void OnFirstFrame()
    {
        _popups = Scene.FindObjectsOfType<PopupManager>();
        HideAll();
    }

    protected override void OnFrame()
    {
        if (IsAnyPopupVisible())
        {
            HideAll();
            return;
        }
        if (IsTutorialComplete)
        {
            SaveSystem.RequestSaveOf(Scene);
            HideAll();
            // Gone until the next start, which loads the full counters and ends up here again at once.
            // Switched off rather than destroyed, so that the saves to come still write those counters.
            Owner.SetActive(false);
            return;
        }

        CheckPlasmaBall();
        if (_tutorialStep >= BlankStep) CheckBlank();
        if (_tutorialStep >= LineLevelStep) CheckLineLevel();
        if (_tutorialStep >= SalesLevelStep) ShowWhile(SalesLevelStep, salesLineController?.Level.CanAffordLevelUp == true);
        if (_tutorialStep >= TrucksStep) CheckTrucks();
        if (_tutorialStep >= FarmLevelStep) ShowWhile(FarmLevelStep, farmController?.FarmLevel.AreNextLevelRequirementsMet() == true);
    }

    private bool IsAnyPopupVisible()
    {
        foreach (PopupManager popups in _popups)
        {
            if (popups.IsAnyPopupVisible)
                return true;
        }
        return false;
    }

    private void HideAll()
    {
        foreach (SceneObject step in steps)
            step.SetActive(false);
    }
}

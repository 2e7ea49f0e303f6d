using Eggstack.Engine.Scene;
using Eggstack.Game.Save;
using Eggstack.Game.Shell;

namespace Eggstack.Game.Economy;

/// <summary>
/// A timed boost: it rests, becomes ready (its controls appear), runs for a while, then rests again.
/// All of its timing is in wall-clock dates, so a boost runs out and its rest passes while the game
/// is closed, and a fever's own length is the same at any game speed.
/// </summary>
public abstract partial class Boost : Component, IKestrowSave, IKestrowLoad
{
    /// <summary>The controls that open the boost's offer; shown only while the boost is ready.</summary>
    public SceneObject[] boostButtons = [];

    /// <summary>The factors the boost's offers run it at; a saved factor must be one of them.</summary>
    public int[] offeredFactors = [];

    /// <summary>The rest, in seconds, after which the boost is ready again.</summary>
    public int boostActivationIntervalInSeconds = 30;

    /// <summary>How long a boost runs, in seconds.</summary>
    public int boostDurationInSeconds = 10;

    /// <summary>Raised with true when a boost starts and with false when it ends.</summary>
    public event Action<bool>? BoostActivated;

    /// <summary>Raised when the boost becomes ready.</summary>
    public event Action? BoostIsReady;

    /// <summary>A boost is running.</summary>
    public bool IsBoostActive { get; private set; }

    /// <summary>The moment the boost becomes ready.</summary>
    public DateTime BoostActivationDate { get; protected set; }

    /// <summary>The factor of the running or last boost.</summary>
    public int BoostValue { get; protected set; }

    /// <summary>The moment the running boost ends.</summary>
    public DateTime EndOfBoostDate { get; protected set; }

    /// <summary>The boost's controls are shown and it can be started.</summary>
    public bool IsReady { get; protected set; }

    /// <summary>The end of the last boost is still ahead.</summary>
    public bool StillInBoostMode => EndOfBoostDate > Now;

    /// <summary>The key of the boost's record.</summary>
    protected abstract string SaveKey { get; }

    /// <summary>The wall clock's now.</summary>
    protected DateTime Now => Services.Clock.Now;

    /// <summary>Starts a boost with factor <paramref name="value"/> for <see cref="boostDurationInSeconds"/>.</summary>
    public void RunBoost(int value)
    {
        BoostOnEffect(value);
        EndOfBoostDate = Now.AddSecondsClamped(boostDurationInSeconds);
        IsBoostActive = true;
        IsReady = false;
        ButtonsActive(false);
        BoostActivated?.Invoke(true);
    }

    /// <summary>The moment the running boost ends.</summary>
    public DateTime GetEndOfBoostDate() => EndOfBoostDate;

    /// <summary>Turns the boost's effect on at <paramref name="value"/> and remembers the factor.</summary>
    protected abstract void BoostOnEffect(int value);

    /// <summary>Turns the boost's effect off.</summary>
    protected abstract void BoostOffEffect();

    /// <summary>Sets when the boost becomes ready again, by the boost's own rule.</summary>
    protected abstract void SetActivationDate();

    protected override void OnFirstFrame()
    {
        ButtonsActive(IsReady);
        KeepDatesWithinReach();
        if (StillInBoostMode)
            BoostOnEffect(BoostValue);
        IsBoostActive = StillInBoostMode;
        if (!IsBoostActive)
            SetActivationDate();
    }

    protected override void OnFrame()
    {
        KeepDatesWithinReach();
        if (!IsBoostActive && !IsReady && BoostActivationDate <= Now)
            ButtonsActive(true);
        if (IsBoostActive && !StillInBoostMode)
            StopBoost();
    }

    protected override void OnDestroyed()
    {
        // The game speed and the purse outlive this object (a scene change); the record resumes the boost.
        if (IsBoostActive)
            BoostOffEffect();
    }

    private void StopBoost()
    {
        IsBoostActive = false;
        BoostOffEffect();
        SetActivationDate();
        BoostActivated?.Invoke(false);
    }

    private void ButtonsActive(bool active)
    {
        foreach (SceneObject button in boostButtons)
            button.SetActive(active);
        if (!active)
            return;
        IsReady = true;
        BoostIsReady?.Invoke();
    }

    /// <summary>
    /// A clock set back would leave a boost running, or resting, for as long as it went back; no date
    /// is ever further ahead than one duration or one rest.
    /// </summary>
    private void KeepDatesWithinReach()
    {
        DateTime now = Now;
        DateTime latestEnd = now.AddSecondsClamped(boostDurationInSeconds);
        if (EndOfBoostDate > latestEnd)
            EndOfBoostDate = latestEnd;
        DateTime latestActivation = now.AddSecondsClamped(boostActivationIntervalInSeconds);
        if (BoostActivationDate > latestActivation)
            BoostActivationDate = latestActivation;
    }
}

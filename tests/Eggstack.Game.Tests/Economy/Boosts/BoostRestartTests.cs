/*
 * Checks that a boost picks up again from its saved timing after the game is quit and restarted on
 * the same data directory. Each test plays a first session on a BoostBed, calls Restart with the
 * seconds spent closed, and then inspects the boost of the new session. Boost dates follow the
 * wall clock, which moves through Advance and Restart but not through running frames, so dates can
 * be compared exactly with the start of the session.
 */
using Eggstack.Game.Economy;

namespace Eggstack.Game.Tests.Economy.Boosts;

public sealed class BoostRestartTests
{
    /// <summary>
    /// One way of leaving the game and coming back. <paramref name="Play"/> runs in the first session
    /// (null: the game never ran before); after <paramref name="Away"/> seconds closed the boost is
    /// checked: running or not, ready or not, its effect (game speed or income factor), and when it
    /// becomes ready or ends, in seconds after the new start (null: not checked).
    /// </summary>
    public sealed record RestartCase(
        string Name, BoostKind Kind, Action<BoostBed>? Play, double Away,
        bool Active, bool Ready, float Effect, double? ReadyIn, double? EndsIn)
    {
        /// <summary>
        /// Test output shows the sentence in Name instead of the record's generated list of
        /// members.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// A run lasts 10 s and a rest 30 s. In the first case the end is set at 10, then 2 s of play
    /// and 3 s closed bring the clock to 5, leaving 5 s. The profit rest due at 30 is met at 10 + 5
    /// = 15, leaving 15 s. A negative Away sets the clock back, which puts the saved date further
    /// ahead than one full run or rest; the expected time is then cut to 10 s or 30 s.
    /// </summary>
    public static TheoryData<RestartCase> Cases() =>
    [
        new("fever of 4 closed with 8 s left and back after 3 s resumes for the 5 s left",
            BoostKind.Fever, b => { b.Fever.RunBoost(4); b.Advance(2); }, 3, Active: true, Ready: false, Effect: 4, ReadyIn: null, EndsIn: 5),
        new("fever back after its end is off and rests one interval",
            BoostKind.Fever, b => b.Fever.RunBoost(4), 20, Active: false, Ready: false, Effect: 1, ReadyIn: 30, EndsIn: null),
        new("fever ready when closed is not ready at start and rests one interval",
            BoostKind.Fever, b => b.Advance(30), 60, Active: false, Ready: false, Effect: 1, ReadyIn: 30, EndsIn: null),
        new("fever never run before rests one interval from the start",
            BoostKind.Fever, null, 0, Active: false, Ready: false, Effect: 1, ReadyIn: 30, EndsIn: null),
        new("fever with the clock set back an hour still ends within its duration",
            BoostKind.Fever, b => b.Fever.RunBoost(2), -3600, Active: true, Ready: false, Effect: 2, ReadyIn: null, EndsIn: 10),
        new("profit boost running resumes doubling for its time left",
            BoostKind.Profit, b => { b.Profit.RunBoost(2); b.Advance(4); }, 2, Active: true, Ready: false, Effect: 2, ReadyIn: null, EndsIn: 4),
        new("profit boost ready when closed stays ready",
            BoostKind.Profit, b => b.Advance(30), 3600, Active: false, Ready: true, Effect: 1, ReadyIn: null, EndsIn: null),
        new("profit boost resting keeps its date when it is still ahead",
            BoostKind.Profit, b => b.Advance(10), 5, Active: false, Ready: false, Effect: 1, ReadyIn: 15, EndsIn: null),
        new("profit boost whose rest ended while closed rests one more interval",
            BoostKind.Profit, b => b.Advance(10), 3600, Active: false, Ready: false, Effect: 1, ReadyIn: 30, EndsIn: null),
        new("profit boost never run before rests one interval from the start",
            BoostKind.Profit, null, 0, Active: false, Ready: false, Effect: 1, ReadyIn: 30, EndsIn: null),
        new("profit boost with the clock set back a day rests no longer than one interval",
            BoostKind.Profit, b => b.Advance(10), -86400, Active: false, Ready: false, Effect: 1, ReadyIn: 30, EndsIn: null),
    ];

    [Theory]
    [MemberData(nameof(Cases))]
    public void BoostComesBackFromTheSavedTiming(RestartCase c)
    {
        // The constructor already starts a first session with no saved files, so a case without
        // Play checks that session directly.
        using var bed = new BoostBed();
        if (c.Play is not null)
        {
            c.Play(bed);
            bed.Restart(TimeSpan.FromSeconds(c.Away));
        }

        // Looked up after the restart, because Start builds a new scene and the boost from before
        // belongs to the old one.
        Boost boost = bed.BoostOf(c.Kind);
        Assert.Equal(c.Active, boost.IsBoostActive);
        Assert.Equal(c.Ready, boost.IsReady);
        // The control is shown exactly when the boost is ready, so one expected value serves both
        // checks.
        Assert.Equal(c.Ready, boost.boostButtons[0].ActiveSelf);
        Assert.Equal(c.Effect, c.Kind == BoostKind.Fever ? bed.Host.Time.TimeScale : bed.Purse.BoostMultiplier);
        if (c.ReadyIn is { } readyIn)
            Assert.Equal(bed.StartedAt.AddSeconds(readyIn), boost.BoostActivationDate);
        if (c.EndsIn is { } endsIn)
            Assert.Equal(bed.StartedAt.AddSeconds(endsIn), boost.EndOfBoostDate);
    }

    [Theory]
    [InlineData(BoostKind.Fever)]
    [InlineData(BoostKind.Profit)]
    public void ResumedBoostEndsAtItsSavedDateAndThenRests(BoostKind kind)
    {
        using var bed = new BoostBed();
        bed.Advance(30);
        bed.BoostOf(kind).RunBoost(kind == BoostKind.Fever ? 4 : 2);
        bed.Advance(2);
        bed.Restart(TimeSpan.FromSeconds(3));
        Boost boost = bed.BoostOf(kind);
        var ends = new List<bool>();
        // Subscribed after the restart, so the list records what the resumed boost raises from
        // here on: a single false when it ends.
        boost.BoostActivated += ends.Add;

        // The run had 10 - 2 - 3 = 5 s left, so it is still active at 4.9 s and over at exactly 5
        // s.
        bed.Advance(4.9);
        Assert.True(boost.IsBoostActive);
        bed.Advance(0.1);

        Assert.False(boost.IsBoostActive);
        Assert.Equal([false], ends);
        Assert.Equal(1f, kind == BoostKind.Fever ? bed.Host.Time.TimeScale : bed.Purse.BoostMultiplier);
        // The rest is counted from the moment the resumed run ended, not from the start of the
        // session.
        Assert.Equal(bed.Now.AddSeconds(30), boost.BoostActivationDate);
    }
}

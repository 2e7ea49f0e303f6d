/*
 * Checks what a frame reports about the keyboard, first on a KeyboardFrame built by hand and then
 * through the headless host. The host test is driven by a table: each row acts on the host, and
 * the active scene's input is then compared with the pressed, held and typed values the row
 * expects.
 */
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Input;

namespace Eggstack.Engine.Tests.Input;

public class KeyboardFrameTests
{
    [Fact]
    public void AKeyThatWentDownAndUpBetweenTwoFramesStillCountsAsHeldThatFrame()
    {
        // The held list is empty, yet IsHeld must be true because the key is among the pressed
        // ones.
        var keys = new KeyboardFrame([Key.L], [], "l");

        Assert.True(keys.WasPressed(Key.L));
        Assert.True(keys.IsHeld(Key.L));
        Assert.False(keys.IsEmpty);
        Assert.True(KeyboardFrame.None.IsEmpty);
    }

    /// <summary>What a test does to the keyboard, then what the frame after it sees: pressed, held and typed.</summary>
    public static TheoryData<string, Action<HeadlessHost>, Key[], Key[], string> Steps => new()
    {
        { "hold: pressed and held the first frame", host => { host.HoldKey(Key.Down); host.RunFrames(1); }, [Key.Down], [Key.Down], "" },
        { "hold: only held the frames after", host => { host.HoldKey(Key.Down); host.RunFrames(3); }, [], [Key.Down], "" },
        { "release: gone the next frame", host => { host.HoldKey(Key.Down); host.RunFrames(2); host.ReleaseKey(Key.Down); host.RunFrames(1); }, [], [], "" },
        { "press: one frame only", host => host.PressKey(Key.F1), [Key.F1], [Key.F1], "" },
        { "press: up again after it", host => { host.PressKey(Key.F1); host.RunFrames(1); }, [], [], "" },
        { "typing: seen once", host => host.TypeText("?"), [], [], "?" },
        { "typing: not again", host => { host.TypeText("?"); host.RunFrames(1); }, [], [], "" },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void TheHeadlessHostHandsEachFrameItsKeys(string what, Action<HeadlessHost> act, Key[] pressed, Key[] held, string typed)
    {
        using var host = new HeadlessHost();
        // The keys are read from the active scene's input, so a scene must be loaded before the
        // row acts.
        host.LoadScene(_ => { });

        // The rows with only PressKey or TypeText run no frame themselves, yet their keys must be
        // visible on return and gone one frame later.
        act(host);

        KeyboardFrame keys = host.ActiveScene!.Input.Keys;
        // Pressed and held keys are compared as sets, so their order does not matter, while typed
        // text must match exactly.
        Assert.True((pressed.ToHashSet().SetEquals(keys.Pressed), held.ToHashSet().SetEquals(keys.Held), typed) == (true, true, keys.Typed),
            $"{what}: pressed [{string.Join(" ", keys.Pressed)}], held [{string.Join(" ", keys.Held)}], typed \"{keys.Typed}\"");
    }
}

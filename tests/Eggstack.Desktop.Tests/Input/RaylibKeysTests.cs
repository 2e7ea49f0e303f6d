/*
 * Checks the table that turns raylib's key codes into the engine's keys. Sampled pairs catch a run
 * that is shifted or ends too early, and a pass over the whole enum catches engine keys that are
 * reached twice or not at all. Keys without an engine counterpart, such as the keypad's Enter,
 * must give None.
 */
using Eggstack.Desktop.Input;
using Eggstack.Engine.Input;
using Raylib_cs;

namespace Eggstack.Desktop.Tests.Input;

public class RaylibKeysTests
{
    // The ends of each run the table builds by counting, and the keys named one by one.
    public static TheoryData<KeyboardKey, Key> Pairs => new()
    {
        { KeyboardKey.A, Key.A },
        { KeyboardKey.L, Key.L },
        { KeyboardKey.Z, Key.Z },
        { KeyboardKey.Zero, Key.Digit0 },
        { KeyboardKey.Nine, Key.Digit9 },
        { KeyboardKey.F1, Key.F1 },
        { KeyboardKey.F11, Key.F11 },
        { KeyboardKey.F12, Key.F12 },
        { KeyboardKey.Escape, Key.Escape },
        { KeyboardKey.Up, Key.Up },
        { KeyboardKey.Down, Key.Down },
        { KeyboardKey.PageUp, Key.PageUp },
        { KeyboardKey.PageDown, Key.PageDown },
        { KeyboardKey.Home, Key.Home },
        { KeyboardKey.End, Key.End },
        { KeyboardKey.RightAlt, Key.RightAlt },
        { KeyboardKey.KpEnter, Key.None },
        { KeyboardKey.Slash, Key.None },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void ARaylibKeyMapsToTheEngineKeyOfTheSameName(KeyboardKey raylib, Key engine) =>
        Assert.Equal(engine, RaylibKeys.ToEngine(raylib));

    [Fact]
    public void NoTwoRaylibKeysMapToTheSameEngineKey()
    {
        Key[] mapped = Enum.GetValues<KeyboardKey>().Select(RaylibKeys.ToEngine).Where(key => key != Key.None).ToArray();

        Assert.Equal(mapped.Distinct().Count(), mapped.Length);
        // The one engine value left out is None. With no duplicates, an equal count means each
        // other engine key has a raylib key.
        Assert.Equal(Enum.GetValues<Key>().Length - 1, mapped.Length);
    }
}

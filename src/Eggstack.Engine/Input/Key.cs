namespace Eggstack.Engine.Input;

/// <summary>
/// A key on the keyboard, by what is printed on it, whatever the platform calls it. Letters and
/// digits are named by their place on a US layout; what a key types is in <see cref="KeyboardFrame.Typed"/>.
/// </summary>
public enum Key
{
    /// <summary>No key, or one the platform has no name for here.</summary>
    None,
    /// <summary>The letter A.</summary>
    A,
    /// <summary>The letter B.</summary>
    B,
    /// <summary>The letter C.</summary>
    C,
    /// <summary>The letter D.</summary>
    D,
    /// <summary>The letter E.</summary>
    E,
    /// <summary>The letter F.</summary>
    F,
    /// <summary>The letter G.</summary>
    G,
    /// <summary>The letter H.</summary>
    H,
    /// <summary>The letter I.</summary>
    I,
    /// <summary>The letter J.</summary>
    J,
    /// <summary>The letter K.</summary>
    K,
    /// <summary>The letter L.</summary>
    L,
    /// <summary>The letter M.</summary>
    M,
    /// <summary>The letter N.</summary>
    N,
    /// <summary>The letter O.</summary>
    O,
    /// <summary>The letter P.</summary>
    P,
    /// <summary>The letter Q.</summary>
    Q,
    /// <summary>The letter R.</summary>
    R,
    /// <summary>The letter S.</summary>
    S,
    /// <summary>The letter T.</summary>
    T,
    /// <summary>The letter U.</summary>
    U,
    /// <summary>The letter V.</summary>
    V,
    /// <summary>The letter W.</summary>
    W,
    /// <summary>The letter X.</summary>
    X,
    /// <summary>The letter Y.</summary>
    Y,
    /// <summary>The letter Z.</summary>
    Z,
    /// <summary>The digit 0 of the top row.</summary>
    Digit0,
    /// <summary>The digit 1 of the top row.</summary>
    Digit1,
    /// <summary>The digit 2 of the top row.</summary>
    Digit2,
    /// <summary>The digit 3 of the top row.</summary>
    Digit3,
    /// <summary>The digit 4 of the top row.</summary>
    Digit4,
    /// <summary>The digit 5 of the top row.</summary>
    Digit5,
    /// <summary>The digit 6 of the top row.</summary>
    Digit6,
    /// <summary>The digit 7 of the top row.</summary>
    Digit7,
    /// <summary>The digit 8 of the top row.</summary>
    Digit8,
    /// <summary>The digit 9 of the top row.</summary>
    Digit9,
    /// <summary>Function key F1.</summary>
    F1,
    /// <summary>Function key F2.</summary>
    F2,
    /// <summary>Function key F3.</summary>
    F3,
    /// <summary>Function key F4.</summary>
    F4,
    /// <summary>Function key F5.</summary>
    F5,
    /// <summary>Function key F6.</summary>
    F6,
    /// <summary>Function key F7.</summary>
    F7,
    /// <summary>Function key F8.</summary>
    F8,
    /// <summary>Function key F9.</summary>
    F9,
    /// <summary>Function key F10.</summary>
    F10,
    /// <summary>Function key F11.</summary>
    F11,
    /// <summary>Function key F12.</summary>
    F12,
    /// <summary>Esc.</summary>
    Escape,
    /// <summary>Enter (Return).</summary>
    Enter,
    /// <summary>The space bar.</summary>
    Space,
    /// <summary>Tab.</summary>
    Tab,
    /// <summary>Backspace.</summary>
    Backspace,
    /// <summary>Delete.</summary>
    Delete,
    /// <summary>Insert.</summary>
    Insert,
    /// <summary>The up arrow.</summary>
    Up,
    /// <summary>The down arrow.</summary>
    Down,
    /// <summary>The left arrow.</summary>
    Left,
    /// <summary>The right arrow.</summary>
    Right,
    /// <summary>Page Up.</summary>
    PageUp,
    /// <summary>Page Down.</summary>
    PageDown,
    /// <summary>Home.</summary>
    Home,
    /// <summary>End.</summary>
    End,
    /// <summary>The left Shift.</summary>
    LeftShift,
    /// <summary>The right Shift.</summary>
    RightShift,
    /// <summary>The left Ctrl.</summary>
    LeftControl,
    /// <summary>The right Ctrl.</summary>
    RightControl,
    /// <summary>The left Alt.</summary>
    LeftAlt,
    /// <summary>The right Alt (AltGr).</summary>
    RightAlt,
}

namespace Depthfire.Engine.Input;

/// <summary>
/// Keys by physical position (US layout names), so WASD works on any layout. The names are the windowing
/// library's own, so the desktop maps them by name; new keys go before <see cref="Count"/>.
/// </summary>
public enum Key
{
    None,
    W, A, S, D, I, J, K, L, P, M,
    Up, Down, Left, Right,
    Space, Enter, Escape,
    F11, F12,
    B, C, E, F, G, H, N, O, Q, R, T, U, V, X, Y, Z,
    Zero, One, Two, Three, Four, Five, Six, Seven, Eight, Nine,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10,
    Tab, Backspace, Insert, Delete, Home, End, PageUp, PageDown,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    Minus, Equal, LeftBracket, RightBracket, Semicolon, Apostrophe, Comma, Period, Slash, Backslash, Grave,
    Kp0, Kp1, Kp2, Kp3, Kp4, Kp5, Kp6, Kp7, Kp8, Kp9, KpEnter,
    Count,
}

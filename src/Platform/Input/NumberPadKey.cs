/*
 * Keys handled by NumberPad.Press, which needs the digits consecutive and ascending.
 */
namespace Linkline.Platform.Input;

public enum NumberPadKey
{
    Digit0,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Digit7,
    Digit8,
    Digit9,
    Backspace,
    Done,
}

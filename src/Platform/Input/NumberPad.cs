namespace Linkline.Platform.Input;

/// <summary>
/// The on-screen number keyboard: digits, backspace and done. The game opens it; the UI layer shows
/// it on top of everything while it is open and routes its key presses (and the hardware digit keys)
/// here. <see cref="Text"/> is what has been typed so far.
/// </summary>
public sealed class NumberPad
{
    public NumberPadStatus Status { get; private set; } = NumberPadStatus.Closed;

    public bool IsOpen => Status == NumberPadStatus.Visible;

    public bool Done => Status == NumberPadStatus.Done;

    public string Text { get; private set; } = "";

    /// <summary>The most digits kept; 0 for no limit.</summary>
    public int CharacterLimit { get; private set; }

    /// <summary>Bumped on every change of text or status, so a field bound to the pad notices changes without events.</summary>
    public int Version { get; private set; }

    public void Open(string text = "", int characterLimit = 0)
    {
        CharacterLimit = Math.Max(0, characterLimit);
        Text = Limit(text ?? "");
        Status = NumberPadStatus.Visible;
        Version++;
    }

    /// <summary>Closes the pad without it counting as done.</summary>
    public void Close()
    {
        if (Status == NumberPadStatus.Visible)
        {
            Status = NumberPadStatus.Closed;
            Version++;
        }
    }

    public void Cancel()
    {
        if (Status == NumberPadStatus.Visible)
        {
            Status = NumberPadStatus.Canceled;
            Version++;
        }
    }

    /// <summary>A key of the pad was pressed; ignored while the pad is not open.</summary>
    public void Press(NumberPadKey key)
    {
        if (!IsOpen)
        {
            return;
        }
        switch (key)
        {
            case NumberPadKey.Backspace:
                if (Text.Length == 0)
                {
                    return;
                }
                Text = Text[..^1];
                break;
            case NumberPadKey.Done:
                Status = NumberPadStatus.Done;
                break;
            default:
                if (CharacterLimit > 0 && Text.Length >= CharacterLimit)
                {
                    return;
                }
                Text += (char)('0' + (key - NumberPadKey.Digit0));
                break;
        }
        Version++;
    }

    private string Limit(string text)
    {
        var digits = new string(text.Where(char.IsAsciiDigit).ToArray());
        return CharacterLimit > 0 && digits.Length > CharacterLimit ? digits[..CharacterLimit] : digits;
    }
}

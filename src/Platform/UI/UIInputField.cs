using System.Text;

namespace Linkline.Platform.UI;

/// <summary>
/// A one-line text field. A click focuses it; while focused it takes the typed characters,
/// Backspace removes the last one, Enter ends the edit and Escape ends it with the text restored to
/// what it was when the edit began. A press anywhere else ends the edit too. With
/// <see cref="UseNumberPad"/> focusing opens the on-screen number pad, whose keys then type here.
/// </summary>
public sealed class UIInputField : UISelectable
{
    private string _text = "";
    private string _textAtFocus = "";
    private int _characterLimit;
    private UIText? _textComponent;
    private UIGraphic? _placeholder;

    /// <summary>Shows the typed text (kept in step by the field).</summary>
    public UIText? TextComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            Refresh();
        }
    }

    /// <summary>Shown only while the field is empty.</summary>
    public UIGraphic? Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            Refresh();
        }
    }

    public InputContentType ContentType { get; set; } = InputContentType.Standard;

    public bool UseNumberPad { get; set; }

    /// <summary>The most characters the field keeps; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            SetText(_text, sendCallback: true);
        }
    }

    public bool IsFocused { get; private set; }

    /// <summary>Called with the new text whenever it changes, by typing or by code.</summary>
    public UIEvent<string> OnValueChanged { get; } = new();

    /// <summary>Called with the text when an edit ends (Enter, Escape, a press elsewhere, the number pad's done key).</summary>
    public UIEvent<string> OnEndEdit { get; } = new();

    /// <summary>Called with the text after <see cref="OnEndEdit"/> when the edit ended by Enter: the player is done and means it.</summary>
    public UIEvent<string> OnSubmit { get; } = new();

    /// <summary>Setting it applies the character limit and content type, then notifies when the text changed.</summary>
    public string Text
    {
        get => _text;
        set => SetText(value, sendCallback: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, sendCallback: false);

    /// <summary>Whether a caret should be drawn this frame (it blinks twice a second while focused).</summary>
    public bool CaretVisible => IsFocused && (int)(Time.UnscaledTimeSinceStart * 2f) % 2 == 0;

    public void Focus()
    {
        if (IsFocused || !IsInteractable())
        {
            return;
        }
        IsFocused = true;
        _textAtFocus = _text;
        World.Events.SetFocus(this);
    }

    /// <summary>Ends the edit, keeping the text, and notifies <see cref="OnEndEdit"/>.</summary>
    public void Unfocus() => EndEdit(restore: false);

    protected internal override void Awake()
    {
        base.Awake();
        Refresh();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        if (IsFocused)
        {
            EndEdit(restore: false);
        }
    }

    protected internal override void HandleClick() => Focus();

    internal void Submit()
    {
        if (!IsFocused)
        {
            return;
        }
        EndEdit(restore: false);
        OnSubmit.Invoke(_text);
    }

    internal void EndEdit(bool restore)
    {
        if (!IsFocused)
        {
            return;
        }
        IsFocused = false;
        World.Events.ClearFocus(this);
        if (restore)
        {
            Text = _textAtFocus;
        }
        OnEndEdit.Invoke(_text);
    }

    internal void TypeCharacters(string typed)
    {
        if (typed.Length == 0)
        {
            return;
        }
        StringBuilder? builder = null;
        foreach (var c in typed)
        {
            if (!Accepts(c, (builder?.Length ?? _text.Length) == 0))
            {
                continue;
            }
            builder ??= new StringBuilder(_text);
            builder.Append(c);
        }
        if (builder is not null)
        {
            Text = builder.ToString();
        }
    }

    internal void Backspace()
    {
        if (_text.Length == 0)
        {
            return;
        }
        // Never leave half of a surrogate pair behind.
        var cut = _text.Length >= 2 && char.IsLowSurrogate(_text[^1]) && char.IsHighSurrogate(_text[^2]) ? 2 : 1;
        Text = _text[..^cut];
    }

    private bool Accepts(char c, bool atStart)
    {
        if (char.IsControl(c))
        {
            return false;
        }
        return ContentType switch
        {
            InputContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && atStart),
            _ => true,
        };
    }

    private void SetText(string? value, bool sendCallback)
    {
        var filtered = Filter(value ?? "");
        if (filtered == _text)
        {
            Refresh();
            return;
        }
        _text = filtered;
        Refresh();
        if (sendCallback)
        {
            OnValueChanged.Invoke(_text);
        }
    }

    private string Filter(string value)
    {
        var clean = true;
        for (var i = 0; i < value.Length; i++)
        {
            if (!Accepts(value[i], i == 0))
            {
                clean = false;
                break;
            }
        }
        if (!clean)
        {
            var builder = new StringBuilder(value.Length);
            foreach (var c in value)
            {
                if (Accepts(c, builder.Length == 0))
                {
                    builder.Append(c);
                }
            }
            value = builder.ToString();
        }
        if (_characterLimit > 0 && value.Length > _characterLimit)
        {
            var cut = _characterLimit;
            if (char.IsHighSurrogate(value[cut - 1]))
            {
                cut--;
            }
            value = value[..cut];
        }
        return value;
    }

    private void Refresh()
    {
        if (_textComponent is not null)
        {
            _textComponent.Text = _text;
        }
        if (_placeholder is not null)
        {
            _placeholder.Enabled = _text.Length == 0;
        }
    }
}

using Linkline.Game.Board;
using Linkline.Game.Core;
using Linkline.Platform.Input;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;
using Linkline.Puzzle.Codes;

namespace Linkline.Game.Screens;

/// <summary>
/// The code of the board just won, on the result screen: shown in groups of five, copied to the system clipboard
/// by its control or by Ctrl+C, so the player can share the board.
/// </summary>
public sealed class ResultCode : Behaviour
{
    public const string CopyLabel = "COPY";
    public const string CopiedLabel = "COPIED";
    public const string CopiedPrefix = "Code copied ";

    private BoardBuilder? _board;

    /// <summary>The board just won, whose code is shown.</summary>
    [Wired] public BoardBuilder Board { get => this.Required(_board); set => _board = value; }
    public UIText? CodeText { get; set; }
    public UIButton? CopyButton { get; set; }

    private string? _code;

    protected override void Start() => CopyButton?.OnClick.AddListener(Copy);

    protected override void OnEnable()
    {
        _code = Board.Code;
        if (CodeText is not null)
        {
            CodeText.Text = _code is null ? "" : "CODE " + PuzzleCode.Grouped(_code).Replace('-', ' ');
        }
        CopyButton?.SceneObject.SetActive(_code is not null);
        SetCopyLabel(CopyLabel);
    }

    protected override void Update()
    {
        if (World.Input.HasCommand(InputCommand.Copy))
        {
            Copy();
        }
    }

    public void Copy()
    {
        if (_code is null)
        {
            return;
        }
        var grouped = PuzzleCode.Grouped(_code);
        World.Clipboard.Text = grouped;
        Log.Info(CopiedPrefix + grouped);
        SetCopyLabel(CopiedLabel);
    }

    private void SetCopyLabel(string label)
    {
        if (CopyButton?.SceneObject.GetComponentInChildren<UIText>() is { } text)
        {
            text.Text = label;
        }
    }
}

using Linkline.Game.Core;
using Linkline.Game.Levels;
using Linkline.Platform.Input;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;
using Linkline.Puzzle;
using Linkline.Puzzle.Codes;

namespace Linkline.Game.Home;

/// <summary>
/// "Open a code" on the home screen: the code on the clipboard (pasted with its control or Ctrl+V) is read and
/// its board checked for exactly one answer on a worker, so no frame waits; a board with one answer is played,
/// anything else is refused with its reason under the control. Nothing is stored for such a board.
/// </summary>
public sealed class CodeOpening : Behaviour
{
    private LevelManager? _levels;

    /// <summary>The level manager, which plays the opened board.</summary>
    [Wired] public LevelManager Levels { get => this.Required(_levels); set => _levels = value; }

    public const string EmptyClipboard = "The clipboard holds no code: copy one first.";
    public const string Checking = "Checking the code…";

    public UIButton? OpenButton { get; set; }
    public UIText? Message { get; set; }
    public SceneObject? HomeRoot { get; set; }

    private Task<(Linkline.Puzzle.Board Board, Solution Answer)>? _opening;

    protected override void Start() => OpenButton?.OnClick.AddListener(Open);

    protected override void Update()
    {
        if (World.Input.HasCommand(InputCommand.Paste) && HomeRoot is { ActiveInHierarchy: true } && World.Events.FocusedField is null && CanBeClicked())
        {
            Open();
        }
        if (_opening is not { IsCompleted: true } opening)
        {
            return;
        }
        _opening = null;
        if (opening.IsCompletedSuccessfully)
        {
            Show("");
            Levels.PlayCode(opening.Result.Board);
            return;
        }
        var reason = opening.Exception!.GetBaseException() is PuzzleCodeException refused ? refused.Message : CodeOpener.Unsettled;
        Log.Info(LogTexts.CodeRefusedPrefix + reason);
        Show(reason);
    }

    public void Open()
    {
        if (_opening is not null)
        {
            return;
        }
        var code = World.Clipboard.Text.Trim();
        if (code.Length == 0)
        {
            Log.Info(LogTexts.CodeRefusedPrefix + EmptyClipboard);
            Show(EmptyClipboard);
            return;
        }
        Show(Checking);
        _opening = Task.Run(() => CodeOpener.Open(code));
    }

    /// <summary>The control is on screen with nothing over it (a card or the workshop would take the paste for itself).</summary>
    private bool CanBeClicked()
    {
        if (OpenButton is not { } button || !button.SceneObject.ActiveInHierarchy)
        {
            return false;
        }
        for (var t = World.Events.RaycastCanvas(button.GetComponent<UIRect>()!.CanvasCenter)?.Transform; t is not null; t = t.Parent)
        {
            if (t == button.Transform)
            {
                return true;
            }
        }
        return false;
    }

    private void Show(string text)
    {
        if (Message is not null)
        {
            Message.Text = text;
        }
    }
}

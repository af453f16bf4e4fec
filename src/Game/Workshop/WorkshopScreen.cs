using Linkline.Game.Core;
using Linkline.Game.Screens;
using Linkline.Platform.Input;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;
using Linkline.Puzzle;
using Linkline.Puzzle.Workshop;

namespace Linkline.Game.Workshop;

/// <summary>
/// The workshop's behaviour: a press on an empty tile places a node of the next colour, a press on a node picks
/// it up and a press on an empty tile puts it down there (a second press on it removes it); a node can also be
/// dragged to another tile, and a right click or Delete takes it away (see the input part). Every change goes to
/// the verdict worker, whose newest verdict is shown under the board with the tiles where two answers differ marked.
/// </summary>
public sealed partial class WorkshopScreen : Behaviour
{
    public const int StartSize = 5;
    /// <summary>The verdict's line while the verdict on the newest change is worked out.</summary>
    public const string Waiting = "…";

    public WorkshopView.Parts? View { get; set; }
    public WorkshopKeeping? Keeping { get; set; }

    /// <summary>The paint of each path colour, in type order; colours beyond it are the extra colours.</summary>
    public Func<PathType, Color> Paint { get; set; } = _ => Color.White;

    private readonly List<(UIButton Tile, UIImage Node)> _tiles = [];
    private DraftEditor _editor = new(new Draft(StartSize));
    private VerdictWorker? _worker;
    private int? _picked;
    private int _shownChange = -1;
    private int _builtSize;
    private bool _focusWasOn;
    private UISelectable? _lastFocused;
    private WorkshopVerdict? _verdict;
    // The board last handed to the worker: the shown verdict, once it comes, is on it.
    private Draft? _submitted;
    private (Draft From, Task<Draft> Task)? _filling;

    public bool IsOpen => View?.Panel.ActiveSelf ?? false;

    public Draft Current => _editor.Current;

    public void Open()
    {
        if (View is null || IsOpen)
        {
            return;
        }
        View.Panel.SetActive(true);
        // Every control of the workshop answers Tab, the arrows and Enter (and a pad) while it is open.
        _focusWasOn = World.Events.Focus.Enabled;
        World.Events.Focus.Enabled = true;
        _worker ??= new VerdictWorker();
        Log.Info($"{LogTexts.WorkshopOpenedPrefix}{Current.Size}x{Current.Size}");
        // Back from a play-test or opened again as it was left: the board and its verdict stand as they were.
        if (ReferenceEquals(_submitted, Current))
        {
            ShowBoard();
            ShowVerdict();
        }
        else
        {
            Changed();
        }
    }

    public void Close()
    {
        if (View is null || !IsOpen)
        {
            return;
        }
        View.Panel.SetActive(false);
        World.Events.Focus.Enabled = _focusWasOn;
        Log.Info(LogTexts.WorkshopClosed);
    }

    public void PressTile(int cell)
    {
        Log.Info(LogTexts.WorkshopTilePrefix + TileName(cell));
        var changed = false;
        if (_picked is { } picked)
        {
            _picked = null;
            changed = picked == cell ? _editor.Remove(cell) : _editor.Move(picked, cell);
        }
        else if (Current.ColorAt(cell) is not null)
        {
            _picked = cell;
        }
        else
        {
            changed = _editor.Place(cell);
        }
        if (changed)
        {
            Changed();
        }
        else
        {
            ShowBoard();
        }
    }

    /// <summary>Puts an opened or pasted board in place of this one; undo brings this one back.</summary>
    public void Show(Draft draft) => Edit(_editor.Replace(draft));

    public void Undo() => Edit(_editor.Undo());

    public void Redo() => Edit(_editor.Redo());

    public void Clear() => Edit(_editor.Clear());

    public void Resize(int by) => Edit(_editor.Resize(Math.Clamp(Current.Size + by, Draft.MinSize, Draft.MaxSize)));

    /// <summary>Starts completing the board on a worker; the result replaces the board if it has not changed meanwhile.</summary>
    public void FillForMe()
    {
        if (_filling is not null)
        {
            return;
        }
        var draft = Current;
        var seed = (ulong)Environment.TickCount64;
        _filling = (draft, Task.Run(() => Puzzle.Workshop.FillForMe.Fill(draft, seed)));
        if (View is not null)
        {
            View.Details.Text = "filling…";
        }
    }

    private void TakeFill()
    {
        if (_filling is not ({ } from, { IsCompleted: true } task))
        {
            return;
        }
        _filling = null;
        if (task.IsCompletedSuccessfully)
        {
            if (ReferenceEquals(from, Current))
            {
                Log.Info(LogTexts.WorkshopFilled);
                Edit(_editor.Replace(task.Result));
            }
            return;
        }
        var message = task.Exception?.InnerException is WorkshopException refusal ? refusal.Message : "No good puzzle was found.";
        Log.Info(LogTexts.WorkshopCannotFillPrefix + message);
        if (View is not null && ReferenceEquals(from, Current))
        {
            View.Details.Text = message;
        }
    }

    protected override void Update()
    {
        if (!IsOpen || View is null)
        {
            return;
        }
        TakeFill();
        if (World.Events.Focus.Focused is var focused && focused != _lastFocused)
        {
            _lastFocused = focused;
            if (focused is not null)
            {
                Log.Info(LogTexts.WorkshopFocusPrefix + focused.SceneObject.Name);
            }
        }
        TakeInput();
        if (World.Input.HasCommand(InputCommand.Back) && World.Events.FocusedField is null)
        {
            if (Keeping is { ListOpen: true } keeping)
            {
                keeping.CloseList();
            }
            else
            {
                Close();
            }
        }
        if (_worker is not null && _worker.TryTake(out var change, out var verdict) && (change != _shownChange || !ReferenceEquals(verdict, _verdict)))
        {
            _shownChange = change;
            _verdict = verdict;
            Log.Info(LogTexts.WorkshopVerdictPrefix + verdict.Headline);
            ShowVerdict();
        }
    }

    protected override void OnDestroy() => _worker?.Dispose();

    private void Edit(bool changed)
    {
        if (changed)
        {
            _picked = null;
            Changed();
        }
    }

    private void Changed()
    {
        _verdict = null;
        _submitted = Current;
        _worker?.Submit(Current);
        ShowBoard();
        if (View is not null)
        {
            View.Verdict.Text = Waiting;
            View.Details.Text = "";
            View.Played.Text = "";
            View.Play.Interactable = false;
        }
    }

    private void ShowBoard()
    {
        if (View is null)
        {
            return;
        }
        var size = Current.Size;
        if (_builtSize != size)
        {
            foreach (var (tile, _) in _tiles)
            {
                World.Destroy(tile.SceneObject);
            }
            _tiles.Clear();
            for (var cell = 0; cell < size * size; cell++)
            {
                var (tile, node) = WorkshopView.Tile(View.Board, cell % size, cell / size, size);
                var pressed = cell;
                tile.OnClick.AddListener(() => PressTile(pressed));
                _tiles.Add((tile, node));
            }
            _builtSize = size;
        }
        View.SizeLabel.Text = $"{size}x{size}";
        var differing = _verdict?.DifferingTiles.ToHashSet() ?? [];
        for (var cell = 0; cell < _tiles.Count; cell++)
        {
            var (tile, node) = _tiles[cell];
            var color = ShownColorAt(cell);
            node.SceneObject.SetActive(color is not null);
            if (color is { } c)
            {
                node.Color = Paint(c);
                node.OutlineWidth = _picked == cell ? 8f : 0f;
                node.OutlineColor = UiTheme.Text;
            }
            var shade = (cell % size + cell / size) % 2 == 0 ? UiTheme.PanelRaised : UiTheme.Panel;
            ((UIImage)tile.TargetGraphic!).Color = differing.Contains(cell) ? UiTheme.Warning.WithAlpha(0.55f) : shade;
        }
    }

    private void ShowVerdict()
    {
        if (View is null || _verdict is null)
        {
            return;
        }
        View.Verdict.Text = _verdict.Headline;
        View.Verdict.Color = _verdict.IsGood ? UiTheme.SuccessLight : UiTheme.Text;
        View.Details.Text = string.Join(" · ", _verdict.Details());
        View.Play.Interactable = _verdict.IsGood;
        ShowBoard();
    }
}

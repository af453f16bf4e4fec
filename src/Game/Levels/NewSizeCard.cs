using System.Globalization;
using System.Numerics;
using Linkline.Game.Board;
using Linkline.Game.Board.Drawing;
using Linkline.Game.Core;
using Linkline.Platform.Input;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;
using Linkline.Platform.UI;

namespace Linkline.Game.Levels;

/// <summary>
/// Announces a board size the first time the road brings it ("NEW 5×5 BOARDS"), over the new board before it is
/// played. Shown once per size: the store keeps which sizes have been announced. A click, Enter, Space, Esc or the
/// pad's A or B puts it away; the board waits under it.
/// </summary>
public sealed class NewSizeCard : Behaviour
{
    public const string Caption = "More room, more colours to link.";
    /// <summary>The smallest board is where the road starts: there is nothing new to announce about it.</summary>
    public const int FirstSize = 4;

    public static string Title(int size)
    {
        var side = size.ToString(CultureInfo.InvariantCulture);
        return "NEW " + side + "×" + side + " BOARDS";
    }

    public SceneObject? Root { get; set; }
    public Transform? Card { get; set; }
    public UIText? TitleText { get; set; }
    /// <summary>Enough little tiles for the largest board; a card shows the first size×size of them as a grid.</summary>
    public List<UIRect> GridTiles { get; set; } = new();
    public float GridSide { get; set; } = 300f;
    public BoardBuilder? Board { get; set; }
    public BoardPointer? Pointer { get; set; }
    public LevelMaps? Maps { get; set; }
    public LevelManager? Levels { get; set; }
    /// <summary>The dim round the card, a control of its own: while it cannot be clicked, something stands over the card.</summary>
    public UIButton? Backdrop { get; set; }

    private Tile[,]? _boardSeen;
    private Tile[,]? _drawingHeldOn;
    private bool _coveredLastFrame;

    public bool IsShown => Root is { ActiveSelf: true };

    /// <summary>The size last announced, while the card shows.</summary>
    public int ShownSize { get; private set; }

    public static string SeenKey(int size) => StoreKeys.NewSizeSeenPrefix + size.ToString(CultureInfo.InvariantCulture);

    protected override void LateUpdate()
    {
        if (Board is { } board && !ReferenceEquals(board.Tiles, _boardSeen))
        {
            _boardSeen = board.Tiles;
            if (IsShown)
            {
                Leave();
            }
            if (NewSizeOnScreen() is { } size)
            {
                Show(size);
            }
            return;
        }
        if (!IsShown)
        {
            return;
        }
        // A key pressed while the settings stood over the card was theirs, even once it has closed them.
        var covered = _coveredLastFrame;
        _coveredLastFrame = Backdrop is not null && !World.Events.Focus.CanReach(Backdrop);
        if (covered || _coveredLastFrame)
        {
            return;
        }
        var input = World.Input;
        if (input.HasCommand(InputCommand.Back) || (input.HasCommand(InputCommand.Confirm) && !World.Events.Focus.Handled(InputCommand.Confirm)))
        {
            Leave();
        }
    }

    /// <summary>The size of the board just opened, when it is a road level that brings that size for the first time, unannounced yet.</summary>
    private int? NewSizeOnScreen()
    {
        if (Board is not { Tiles.Length: > 0 } board || Levels is not { LoadedBonusLevel: false, LoadedCodeBoard: false } levels || Maps is null)
        {
            return null;
        }
        var size = board.Tiles.GetLength(0);
        if (size <= FirstSize || Maps.FirstLevelOfSize(size) != levels.CurrentLevel || World.Store.HasKey(SeenKey(size)))
        {
            return null;
        }
        return size;
    }

    public void Show(int size)
    {
        if (Root is null)
        {
            return;
        }
        // Stored first, as the road's opening effect is, so the card never comes twice for one size.
        World.Store.SetInt(SeenKey(size), 1);
        ShownSize = size;
        _coveredLastFrame = false;
        if (TitleText is not null)
        {
            TitleText.Text = Title(size);
        }
        LayOutGrid(size);
        Root.SetActive(true);
        if (Card is not null)
        {
            World.Tweens.Kill(Card);
            Card.LocalScale = Vector3.Zero;
            Card.TweenScale(1f, 0.4f).SetEase(EaseType.OutBack);
        }
        if (Pointer is { GameStarted: true } pointer)
        {
            pointer.GameStarted = false;
            _drawingHeldOn = Board?.Tiles;
        }
        Log.Info("New Size Card " + size);
    }

    public void Leave()
    {
        if (!IsShown)
        {
            return;
        }
        Root!.SetActive(false);
        // Drawing comes back only to the board it was held on, and only while that board is still to be played.
        if (_drawingHeldOn is not null && Pointer is { } pointer && Board is { LevelFinished: false } board && ReferenceEquals(board.Tiles, _drawingHeldOn))
        {
            pointer.GameStarted = true;
        }
        _drawingHeldOn = null;
        Log.Info("New Size Card Left");
    }

    private void LayOutGrid(int size)
    {
        var pitch = GridSide / size;
        for (var i = 0; i < GridTiles.Count; i++)
        {
            var tile = GridTiles[i];
            var shown = i < size * size;
            tile.SceneObject.SetActive(shown);
            if (!shown)
            {
                continue;
            }
            var (column, row) = (i % size, i / size);
            tile.AnchoredPosition = new Vector2((column + 0.5f) * pitch - GridSide * 0.5f, (row + 0.5f) * pitch - GridSide * 0.5f);
            tile.SizeDelta = new Vector2(pitch * 0.84f);
        }
    }
}

using System.Numerics;
using Linkline.Game.Board;
using Linkline.Game.Core;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Levels;

/// <summary>
/// The restart control of the game screen: it builds the board on screen afresh from the same map and mirror, which
/// clears every path, the completed colours, the fill and the move count. It costs nothing, keeps the level, the skip
/// offer and a running bonus clock as they are, and is offered only while the board is played and not yet decided.
/// </summary>
public sealed class BoardRestart : Behaviour
{
    private BoardBuilder? _board;
    private ScreenFlow? _flow;

    /// <summary>The board built afresh.</summary>
    [Wired] public BoardBuilder Board { get => this.Required(_board); set => _board = value; }
    /// <summary>The screen flow, which tells a decided level.</summary>
    [Wired] public ScreenFlow Flow { get => this.Required(_flow); set => _flow = value; }
    public UIButton? RestartButton { get; set; }
    /// <summary>Whether the control is on offer now; it grows in and shrinks away as this changes.</summary>
    private bool _offered;

    // A press is answered after the frame's updates, once the pointer has seen the same release.
    private bool _pending;

    protected override void Awake()
    {
        if (RestartButton is not null)
        {
            RestartButton.OnClick.AddListener(Request);
            RestartButton.Interactable = false;
            RestartButton.Transform.LocalScale = Vector3.Zero;
        }
    }

    protected override void LateUpdate()
    {
        if (_pending)
        {
            _pending = false;
            Restart();
        }
        var nowOffered = BoardInPlay.Of(Board, Flow);
        if (nowOffered != _offered && RestartButton is not null)
        {
            _offered = nowOffered;
            OfferedControl.Show(RestartButton, nowOffered);
        }
    }

    /// <summary>Bound to the control.</summary>
    public void Request() => _pending = true;

    public bool Restart()
    {
        var generator = Board;
        if (!BoardInPlay.Of(generator, Flow) || generator.Map is not { } map || generator.Pointer is { IsDragging: true })
        {
            Log.Info("Restart Not Offered");
            return false;
        }
        Log.Info("Restart Board " + map.Name);
        generator.Init(map, generator.IsMirror);
        return true;
    }
}

using System.Numerics;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

/// <summary>
/// The restart control of the game screen: it builds the board on screen afresh from the same map and mirror, which
/// clears every path, the completed colours, the fill and the move count. It costs nothing, keeps the level, the skip
/// offer and a running bonus clock as they are, and is offered only while the board is played and not yet decided.
/// </summary>
public sealed class BoardRestart : Behaviour
{
    public UIButton? restartButton;
    /// <summary>Whether the control is on offer now; it grows in and shrinks away as this changes.</summary>
    public bool offered;

    // A press is answered after the frame's updates, once the pointer has seen the same release.
    private bool _pending;

    protected override void Awake()
    {
        if (restartButton is not null)
        {
            restartButton.OnClick.AddListener(Request);
            restartButton.Interactable = false;
            restartButton.Transform.LocalScale = Vector3.Zero;
        }
    }

    protected override void LateUpdate()
    {
        if (_pending)
        {
            _pending = false;
            Restart();
        }
        var nowOffered = BoardInPlay.Now;
        if (nowOffered != offered && restartButton is not null)
        {
            offered = nowOffered;
            OfferedControl.Show(restartButton, nowOffered);
        }
    }

    /// <summary>Bound to the control.</summary>
    public void Request() => _pending = true;

    public bool Restart()
    {
        var generator = LevelGenerator.Instance;
        if (!BoardInPlay.Now || generator?.map is not { } map || PointerController.Instance is { isMouseDown: true })
        {
            Log.Info("Restart Not Offered");
            return false;
        }
        Log.Info("Restart Board " + map.Name);
        generator.Init(map, generator.isMirror);
        return true;
    }
}

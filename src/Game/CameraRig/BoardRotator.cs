using System.Numerics;
using Linkline.Game.Core;
using Linkline.Game.Levels;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;

namespace Linkline.Game.CameraRig;

/// <summary>
/// Turns the view of the board in quarter turns by turning the camera rig's pivot about the axis that points out of
/// the board. Its own child objects (the rotation controls) show when play starts and hide when a level ends. Every new
/// board starts upright, and once play has started its controls come back with it, so each board offers them alike.
/// </summary>
public sealed class BoardRotator : Behaviour
{
    /// <summary>The axis out of the board: the view turns about it.</summary>
    private static readonly Vector3 BoardNormal = Vector3.UnitZ;

    private ScreenFlow? _flow;

    /// <summary>The screen flow, whose level start and end show and hide the turn controls.</summary>
    [Wired] public ScreenFlow Flow { get => this.Required(_flow); set => _flow = value; }
    private LevelManager? _levels;

    /// <summary>The level manager, whose every board load stands the view upright.</summary>
    [Wired] public LevelManager Levels { get => this.Required(_levels); set => _levels = value; }

    public Transform? CameraOriginRef { get; set; }
    private Action? _turnLeft;
    private Action? _turnRight;
    public float TargetDegree { get; set; }

    private const string TurnLeftId = "TurnLeft";
    private const string TurnRightId = "TurnRight";
    private float _uprightDegree;

    protected override void Awake()
    {
        TargetDegree = _uprightDegree = CameraOriginRef?.LocalEulerAngles.Z ?? 0f;
        Flow.OnLevelStart += () => SetChildrenActive(true);
        Flow.OnLevelEnd += () => SetChildrenActive(false);
    }

    protected override void Start()
    {
        if (CameraOriginRef is null)
        {
            return;
        }
        var pivot = CameraOriginRef;
        Levels.RestartLevel += StandUpright;
        _turnLeft += () => RotateObjectLeft(pivot, BoardNormal);
        _turnRight += () => RotateObjectRight(pivot, BoardNormal);
    }

    public void RotateLeft() => _turnLeft?.Invoke();

    public void RotateRight() => _turnRight?.Invoke();

    public void RotateObjectLeft(Transform target, Vector3 direction)
    {
        TargetDegree += 90f;
        target.TweenLocalRotation(direction * TargetDegree, 1f).SetEase(EaseType.OutBack).SetId(TurnLeftId);
    }

    public void RotateObjectRight(Transform target, Vector3 direction)
    {
        TargetDegree -= 90f;
        target.TweenLocalRotation(direction * TargetDegree, 1f).SetEase(EaseType.OutBack).SetId(TurnRightId);
    }

    public void RotateObjectLeft180(Transform target, Vector3 direction) =>
        target.TweenRotation(direction, 1f).SetEase(EaseType.OutBack);

    public void RotateObjectRight180(Transform target, Vector3 direction) =>
        target.TweenRotation(direction, 1f).SetEase(EaseType.OutBack);

    /// <summary>Subscribed to the level reset: a turn still running stops, and the new board is seen from the start angle.</summary>
    private void StandUpright()
    {
        World.Tweens.Kill(TurnLeftId);
        World.Tweens.Kill(TurnRightId);
        TargetDegree = _uprightDegree;
        var pivot = CameraOriginRef!;
        pivot.LocalEulerAngles = pivot.LocalEulerAngles with { Z = _uprightDegree };
        if (Flow.GameStarted)
        {
            SetChildrenActive(true);
        }
    }

    private void SetChildrenActive(bool active)
    {
        foreach (var child in Transform.Children.ToArray())
        {
            child.SceneObject.SetActive(active);
        }
    }
}

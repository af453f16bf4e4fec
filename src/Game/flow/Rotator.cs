using System.Numerics;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;

/// <summary>
/// Turns the view of the board in quarter turns by turning the camera rig's pivot about the axis that points out of
/// the board. Its own child objects (the rotation controls) show when play starts and hide when a level ends. Every new
/// board starts upright, and once play has started its controls come back with it, so each board offers them alike.
/// </summary>
public sealed class Rotator : Singleton<Rotator>
{
    /// <summary>The axis out of the board: the view turns about it.</summary>
    public static readonly Vector3 BoardNormal = Vector3.UnitZ;

    public Transform? _cameraOriginRef;
    public Action? turnLeft;
    public Action? turnRight;
    public float targetDegree;

    private const string TurnLeftId = "TurnLeft";
    private const string TurnRightId = "TurnRight";
    private float _uprightDegree;

    protected override void Awake()
    {
        targetDegree = _uprightDegree = _cameraOriginRef?.LocalEulerAngles.Z ?? 0f;
        if (UIManager.Instance is { } ui)
        {
            ui.OnLevelStart += () => SetChildrenActive(true);
            ui.OnLevelEnd += () => SetChildrenActive(false);
        }
    }

    protected override void Start()
    {
        if (_cameraOriginRef is null)
        {
            return;
        }
        var pivot = _cameraOriginRef;
        if (LevelManager.Instance is { } levelManager)
        {
            levelManager.resetLevel += StandUpright;
        }
        turnLeft += () => RotateObjectLeft(pivot, BoardNormal);
        turnRight += () => RotateObjectRight(pivot, BoardNormal);
    }

    public void RotateLeft() => turnLeft?.Invoke();

    public void RotateRight() => turnRight?.Invoke();

    public void RotateObjectLeft(Transform target, Vector3 direction)
    {
        targetDegree += 90f;
        target.TweenLocalRotation(direction * targetDegree, 1f).SetEase(EaseType.OutBack).SetId(TurnLeftId);
    }

    public void RotateObjectRight(Transform target, Vector3 direction)
    {
        targetDegree -= 90f;
        target.TweenLocalRotation(direction * targetDegree, 1f).SetEase(EaseType.OutBack).SetId(TurnRightId);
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
        targetDegree = _uprightDegree;
        var pivot = _cameraOriginRef!;
        pivot.LocalEulerAngles = pivot.LocalEulerAngles with { Z = _uprightDegree };
        if (UIManager.Instance is { gameStarted: true })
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

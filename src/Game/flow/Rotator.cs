using System.Numerics;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;

/// <summary>
/// Turns the view of the board in quarter turns by turning the camera rig's pivot about the axis that points out of
/// the board. Its own child objects (the rotation controls) show when play starts and hide when a level ends.
/// </summary>
public sealed class Rotator : Singleton<Rotator>
{
    /// <summary>The axis out of the board: the view turns about it.</summary>
    public static readonly Vector3 BoardNormal = Vector3.UnitZ;

    public Transform? _cameraOriginRef;
    public Action? turnLeft;
    public Action? turnRight;
    public float targetDegree;

    protected override void Awake()
    {
        targetDegree = _cameraOriginRef?.LocalEulerAngles.Z ?? 0f;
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
        turnLeft += () => RotateObjectLeft(pivot, BoardNormal);
        turnRight += () => RotateObjectRight(pivot, BoardNormal);
    }

    public void RotateLeft() => turnLeft?.Invoke();

    public void RotateRight() => turnRight?.Invoke();

    public void RotateObjectLeft(Transform target, Vector3 direction)
    {
        targetDegree += 90f;
        target.TweenLocalRotation(direction * targetDegree, 1f).SetEase(EaseType.OutBack).SetId("TurnLeft");
    }

    public void RotateObjectRight(Transform target, Vector3 direction)
    {
        targetDegree -= 90f;
        target.TweenLocalRotation(direction * targetDegree, 1f).SetEase(EaseType.OutBack).SetId("TurnRight");
    }

    public void RotateObjectLeft180(Transform target, Vector3 direction) =>
        target.TweenRotation(direction, 1f).SetEase(EaseType.OutBack);

    public void RotateObjectRight180(Transform target, Vector3 direction) =>
        target.TweenRotation(direction, 1f).SetEase(EaseType.OutBack);

    private void SetChildrenActive(bool active)
    {
        foreach (var child in Transform.Children.ToArray())
        {
            child.SceneObject.SetActive(active);
        }
    }
}

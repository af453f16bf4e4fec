using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;

/// <summary>Eases the orthographic camera to the size that frames the board type being loaded.</summary>
public sealed class CameraController : Singleton<CameraController>
{
    public bool changingSize;
    public float currentSize;
    public Camera? _camera;

    protected override void Update()
    {
        if (changingSize && _camera.Exists())
        {
            _camera!.OrthographicSize = currentSize;
        }
    }

    /// <summary>A request while a change runs is dropped, so the camera keeps the size of the first request.</summary>
    public void SetSize(float newSize)
    {
        if (changingSize || !_camera.Exists())
        {
            return;
        }
        Log.Info("SetSize");
        var camera = _camera!;
        currentSize = camera.OrthographicSize;
        changingSize = true;
        World.Tweens.To(() => currentSize, v => currentSize = v, newSize, 0.5f)
            .SetEase(EaseType.OutBack)
            .OnComplete(() =>
            {
                changingSize = false;
                camera.OrthographicSize = newSize;
            });
    }
}

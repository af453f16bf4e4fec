using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;

namespace Linkline.Game.CameraRig;

/// <summary>Eases the orthographic camera to the size that frames the board type being loaded.</summary>
public sealed class CameraFraming : Behaviour
{
    private bool _changingSize;
    private float _currentSize;
    public Camera? Camera { get; set; }

    protected override void Update()
    {
        if (_changingSize && Camera.Exists())
        {
            Camera!.OrthographicSize = _currentSize;
        }
    }

    /// <summary>A request while a change runs is dropped, so the camera keeps the size of the first request.</summary>
    public void SetSize(float newSize)
    {
        if (_changingSize || !Camera.Exists())
        {
            return;
        }
        Log.Info("SetSize");
        var camera = Camera!;
        _currentSize = camera.OrthographicSize;
        _changingSize = true;
        World.Tweens.To(() => _currentSize, v => _currentSize = v, newSize, 0.5f)
            .SetEase(EaseType.OutBack)
            .OnComplete(() =>
            {
                _changingSize = false;
                camera.OrthographicSize = newSize;
            });
    }
}

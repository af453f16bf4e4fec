using System.Numerics;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;

namespace Linkline.Game.Background;

/// <summary>Scales the background with the camera's visible height, so it always fills the view.</summary>
public sealed class BackgroundFit : Behaviour
{
    public Camera? Camera { get; set; }

    protected override void LateUpdate()
    {
        if (Camera is null)
        {
            return;
        }
        var height = Camera.HalfHeight * 2f;
        Transform.LocalScale = new Vector3(height, height, 1f);
    }
}

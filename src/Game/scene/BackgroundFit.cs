using System.Numerics;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;

/// <summary>Scales the background with the camera's visible height, so it always fills the view.</summary>
public sealed class BackgroundFit : Behaviour
{
    public Camera? camera;

    protected override void LateUpdate()
    {
        if (camera is null)
        {
            return;
        }
        var height = camera.HalfHeight * 2f;
        Transform.LocalScale = new Vector3(height, height, 1f);
    }
}

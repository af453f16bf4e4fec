using Linkline.Platform.Physics;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;

namespace Linkline.Desktop.Demo;

/// <summary>Casts a ray from the camera through each press and toggles the tile it meets.</summary>
public sealed class DemoTapper : Behaviour
{
    private readonly List<RaycastHit> _hits = new();

    protected override void Update()
    {
        if (!World.Input.PointerDown)
        {
            return;
        }
        var camera = Camera.Main(World);
        if (camera is null)
        {
            return;
        }
        var ray = camera.ScreenPointToRay(World.Input.PointerPosition);
        if (World.Physics.RaycastAll(ray, 100f, DemoBoard.TileLayer, _hits) > 0)
        {
            _hits[0].Object.GetComponent<DemoTile>()?.Toggle();
        }
    }
}

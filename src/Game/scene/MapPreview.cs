using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;

/// <summary>Opens one map as the board on the first frame, without menus: the designers' preview of a map.</summary>
public sealed class MapPreview : Behaviour
{
    public ImageData? image;
    public bool mirror;
    public LevelGenerator? generator;
    public Camera? camera;

    protected override void Start()
    {
        if (image is null || generator is null)
        {
            return;
        }
        var index = BoardLayouts.IndexOfSize(image.Height);
        if (camera is not null)
        {
            // The camera fit of the level flow is not in this scene; the layout's size is taken as it stands.
            camera.OrthographicSize = generator._levelLayouts[index].cameraSize;
        }
        generator.Resize(index);
        generator.Init(image, mirror);
        Log.Info("Map preview " + image.Name + " " + image.Width + "x" + image.Height + (mirror ? " mirrored" : ""));
    }
}

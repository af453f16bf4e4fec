using Linkline.Game.Content;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;

namespace Linkline.Game.Board.Building;

/// <summary>Opens one map as the board on the first frame, without menus: the designers' preview of a map.</summary>
public sealed class MapPreview : Behaviour
{
    public ImageData? Image { get; set; }
    public bool Mirror { get; set; }
    public BoardBuilder? Generator { get; set; }
    public Camera? Camera { get; set; }

    protected override void Start()
    {
        if (Image is null || Generator is null)
        {
            return;
        }
        var index = BoardLayouts.IndexOfSize(Image.Height);
        if (Camera is not null)
        {
            // The camera fit of the level flow is not in this scene; the layout's size is taken as it stands.
            Camera.OrthographicSize = Generator.Layouts[index].CameraSize;
        }
        Generator.Resize(index);
        Generator.Init(Image, Mirror);
        Log.Info("Map preview " + Image.Name + " " + Image.Width + "x" + Image.Height + (Mirror ? " mirrored" : ""));
    }
}

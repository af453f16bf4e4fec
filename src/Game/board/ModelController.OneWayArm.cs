using Linkline.Platform.Scene;

public sealed partial class ModelController
{
    /// <summary>A piece from the tile's centre towards one side.</summary>
    public sealed class OneWayArm
    {
        public Directions _directions;
        public SceneObject? model;
        public bool status;
    }
}

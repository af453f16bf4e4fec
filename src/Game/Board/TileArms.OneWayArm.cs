using Linkline.Platform.Scene;

namespace Linkline.Game.Board;

public sealed partial class TileArms
{
    /// <summary>A piece from the tile's centre towards one side.</summary>
    public sealed class OneWayArm
    {
        public ArmSide Side { get; set; }
        public SceneObject? Model { get; set; }
        public bool Status { get; set; }
    }
}

namespace Linkline.Game.Board;

public sealed partial class BoardBuilder
{
    /// <summary>How one board size is presented: the camera size that frames it and the scale of the board background.</summary>
    public sealed class BoardLayout
    {
        public float CameraSize { get; set; }
        public float BackgroundScale { get; set; }
    }
}

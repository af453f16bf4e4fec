public sealed partial class LevelGenerator
{
    /// <summary>How one board size is presented: the camera size that frames it and the scale of the board background.</summary>
    public sealed class LevelLayout
    {
        public float cameraSize;
        public float bgScale;
    }
}

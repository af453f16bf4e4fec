using Linkline.Platform.Scene;

public sealed partial class ModelController
{
    /// <summary>One piece joining two sides of the tile (a straight or a corner); the pair is unordered.</summary>
    public sealed class TwoWayArm
    {
        public Directions directionOne;
        public Directions directionTwo;
        public SceneObject? model;
        public bool status;

        public bool Joins(Directions first, Directions second) =>
            (directionOne == first && directionTwo == second) || (directionOne == second && directionTwo == first);

        public bool Covers(Directions side) => directionOne == side || directionTwo == side;
    }
}

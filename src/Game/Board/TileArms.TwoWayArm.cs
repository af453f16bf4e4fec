using Linkline.Platform.Scene;

namespace Linkline.Game.Board;

public sealed partial class TileArms
{
    /// <summary>One piece joining two sides of the tile (a straight or a corner); the pair is unordered.</summary>
    public sealed class TwoWayArm
    {
        public ArmSide DirectionOne { get; set; }
        public ArmSide DirectionTwo { get; set; }
        public SceneObject? Model { get; set; }
        public bool Status { get; set; }

        public bool Joins(ArmSide first, ArmSide second) =>
            (DirectionOne == first && DirectionTwo == second) || (DirectionOne == second && DirectionTwo == first);

        public bool Covers(ArmSide side) => DirectionOne == side || DirectionTwo == side;
    }
}

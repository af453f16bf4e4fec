public sealed partial class ModelController
{
    /// <summary>The sides a connector arm can point to. Not the pointer's direction order: the two are never converted.</summary>
    public enum Directions
    {
        Left = 0,
        Up = 1,
        Right = 2,
        Down = 3,
    }
}

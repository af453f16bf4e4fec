using Linkline.Platform.Scene;

namespace Linkline.Game.Board.Feedback;

/// <summary>Sends the board's feedback requests to whoever answers them in the scene.</summary>
public static class BoardFeedback
{
    public static void Sound(World world, BoardSound sound) => world.FindFirst<IBoardFeedback>()?.PlaySound(sound);

    public static void Haptic(World world) => world.FindFirst<IBoardFeedback>()?.PlayHaptic();
}

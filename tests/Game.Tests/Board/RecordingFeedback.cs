using Linkline.Game.Board.Feedback;
using Linkline.Platform.Scene;

namespace Linkline.Game.Tests.Board;

/// <summary>Stands in for the audio and haptics managers: counts what the board asks for.</summary>
public sealed class RecordingFeedback : Behaviour, IBoardFeedback
{
    public int Pops { get; private set; }
    public int Poppings { get; private set; }
    public int Haptics { get; private set; }

    public void PlaySound(BoardSound sound)
    {
        if (sound == BoardSound.Pop)
        {
            Pops++;
        }
        else
        {
            Poppings++;
        }
    }

    public void PlayHaptic() => Haptics++;

    public void Reset()
    {
        Pops = 0;
        Poppings = 0;
        Haptics = 0;
    }
}

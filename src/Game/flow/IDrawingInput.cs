/// <summary>The drawing input's switch: off freezes the pointer as soon as a level is decided.</summary>
public interface IDrawingInput
{
    bool gameStarted { get; set; }
}

namespace Linkline.Puzzle.Endless;

/// <summary>A level of the endless road: where it lies, its board and the board's only answer.</summary>
public sealed record EndlessBoard(EndlessStep Step, Board Board, Solution Answer);

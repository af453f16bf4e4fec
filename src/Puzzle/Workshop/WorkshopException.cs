namespace Linkline.Puzzle.Workshop;

/// <summary>A board the workshop cannot save, open or name, with the reason as the player reads it.</summary>
public sealed class WorkshopException(string message, Exception? inner = null) : Exception(message, inner);

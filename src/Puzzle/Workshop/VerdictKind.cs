namespace Linkline.Puzzle.Workshop;

/// <summary>What the workshop can say of a board being made.</summary>
public enum VerdictKind
{
    /// <summary>No node placed yet.</summary>
    Empty,

    /// <summary>A colour waits for its second node.</summary>
    Unpaired,

    /// <summary>No way to join every colour while filling the board.</summary>
    NoAnswer,

    /// <summary>Two or more ways.</summary>
    SeveralAnswers,

    /// <summary>Exactly one way.</summary>
    OneAnswer,

    /// <summary>The solver could not settle it within its time.</summary>
    Unsettled,
}

namespace Linkline.Game.Hints;

/// <summary>What became of a press of the hint control.</summary>
public enum HintResult
{
    /// <summary>A colour was drawn, for a free hint or for coins.</summary>
    Drawn,
    /// <summary>No hint now: the level is decided, the tutorial is on, or the player's own drag is in progress.</summary>
    NotOffered,
    /// <summary>The board has no solution to show (every colour is already right, or it cannot be solved).</summary>
    NothingToShow,
    /// <summary>No free hint left and not enough coins; the notice is shown and nothing is paid.</summary>
    ShortOfCoins,
    /// <summary>The wallet is still counting an earlier payment; nothing is paid.</summary>
    WalletBusy,
}

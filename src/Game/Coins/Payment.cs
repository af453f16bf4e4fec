namespace Linkline.Game.Coins;

/// <summary>What the wallet did with a debit it was asked for.</summary>
public enum Payment
{
    /// <summary>The coins were taken from the stored balance.</summary>
    Taken,
    /// <summary>Refused: the wallet is still counting down an earlier debit. Nothing was taken.</summary>
    StillCounting,
    /// <summary>Refused: the stored balance does not cover the price. Nothing was taken.</summary>
    TooFewCoins,
}

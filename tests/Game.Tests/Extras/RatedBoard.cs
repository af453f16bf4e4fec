using Linkline.Game.Coins;
using Linkline.Game.Core;
using Linkline.Game.Hints;
using Linkline.Game.Levels;
using Linkline.Game.Rating;
using Linkline.Game.Tests.Board;

namespace Linkline.Game.Tests.Extras;

/// <summary>
/// A board with the level flow, the move counter, the rating, the hint control and a wallet, played like a player.
/// The level is past the tutorial unless said otherwise.
/// </summary>
public sealed class RatedBoard
{
    /// <summary>Blue and Yellow run straight along their rows; Green must snake through the bottom two rows.</summary>
    public static readonly string[] Snake =
    [
        "B..B",
        "Y..Y",
        "G..G",
        "....",
    ];

    public static readonly (int, int)[] BluePath = [(0, 3), (1, 3), (2, 3), (3, 3)];
    public static readonly (int, int)[] YellowPath = [(0, 2), (1, 2), (2, 2), (3, 2)];
    public static readonly (int, int)[] GreenPath = [(0, 1), (0, 0), (1, 0), (1, 1), (2, 1), (2, 0), (3, 0), (3, 1)];

    public RatedBoard(int level = 5, int coins = 1000, bool mirror = false, string[]? map = null)
    {
        Board = new BoardHarness(withFlow: true);
        var extras = Board.World.CreateObject("Extras");
        Counter = extras.AddComponent<MoveCounter>(m =>
        {
            m.Board = Board.Generator;
            m.Levels = Board.Levels;
        });
        Rating = extras.AddComponent<LevelRating>(r =>
        {
            r.Board = Board.Generator;
            r.Counter = Counter;
            r.Levels = Board.Levels!;
            r.Flow = Board.Flow!;
        });
        Hints = extras.AddComponent<HintController>(h =>
        {
            h.Board = Board.Generator;
            h.Levels = Board.Levels!;
            h.Flow = Board.Flow!;
        });
        Wallet = extras.AddComponent<Wallet>(w => w.Levels = Board.Levels!);
        Hints.Wallet = Wallet;
        Board.Flow!.Wallet = Wallet;
        Board.Test.Store.SetInt(StoreKeys.Coins, coins);
        Board.Test.Store.SetInt(StoreKeys.FirstMoneyStatus, 1);
        Board.Test.Step();
        Board.Levels!.CurrentLevel = level;
        Board.Load(mirror, map ?? Snake);
    }

    public BoardHarness Board { get; }
    public MoveCounter Counter { get; }
    public LevelRating Rating { get; }
    public HintController Hints { get; }
    public Wallet Wallet { get; }
    public int Coins => Board.Test.Store.GetInt(StoreKeys.Coins, 0);

    /// <summary>Drags, then lets the frame's late updates judge the move.</summary>
    public RatedBoard Drag(params (int, int)[] tiles)
    {
        Board.Drag(tiles);
        Board.Test.Step();
        return this;
    }

    /// <summary>Presses the hint control as the player does and lets the frames draw its path to the end.</summary>
    public HintResult Hint()
    {
        var result = Hints.Use();
        Board.Test.StepUntil(() => !Board.Pointer.Tracing, maxFrames: 120);
        Board.Test.Step();
        return result;
    }
}

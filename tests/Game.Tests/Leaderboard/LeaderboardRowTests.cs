/*
 * Exercises a single leaderboard row: filling it, changing its rank, moving and scaling it,
 * playing its confirmation effects and using it after destruction. Each test builds its rows from
 * the panel template in a seeded world, calls them directly and reads back texts, sprites,
 * positions and active flags. Moves, animated rank changes and effects run over frames, so those
 * tests step the world before judging the outcome, while calls without a duration must take effect
 * at once.
 */
using System.Globalization;
using System.Numerics;
using Linkline.Game.Core;
using Linkline.Game.Leaderboard;
using Linkline.Game.Tests.Support;
using Linkline.Platform.Rendering;
using Linkline.Platform.UI;

namespace Linkline.Game.Tests.Leaderboard;

public sealed class LeaderboardRowTests
{
    private static readonly LeaderboardBackgroundColors Colors = new(Color.FromHex("#262c3d"), Color.FromHex("#323a50"));
    private readonly TestWorld _test = new(seed: 3);

    /// <summary>
    /// A rival's score is written only when it stands more than two ranks below a known player
    /// rank: 120 against 100 with 500 points gives 500 - 20 = 480, and 103 gives 497. At rank 102,
    /// above the player, or with a player rank of 0, the old text stays.
    /// </summary>
    [Theory]
    [InlineData(120, 100, 500, "480")]
    [InlineData(103, 100, 500, "497")]
    [InlineData(102, 100, 500, "7")]
    [InlineData(90, 100, 500, "7")]
    [InlineData(120, 0, 500, "7")]
    public void A_rival_far_enough_below_the_player_trails_the_players_new_score_by_its_distance(int rank, int playerRank, int newPoint,
        string score)
    {
        var row = Row();
        // The marker text and the hidden object make a score that Initialize left alone
        // distinguishable from one it wrote.
        row.Score!.Text = "7";
        row.Score.SceneObject.SetActive(false);
        // Initialize computes the rival's score from this value, so it has to be set first.
        row.PlayerNewPoint = newPoint;

        row.Initialize(new Vector2(0f, -80f), rank, "Ace", Sprite.Named("flag:aurora"), Colors, null, false, playerRank);

        Assert.Equal(score, row.Score.Text);
        // A rival's score is shown whenever it was set here or the player's rank is not known yet.
        Assert.Equal(score != "7" || playerRank == 0, row.Score.SceneObject.ActiveSelf);
        Assert.Equal(rank.ToString(CultureInfo.InvariantCulture), row.RankTxt!.Text);
        Assert.Equal("Ace", row.PlayerName!.Text);
        Assert.Equal(Sprite.Named("flag:aurora"), row.FlagIcon!.Sprite);
        Assert.Equal(new Vector2(0f, -80f), row.AnchoredPosition);
        Assert.Equal(Colors.BackgroundColor, row.Background!.Color);
        Assert.True(row.Outline!.ActiveSelf);
        Assert.False(row.BackgroundPlayer!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_players_row_is_highlighted_and_a_second_initialization_writes_the_known_rank_as_its_score()
    {
        var row = Row();
        row.Score!.Text = "2000";

        row.Initialize(Vector2.Zero, 500, "Me", null, Colors, null, true, 450);
        Assert.Equal("2000", row.Score.Text);
        Assert.True(row.IsPlayer);
        Assert.True(row.BackgroundPlayer!.SceneObject.ActiveSelf);
        Assert.False(row.Outline!.ActiveSelf);

        // The first call kept the text "2000". The same call again writes the player rank
        // argument, 450, and not the row's own rank of 500.
        row.Initialize(Vector2.Zero, 500, "Me", null, Colors, null, true, 450);
        Assert.Equal("450", row.Score.Text);
    }

    [Fact]
    public void A_medal_shows_behind_the_rank_and_goes_away_with_the_next_rank_that_has_none()
    {
        var row = Row();
        row.Refresh(1, Colors, Sprite.Named("medal:gold"));
        Assert.True(row.Medal!.SceneObject.ActiveSelf);
        Assert.Equal(Sprite.Named("medal:gold"), row.Medal.Sprite);

        // The same row is used again because this call has to hide the medal that the previous one
        // left active.
        row.Refresh(4, Colors, null);

        Assert.False(row.Medal.SceneObject.ActiveSelf);
        Assert.True(row.RankTxt!.SceneObject.ActiveSelf);
        Assert.Equal("4", row.RankTxt.Text);
    }

    [Fact]
    public void A_rival_row_moves_down_one_row_pitch_and_the_players_row_stays()
    {
        var rival = Row();
        // One row pitch is the height plus the margin, 90 + 10 = 100, so the rival goes from -200
        // to -300 and keeps its X of 5.
        rival.RectTransform!.SizeDelta = new Vector2(0f, 90f);
        rival.AnchoredPosition = new Vector2(5f, -200f);
        var player = Row();
        player.IsPlayer = true;
        player.AnchoredPosition = new Vector2(0f, -200f);

        rival.MoveSlotDown(10f);
        player.MoveSlotDown(10f);

        Assert.Equal(new Vector2(5f, -300f), rival.AnchoredPosition);
        Assert.Equal(new Vector2(0f, -200f), player.AnchoredPosition);
    }

    /// <summary>
    /// Half a second is 30 frames of 1/60 s or 15 of 1/30 s. The check allows one frame either way,
    /// since summed frame times are rounded.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 30)]
    [InlineData(1f / 30f, 15)]
    public void A_move_glides_frame_by_frame_and_lands_exactly_on_its_target(float frame, int frames)
    {
        var row = Row();
        row.AnchoredPosition = new Vector2(0f, -100f);
        var target = new Vector2(0f, -187.3f);

        var move = row.MoveAnchoredPosition(target, 0.5f);
        var seen = new List<float> { row.AnchoredPosition.Y };
        // The condition doubles as a probe: it records the height at each check before it reports
        // whether the move is over.
        var taken = _test.StepUntil(() =>
        {
            seen.Add(row.AnchoredPosition.Y);
            return move.IsCompleted;
        }, 200, frame);

        Assert.InRange(taken, frames - 1, frames + 1);
        Assert.Equal(target, row.AnchoredPosition);
        // This sample was taken before any step, so it shows that starting a move does not shift
        // the row.
        Assert.Equal(-100f, seen[0]);
        Assert.True(seen.Zip(seen.Skip(1)).All(p => p.Second <= p.First), "the row went back up");
    }

    [Fact]
    public void A_move_or_scale_without_duration_is_done_at_once()
    {
        var row = Row();

        var move = row.MoveAnchoredPosition(new Vector2(3f, -40f), 0f);
        var scale = row.Scale(new Vector3(1.1f), 0f);

        // No frame has been stepped here, so both must have finished inside their calls.
        Assert.True(move.IsCompleted && scale.IsCompleted);
        Assert.Equal(new Vector2(3f, -40f), row.AnchoredPosition);
        Assert.Equal(new Vector3(1.1f), row.Transform.LocalScale);
    }

    [Fact]
    public void An_animated_rank_change_counts_down_over_its_duration_and_ends_on_the_new_rank()
    {
        var row = Row();
        // The count starts from the rank the row already has, so this sets up a run from 100 down
        // to 50.
        row.Rank = 100;

        row.ChangeRank(50, true, 1f);
        var shown = new List<int>();
        // Seventy steps run past the end of the one-second count, which is expected near step 60,
        // so the last ones show that the rank stays put.
        for (var i = 0; i < 70; i++)
        {
            _test.Step();
            shown.Add(int.Parse(row.RankTxt!.Text, CultureInfo.InvariantCulture));
        }

        Assert.Equal(50, row.Rank);
        Assert.Equal("50", row.RankTxt!.Text);
        Assert.True(shown.Zip(shown.Skip(1)).All(p => p.Second <= p.First));
        Assert.InRange(shown.FindIndex(r => r == 50), 55, 62);
        // The halfway value has to appear, which rules out a jump straight from 100 to 50.
        Assert.Contains(75, shown);

        // Without animation the duration is ignored and the text is right before any frame has
        // run.
        row.ChangeRank(10, false, 1f);
        Assert.Equal("10", row.RankTxt.Text);
    }

    [Fact]
    public void Confirming_the_players_row_logs_it_and_plays_its_effects()
    {
        var player = Row();
        player.IsPlayer = true;
        var rival = Row();

        // The rival goes first, while the log still lacks the line. It plays its effects as well,
        // and only the player's row logs.
        rival.OnValidation();
        Assert.False(_test.Logged(LogTexts.LeaderboardValidate));
        Assert.All(rival.FXValidation, fx => Assert.True(fx.ActiveSelf));

        player.OnValidation();
        Assert.Equal(1, _test.LogSink.Count(LogTexts.LeaderboardValidate));
        Assert.All(player.FXValidation, fx => Assert.True(fx.ActiveSelf));

        // Each effect flashes once and fades out completely, fill and rim alike.
        _test.Step();
        Assert.Contains(player.FXValidation, fx => Visible(fx.GetComponent<UIImage>()!));
        _test.StepSeconds(1f);
        Assert.All(player.FXValidation, fx => Assert.False(Visible(fx.GetComponent<UIImage>()!), fx.Name));
    }

    /// <summary>
    /// An effect can be seen through its fill or through an outline with a width above zero. An
    /// alpha of 0.01 or less counts as faded out, whether or not the object is still active.
    /// </summary>
    private static bool Visible(UIImage image) => image.Color.A > 0.01f || (image.OutlineWidth > 0f && image.OutlineColor.A > 0.01f);

    [Fact]
    public void A_destroyed_row_reads_as_nowhere_and_ignores_its_updates()
    {
        var row = Row();
        row.AnchoredPosition = new Vector2(0f, -50f);
        // This score is the reference: the update to 99 after the destruction must leave it at 5.
        row.UpdateScore(5);
        _test.World.Destroy(row.SceneObject);
        // The frame after Destroy makes sure the calls below meet a row whose object is gone.
        _test.Step();

        row.UpdateScore(99);
        row.OnValidation();
        row.AnchoredPosition = new Vector2(0f, -500f);

        Assert.Equal(Vector2.Zero, row.AnchoredPosition);
        Assert.Equal(0f, row.Height);
        Assert.Null(row.RectTransform);
        Assert.Equal("5", row.Score!.Text);
        Assert.False(_test.Logged(LogTexts.LeaderboardValidate));
    }

    [Fact]
    public void A_long_name_is_cut_with_an_ellipsis_inside_its_row()
    {
        var row = Row();
        var name = new string('W', 60);
        row.PlayerName!.Text = name;
        var rect = row.PlayerName.Rect!;
        var canvas = UIFactory.CreateCanvas(_test.World, "Canvas");
        var parent = UIFactory.Element(canvas.Transform, "List", UIAnchor.Center, Vector2.Zero, new Vector2(960f, 600f));
        row.Transform.SetParent(parent.Transform);

        // The rect was fetched before the row had a parent, but its size is read only now, when
        // the row sits in the 960 wide list.
        var layout = row.PlayerName.GetLayout(rect.Size.X, rect.Size.Y, new ApproximateTextMeasurer());

        var line = Assert.Single(layout.Lines);
        Assert.EndsWith(UITextLayout.Ellipsis, line);
        Assert.True(new ApproximateTextMeasurer().Measure(line, layout.FontSize, false) <= rect.Size.X);
        // Only the layout is shortened. The text itself keeps its 60 letters.
        Assert.Equal(name, row.PlayerName.Text);
    }

    private LeaderboardRow Row() => _test.World.Build(() => LeaderboardRowTemplate.Build(_test.World, LeaderboardRowTemplate.Panel));
}

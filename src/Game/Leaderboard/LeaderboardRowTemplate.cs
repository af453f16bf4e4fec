/*
 * Builds the object tree of one leaderboard row in code and hands its pieces to a LeaderboardRow,
 * which later writes their texts, sprites and colours. Create wraps Build in a Template, so rows
 * made from it share one RowLook. Heights and corner radii scale with the look's height, while the
 * columns are laid out from the left edge (rank, flag, name) and from the right (score). Pieces
 * that depend on the row's data start inactive, and LeaderboardRow switches them on.
 */
using System.Numerics;
using Linkline.Game.Screens;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Leaderboard;

/// <summary>
/// The leaderboard row: a rounded band with the rank on its own patch (a medal behind it for the first three),
/// the flag, the name and the score, the player's bright rim or the rivals' faint outline, and the flash and
/// swell that confirm the player's new rank. The row spans its parent's width, hangs from its top edge and is
/// <see cref="RowLook.Height"/> tall.
/// </summary>
public static class LeaderboardRowTemplate
{
    public sealed record RowLook(float Height, float FontSize, float RankWidth, float ScoreWidth);

    public static readonly RowLook Panel = new(70f, 38f, 132f, 190f);
    public static readonly RowLook Table = new(96f, 44f, 156f, 210f);

    private static readonly Color Outline = UiTheme.Text.WithAlpha(0.12f);
    private static readonly Color PlayerRim = Color.FromHex("#ffd874");

    public static Template Create(RowLook look) => new("Leaderboard Row", world => Build(world, look).SceneObject);

    public static LeaderboardRow Build(World world, RowLook look, Transform? parent = null)
    {
        var root = world.CreateObject("Leaderboard Row", parent);
        var rect = root.AddComponent<UIRect>(r =>
        {
            // Anchors at 0 and 1 across make the width follow the parent, so SizeDelta.X of 0
            // means exactly as wide. With both vertical anchors at the top, SizeDelta.Y is the
            // plain height, which LeaderboardRow.Height reads back to work out how far
            // MoveSlotDown lowers a rival.
            r.AnchorMin = new Vector2(0f, 1f);
            r.AnchorMax = new Vector2(1f, 1f);
            r.Pivot = new Vector2(0.5f, 1f);
            r.SizeDelta = new Vector2(0f, look.Height);
        });
        var t = rect.Transform;
        var radius = look.Height * 0.26f;
        var background = Rounded(UIFactory.Fill(t, "Background", UiTheme.Panel, UIShape.Rounded), radius);
        var outline = Rounded(UIFactory.Fill(t, "Outline", Color.Clear, UIShape.Rounded), radius);
        outline.OutlineWidth = 2f;
        outline.OutlineColor = Outline;
        var highlight = Rounded(UIFactory.Fill(t, "Player Highlight", Color.Clear, UIShape.Rounded), radius);
        highlight.OutlineWidth = 4f;
        highlight.OutlineColor = PlayerRim;
        // Off until LeaderboardRow.Initialize marks the row as the player's; the same call hides
        // the outline, so an initialized row wears one or the other.
        highlight.SceneObject.SetActive(false);

        // For Panel the inset is 70 * 0.12 = 8.4, which leaves a rank patch 70 - 16.8 = 53.2 high.
        var inset = look.Height * 0.12f;
        var rankPatch = Rounded(UIFactory.Image(t, "Rank Background", UIAnchor.Left, new Vector2(inset, 0f),
            new Vector2(look.RankWidth, look.Height - inset * 2f), UiTheme.PanelRaised, UIShape.Rounded), radius * 0.7f);
        // Taking off 1.2 insets rather than two makes the medal taller than its patch: 59.92
        // against 53.2 for Panel, about 3.4 over at top and bottom.
        var medalSize = look.Height - inset * 1.2f;
        var medal = UIFactory.Image(rankPatch.Transform, "Medal", UIAnchor.Center, Vector2.Zero, new Vector2(medalSize, medalSize), Color.White);
        medal.SceneObject.SetActive(false);
        var rank = UIFactory.FillLabel(rankPatch.Transform, "Rank", "-", look.FontSize, UiTheme.Text, bold: true);
        rank.MinFontSize = UiTheme.SmallSize;

        // Each column starts where the last one ends plus a gap of 22; for Panel the flag begins
        // at 8.4 + 132 + 22 = 162.4.
        var flagLeft = inset + look.RankWidth + 22f;
        var flagHeight = look.Height * 0.56f;
        var flagSize = new Vector2(flagHeight * LeaderboardAssets.FlagAspect, flagHeight);
        // Six units larger than the flag and shifted left by three, so a border of three shows all
        // round while the flag itself still starts at flagLeft.
        var frame = UIFactory.Image(t, "Flag Frame", UIAnchor.Left, new Vector2(flagLeft - 3f, 0f), flagSize + new Vector2(6f, 6f),
            Color.Black.WithAlpha(0.35f), UIShape.Rounded);
        frame.CornerRadius = 6f;
        frame.RaycastTarget = false;
        var flag = UIFactory.Image(frame.Transform, "Flag", UIAnchor.Center, Vector2.Zero, flagSize, Color.White);
        flag.RaycastTarget = false;
        frame.SceneObject.SetActive(false);

        var nameLeft = flagLeft + flagSize.X + 22f;
        var name = UIFactory.FillLabel(t, "Name", "-", look.FontSize, UiTheme.Text);
        // The right inset has to clear the score, which takes its width plus a margin of 24: for
        // Panel 190 + 28 = 218 against 214, leaving 4 units between them.
        name.Rect!.Stretch(nameLeft, 0f, look.ScoreWidth + 28f, 0f);
        name.Alignment = TextAlign.Left;
        // A long name is cut with an ellipsis rather than running under the score.
        name.Overflow = TextOverflow.Ellipsis;
        // Blank until a score is known: the player's row grows in before its count-up writes the first one.
        var score = UIFactory.Label(t, "Score", "", look.FontSize, UIAnchor.Right, new Vector2(-24f, 0f),
            new Vector2(look.ScoreWidth, look.Height), UiTheme.Text, TextAlign.Right, bold: true);
        score.MinFontSize = UiTheme.SmallSize;

        var flash = Effect(Rounded(UIFactory.Fill(t, "Flash", Color.White.WithAlpha(0f), UIShape.Rounded), radius), false, 0.45f, 1f, 0.7f);
        var swellImage = Rounded(UIFactory.Fill(t, "Swell", Color.Clear, UIShape.Rounded), radius);
        swellImage.OutlineWidth = 6f;
        swellImage.OutlineColor = PlayerRim;
        var swell = Effect(swellImage, true, 0.9f, 1.06f, 0.8f);

        // LeaderboardRow skips pieces that are null instead of throwing, so a forgotten assignment
        // shows up just as a part that never changes. Without FlagFrame, SetFlag would switch the
        // icon alone and the flag would stay hidden inside its inactive frame.
        return root.AddComponent<LeaderboardRow>(s =>
        {
            s.RankTxt = rank;
            s.FlagIcon = flag;
            s.FlagFrame = frame.SceneObject;
            s.PlayerName = name;
            s.Score = score;
            s.Background = background;
            s.BackgroundPlayer = highlight;
            s.RankBackground = rankPatch;
            s.Outline = outline.SceneObject;
            s.Medal = medal;
            s.FXValidation = new List<SceneObject> { flash, swell };
        });
    }

    private static UIImage Rounded(UIImage image, float radius)
    {
        image.CornerRadius = radius;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Returns the object already inactive. LeaderboardRow activates it in OnValidation and turns
    /// it off again in Initialize, so a reused row starts with no confirmation showing.
    /// </summary>
    private static SceneObject Effect(UIImage image, bool rim, float startAlpha, float endScale, float duration)
    {
        var obj = image.SceneObject;
        obj.AddComponent<RankConfirmEffect>(e =>
        {
            e.Image = image;
            e.Rim = rim;
            e.StartAlpha = startAlpha;
            e.EndScale = endScale;
            e.Duration = duration;
        });
        obj.SetActive(false);
        return obj;
    }
}

/*
 * Builds the page from the top down: title, podium card, table card and name entry, each placed by
 * its distance from the page's top edge. Build creates the rows first because the podium and the
 * LeaderboardTable are both handed the player's row, and the table before the name entry, which
 * passes typed names to it. The rival rows and the player's row are shared objects: the table
 * writes its texts into the same rows that the page shows and Parts returns.
 */
using System.Globalization;
using System.Numerics;
using Linkline.Game.Screens;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Leaderboard;

/// <summary>
/// The leaderboard tab of the home menu: the rivals around the player as they stood after the last climb, the
/// player's own row among them, and the name entry. The table's keeper lives outside the page, so the table
/// loads at start-up and takes every climb's rows while the page is hidden.
/// </summary>
public static class LeaderboardTabScene
{
    private const float CardWidth = 1000f;
    private const float CardPadding = 20f;
    /// <summary>
    /// Vertical positions are distances down from the top of the page and are negated where used.
    /// TableTop comes to 340 + 230 + 16 = 586, so a change to the podium moves the table and the
    /// name entry with it.
    /// </summary>
    private const float PodiumTop = 340f;
    private const float PodiumHeight = 230f;
    private const float TableTop = PodiumTop + PodiumHeight + 16f;
    private const float EntryHeight = 130f;
    public const string ClearLabel = "CLEAR";

    /// <summary>
    /// Rows holds the rivals without PlayerRow and is the same list instance as Table.Slots, so
    /// adding, removing or reordering entries here also changes what the table fills and saves.
    /// </summary>
    public sealed record Parts(
        SceneObject Page,
        LeaderboardTable Table,
        PlayerNameEntry NameEntry,
        UIInputField Field,
        UIButton Save,
        UIButton Reset,
        List<LeaderboardRow> Rows,
        LeaderboardRow PlayerRow);

    public static Parts Build(Transform page, LeaderboardAssets assets)
    {
        var world = page.SceneObject.World;
        var look = LeaderboardRowTemplate.Table;
        var data = assets.Data;
        // Distance from one row's top to the next: the row's height plus a gap of one and a half
        // margins.
        var pitch = look.Height + data.Margin * 1.5f;

        UIFactory.Label(page, "Leaderboard Title", "LEADERBOARD", UiTheme.HeadingSize, UIAnchor.Top, new Vector2(0f, -240f), new Vector2(960f, 100f),
            UiTheme.Text, bold: true);
        // The last row has no gap under it, so one gap is taken off before the padding is added.
        // Three rows give three heights, two gaps and 40 units of padding.
        var tableHeight = pitch * data.SlotCount - data.Margin * 1.5f + CardPadding * 2f;
        var card = UIFactory.Image(page, "Leaderboard Table Card", UIAnchor.Top, new Vector2(0f, -TableTop), new Vector2(CardWidth, tableHeight),
            UiTheme.Panel, UIShape.Rounded);
        card.CornerRadius = 36f;
        card.RaycastTarget = false;
        var body = UIFactory.Element(card.Transform, "Leaderboard Rows", UIAnchor.Stretch, Vector2.Zero, new Vector2(-CardPadding * 2f, -CardPadding * 2f));

        // Rows 0 .. P stand above the player's row, the rest below it, as the climb leaves them.
        var rivals = new List<LeaderboardRow>();
        LeaderboardRow? player = null;
        for (var place = 0; place < data.SlotCount; place++)
        {
            // The player stands at PlayerSlotIndex + 1, so index 4 leaves five rivals above, at
            // places 0 to 4. The sum must lie within 0 and SlotCount - 1, or no player row is
            // made.
            var isPlayer = place == data.PlayerSlotIndex + 1;
            var row = LeaderboardRowTemplate.Build(world, look, body.Transform);
            // Rivals are numbered by their position in the list, not by place: with the player at
            // place 5, the row at place 6 is "Leaderboard Row 5". The same index is the one
            // LeaderboardTable saves the row under.
            row.SceneObject.Name = isPlayer ? "Leaderboard Player Row" : "Leaderboard Row " + rivals.Count;
            row.RectTransform!.AnchoredPosition = new Vector2(0f, -place * pitch);
            // Every row starts in the colours of the player's start rank, as no stored rank has
            // been read yet.
            var colors = data.LeaderboardRankData.GetBackgroundColorsByRank(data.LeaderboardRankData.PlayerStartRank, isPlayer);
            row.Background!.Color = colors.BackgroundColor;
            row.RankBackground!.Color = colors.RankBackgroundColor;
            if (isPlayer)
            {
                row.Outline!.SetActive(false);
                row.IsPlayer = true;
                player = row;
            }
            else
            {
                rivals.Add(row);
            }
        }

        BuildPodium(page, assets, player!);

        // LeaderboardTable.Awake reads LeaderboardData, and Start loads the stored rows into
        // Slots, so the properties must be set before those run. A rival's flag is saved as its
        // index in Sprites, so reordering the flags would change which ones existing saves show.
        var table = world.CreateObject("Leaderboard Table").AddComponent<LeaderboardTable>(c =>
        {
            c.Sprites = assets.FlagSprites();
            c.Slots = rivals;
            c.PlayerSlot = player;
            c.PlayerFlag = assets.PlayerFlag;
            c.LeaderboardData = data;
        });

        var entryTop = TableTop + tableHeight + 36f;
        UIFactory.Label(page, "Name Caption", "YOUR NAME", UiTheme.CaptionSize, UIAnchor.Top, new Vector2(-CardWidth * 0.5f + 240f, -entryTop),
            new Vector2(480f, 56f), UiTheme.TextSecondary, TextAlign.Left, bold: true);
        var row2 = UIFactory.Element(page, "Name Entry", UIAnchor.Top, new Vector2(0f, -(entryTop + 62f)), new Vector2(CardWidth, EntryHeight));
        var field = UIFactory.InputField(row2.Transform, "Name Field", UIAnchor.Left, Vector2.Zero, new Vector2(500f, EntryHeight),
            UiTheme.PanelRaised, PlayerNameEntry.EnterName, UiTheme.BodySize);
        field.CharacterLimit = PlayerNameEntry.MaxNameLength;
        var save = UIFactory.Button(row2.Transform, "Save Button", UIAnchor.Right, new Vector2(-280f, 0f), new Vector2(200f, EntryHeight),
            UiTheme.Success, "SAVE", UiTheme.BodySize, shape: UIShape.Pill);
        // Empties the field: a pill that says so, with a cross, so it is not taken for a reset of anything more.
        var reset = UIFactory.Button(row2.Transform, "Clear Name Button", UIAnchor.Right, Vector2.Zero, new Vector2(260f, EntryHeight),
            UiTheme.Control, shape: UIShape.Pill);
        UIFactory.Label(reset.Transform, "Label", ClearLabel, UiTheme.BodySize, UIAnchor.Center, new Vector2(28f, 0f), new Vector2(170f, 80f),
            UiTheme.Text, bold: true).RaycastTarget = false;
        var cross = UIFactory.Element(reset.Transform, "Cross", UIAnchor.Left, new Vector2(58f, 0f), Vector2.Zero).Transform;
        foreach (var angle in new[] { 45f, -45f })
        {
            ControlIcons.Icon(cross, "Bar", UIAnchor.Center, Vector2.Zero, new Vector2(40f, 8f), UiTheme.Text, Sprite.Capsule)
                .Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        }
        // If the placeholder is not a UIText the cast gives null, and the entry then clears the
        // field without showing a hint.
        var entry = row2.SceneObject.AddComponent<PlayerNameEntry>(n =>
        {
            n.Table = table;
            n.InputField = field;
            n.PlaceHolder = field.Placeholder as UIText;
        });
        // The button and the submit event share one path. The submitted argument is dropped
        // because SaveName reads the field's text itself.
        save.OnClick.AddListener(entry.SaveName);
        field.OnSubmit.AddListener(_ => entry.SaveName());
        reset.OnClick.AddListener(entry.ResetField);
        return new Parts(page.SceneObject, table, entry, field, save, reset, rivals, player!);
    }

    /// <summary>The top three over the table: first in the middle and raised, second on the left, third on the right.</summary>
    private static void BuildPodium(Transform page, LeaderboardAssets assets, LeaderboardRow player)
    {
        var card = UIFactory.Image(page, "Top Three", UIAnchor.Top, new Vector2(0f, -PodiumTop), new Vector2(CardWidth, PodiumHeight),
            UiTheme.Panel, UIShape.Rounded);
        card.CornerRadius = 36f;
        card.RaycastTarget = false;
        var texts = new List<(UIText, UIText)>();
        for (var place = 1; place <= LeaderboardPodium.Places; place++)
        {
            var first = place == 1;
            // Columns are 310 wide and 330 apart, which leaves 20 between them. The outer edges
            // reach 330 + 155 = 485, inside the card's half width of 500.
            var x = first ? 0f : place == 2 ? -330f : 330f;
            var column = UIFactory.Element(card.Transform, "Place " + place, UIAnchor.Center, new Vector2(x, first ? 10f : -6f), new Vector2(310f, 220f));
            var medalSize = first ? 104f : 88f;
            var medal = UIFactory.Image(column.Transform, "Medal", UIAnchor.Center, new Vector2(0f, 48f), new Vector2(medalSize, medalSize), Color.White);
            medal.Sprite = assets.Data.GetMedalByRank(place);
            medal.RaycastTarget = false;
            UIFactory.Label(medal.Transform, "Place", place.ToString(CultureInfo.InvariantCulture), medalSize * 0.4f, UIAnchor.Center, Vector2.Zero,
                new Vector2(medalSize, medalSize), UiTheme.Text, bold: true).RaycastTarget = false;
            var name = UIFactory.Label(column.Transform, "Name", "", UiTheme.CaptionSize, UIAnchor.Center, new Vector2(0f, -30f), new Vector2(300f, 56f),
                UiTheme.Text, bold: true);
            name.Overflow = TextOverflow.Shrink;
            name.MinFontSize = UiTheme.SmallSize * 0.8f;
            var score = UIFactory.Label(column.Transform, "Score", "", UiTheme.SmallSize, UIAnchor.Center, new Vector2(0f, -78f), new Vector2(300f, 50f),
                UiTheme.TextSecondary, bold: true);
            // Added in place order, so index 0 holds the texts of first place.
            texts.Add((name, score));
        }
        // The same three leaders in every run, from the rivals' own names, short enough to stand in their column.
        var names = assets.Names.Strings.Where(n => n.Length <= 12).ToList();
        card.SceneObject.AddComponent<LeaderboardPodium>(p =>
        {
            // Picks at one, three and five sevenths of the list: 70 names give indices 10, 30 and
            // 50. At least three short names are needed for three different picks, and an empty
            // list throws. The 7 fits three places; a fourth would index names.Count, past the
            // end.
            p.Leaders = Enumerable.Range(0, LeaderboardPodium.Places).Select(i => names[(2 * i + 1) * names.Count / 7]).ToList();
            p.TopScore = assets.Data.LeaderboardRankData.MaxScore;
            p.Texts = texts;
            p.Player = player;
        });
    }
}

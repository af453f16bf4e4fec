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
    private const float TableTop = 360f;
    private const float EntryHeight = 130f;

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
        var pitch = look.Height + data.Margin * 1.5f;

        UIFactory.Label(page, "Leaderboard Title", "LEADERBOARD", UiTheme.HeadingSize, UIAnchor.Top, new Vector2(0f, -240f), new Vector2(960f, 100f),
            UiTheme.Text, bold: true);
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
            var isPlayer = place == data.PlayerSlotIndex + 1;
            var row = LeaderboardRowTemplate.Build(world, look, body.Transform);
            row.SceneObject.Name = isPlayer ? "Leaderboard Player Row" : "Leaderboard Row " + rivals.Count;
            row.RectTransform!.AnchoredPosition = new Vector2(0f, -place * pitch);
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

        var table = world.CreateObject("Leaderboard Table").AddComponent<LeaderboardTable>(c =>
        {
            c.Sprites = assets.FlagSprites();
            c.Slots = rivals;
            c.PlayerSlot = player;
            c.PlayerFlag = assets.PlayerFlag;
            c.LeaderboardData = data;
        });

        var entryTop = TableTop + tableHeight + 60f;
        UIFactory.Label(page, "Name Caption", "YOUR NAME", UiTheme.CaptionSize, UIAnchor.Top, new Vector2(-CardWidth * 0.5f + 240f, -entryTop),
            new Vector2(480f, 56f), UiTheme.TextSecondary, TextAlign.Left, bold: true);
        var row2 = UIFactory.Element(page, "Name Entry", UIAnchor.Top, new Vector2(0f, -(entryTop + 70f)), new Vector2(CardWidth, EntryHeight));
        var field = UIFactory.InputField(row2.Transform, "Name Field", UIAnchor.Left, Vector2.Zero, new Vector2(600f, EntryHeight),
            UiTheme.PanelRaised, PlayerNameEntry.EnterName, UiTheme.BodySize);
        field.CharacterLimit = PlayerNameEntry.MaxNameLength;
        var save = UIFactory.Button(row2.Transform, "Save Button", UIAnchor.Right, new Vector2(-180f, 0f), new Vector2(200f, EntryHeight),
            UiTheme.Success, "SAVE", UiTheme.BodySize, shape: UIShape.Pill);
        var reset = UIFactory.Button(row2.Transform, "Reset Button", UIAnchor.Right, Vector2.Zero, new Vector2(160f, EntryHeight),
            UiTheme.Control, "RESET", UiTheme.SmallSize, shape: UIShape.Pill);
        var entry = row2.SceneObject.AddComponent<PlayerNameEntry>(n =>
        {
            n.InputField = field;
            n.PlaceHolder = field.Placeholder as UIText;
        });
        save.OnClick.AddListener(entry.SaveName);
        reset.OnClick.AddListener(entry.ResetField);
        return new Parts(page.SceneObject, table, entry, field, save, reset, rivals, player!);
    }
}

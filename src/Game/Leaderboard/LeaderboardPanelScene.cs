using System.Numerics;
using Linkline.Game.Screens;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Leaderboard;

/// <summary>
/// The leaderboard card of the result screen: a masked window of rows in which the player's row climbs. It is
/// built into the panel's second child, which the result screen shrinks to nothing when it closes and which
/// grows back (and starts a climb) each time a won level opens the panel.
/// </summary>
public static class LeaderboardPanelScene
{
    private const float CardPadding = 12f;
    /// <summary>Above the rows: the list stands clear of the card's top edge, where the climb's badge sits.</summary>
    private const float TopPadding = 28f;
    /// <summary>The card sits a little below the panel's own rectangle, clear of the result card above it.</summary>
    private const float Drop = 56f;
    private static readonly Vector2 BadgeSize = new(200f, 64f);
    /// <summary>Room at the sides so the player's row, grown during the climb, stays inside the mask.</summary>
    private const float SideRoom = 44f;

    public sealed record Parts(ResultClimb Driver, LeaderboardClimb View, UIRect Viewport, UIRect SlotParent);

    public static Parts Build(Transform board, LeaderboardAssets assets)
    {
        var world = board.SceneObject.World;
        var look = LeaderboardRowTemplate.Panel;
        var data = assets.Data;
        var pitch = look.Height + data.Margin;
        // One row more than the slots above the player are shown: the last recycling puts a rival there.
        var viewportHeight = pitch * data.SlotCount - data.Margin;
        var cardHeight = viewportHeight + CardPadding + TopPadding;

        var shadow = UIFactory.Image(board, "Leaderboard Card Shadow", UIAnchor.StretchBottom, new Vector2(0f, -Drop - 10f), new Vector2(0f, cardHeight),
            UiTheme.Dim.WithAlpha(0.45f), UIShape.Rounded);
        shadow.CornerRadius = 36f;
        shadow.RaycastTarget = false;
        var card = UIFactory.Image(board, "Leaderboard Card", UIAnchor.StretchBottom, new Vector2(0f, -Drop), new Vector2(0f, cardHeight),
            UiTheme.Panel, UIShape.Rounded);
        card.CornerRadius = 36f;
        card.RaycastTarget = false;

        var viewport = UIFactory.Element(card.Transform, "Leaderboard Viewport", UIAnchor.StretchTop, new Vector2(0f, -TopPadding),
            new Vector2(-CardPadding * 2f, viewportHeight));
        viewport.SceneObject.AddComponent<UIRectMask>();
        var slots = UIFactory.Element(viewport.Transform, "Leaderboard Slots", UIAnchor.StretchTop, Vector2.Zero, new Vector2(-SideRoom * 2f, 0f));

        // Straddling the card's top edge at the right, over the scores' column, clear of the first row.
        var badge = UIFactory.Image(card.Transform, "Climb Badge", UIAnchor.TopRight, new Vector2(-40f, BadgeSize.Y / 2f + 12f), BadgeSize,
            UiTheme.Success, UIShape.Pill);
        badge.RaycastTarget = false;
        var badgeText = UIFactory.FillLabel(badge.Transform, "Climb Text", LeaderboardClimb.ClimbMark + "0", UiTheme.SmallSize,
            UiTheme.Text, bold: true);
        badgeText.RaycastTarget = false;
        badge.SceneObject.SetActive(false);

        var view = card.SceneObject.AddComponent<LeaderboardClimb>(v =>
        {
            v.SlotParent = slots;
            v.ClimbBadge = badge.SceneObject;
            v.ClimbText = badgeText;
            v.SlotPrefab = LeaderboardRowTemplate.Create(look);
            v.LeaderboardData = data;
            v.LeaderboardAnimationData = assets.Animation;
            v.NamePool = assets.Names;
            v.FlagPool = assets.CreateFlagPool();
        });
        var driver = board.SceneObject.AddComponent<ResultClimb>(d =>
        {
            d.PlayerFlag = assets.PlayerFlag;
            d.Leaderboard = view;
        });
        // Grows in every time the panel opens.
        board.LocalScale = Vector3.Zero;
        return new Parts(driver, view, viewport, slots);
    }
}

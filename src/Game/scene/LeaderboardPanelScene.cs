using System.Numerics;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;
using Tarvel.Meta;
using Tarvel.Meta.Demo;

/// <summary>
/// The leaderboard card of the result screen: a masked window of rows in which the player's row climbs. It is
/// built into the panel's second child, which the result screen shrinks to nothing when it closes and which
/// grows back (and starts a climb) each time a won level opens the panel.
/// </summary>
public static class LeaderboardPanelScene
{
    private const float CardPadding = 12f;
    /// <summary>The card sits a little below the panel's own rectangle, clear of the result card above it.</summary>
    private const float Drop = 40f;
    /// <summary>Room at the sides so the player's row, grown during the climb, stays inside the mask.</summary>
    private const float SideRoom = 44f;

    public sealed record Parts(LeaderboardTest Driver, LeaderboardLayoutView View, UIRect Viewport, UIRect SlotParent);

    public static Parts Build(Transform board, LeaderboardAssets assets)
    {
        var world = board.SceneObject.World;
        var look = LeaderboardRowTemplate.Panel;
        var data = assets.Data;
        var pitch = look.Height + data.margin;
        // One row more than the slots above the player are shown: the last recycling puts a rival there.
        var viewportHeight = pitch * data.slotCount - data.margin;
        var cardHeight = viewportHeight + CardPadding * 2f;

        var shadow = UIFactory.Image(board, "Leaderboard Card Shadow", UIAnchor.StretchBottom, new Vector2(0f, -Drop - 10f), new Vector2(0f, cardHeight),
            UiTheme.Dim.WithAlpha(0.45f), UIShape.Rounded);
        shadow.CornerRadius = 36f;
        shadow.RaycastTarget = false;
        var card = UIFactory.Image(board, "Leaderboard Card", UIAnchor.StretchBottom, new Vector2(0f, -Drop), new Vector2(0f, cardHeight),
            UiTheme.Panel, UIShape.Rounded);
        card.CornerRadius = 36f;
        card.RaycastTarget = false;

        var viewport = UIFactory.Element(card.Transform, "Leaderboard Viewport", UIAnchor.StretchTop, new Vector2(0f, -CardPadding),
            new Vector2(-CardPadding * 2f, viewportHeight));
        viewport.SceneObject.AddComponent<UIRectMask>();
        var slots = UIFactory.Element(viewport.Transform, "Leaderboard Slots", UIAnchor.StretchTop, Vector2.Zero, new Vector2(-SideRoom * 2f, 0f));

        var view = card.SceneObject.AddComponent<LeaderboardLayoutView>(v =>
        {
            v.m_SlotParent = slots;
            v.m_SlotPrefab = LeaderboardRowTemplate.Create(look);
            v.m_LeaderboardData = data;
            v.m_LeaderboardAnimationData = assets.Animation;
            v.m_PseudoPool = assets.Names;
            v.m_FlagPool = assets.CreateFlagPool();
        });
        var driver = board.SceneObject.AddComponent<LeaderboardTest>(d =>
        {
            d.playerFlag = assets.PlayerFlag;
            d.leaderboard = view;
        });
        // Grows in every time the panel opens.
        board.LocalScale = Vector3.Zero;
        return new Parts(driver, view, viewport, slots);
    }
}

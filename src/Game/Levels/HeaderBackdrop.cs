using Linkline.Platform.Scene;

namespace Linkline.Game.Levels;

/// <summary>
/// Puts a card's dark backdrop over the header too while the card is up: the header draws above every screen, so the
/// card's own backdrop cannot reach it. The header keeps its coin counter above the backdrop, for the coins that fly to it.
/// </summary>
public sealed class HeaderBackdrop : Behaviour
{
    public SceneObject? Backdrop { get; set; }
    /// <summary>The cards whose backdrop goes on over the header while they are shown.</summary>
    public List<SceneObject> Cards { get; set; } = new();

    protected override void LateUpdate()
    {
        if (Backdrop is null)
        {
            return;
        }
        var shown = Cards.Exists(card => card.Exists() && card.ActiveInHierarchy);
        if (Backdrop.ActiveSelf != shown)
        {
            Backdrop.SetActive(shown);
        }
    }
}

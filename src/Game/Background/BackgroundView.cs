using System.Numerics;
using Linkline.Game.Screens;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;

namespace Linkline.Game.Background;

/// <summary>
/// The background behind the board: the scene's own gradient, and over it the look of the current ten levels.
/// It hangs under the camera, so it fills the view at every camera size and turn.
/// </summary>
public static class BackgroundView
{
    public const int SortingOrder = -1000;
    /// <summary>Behind the board, which lies at depth 0; the camera stands in front of it.</summary>
    private const float Depth = 20f;

    public static BackgroundCycle Build(World world, Camera camera, IReadOnlyList<BackgroundLook> looks, int changeFrequency)
    {
        var background = world.CreateObject("Background", camera.Transform);
        background.Transform.LocalPosition = new Vector3(0f, 0f, Depth);
        background.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Sprite.Square;
            r.Size = new Vector2(1.6f, 1.6f);
            r.Material = new Material("gradient", UiTheme.BackgroundTop, UiTheme.BackgroundBottom);
            r.SortingOrder = SortingOrder;
        });
        background.AddComponent<BackgroundFit>(f => f.Camera = camera);

        var look = world.CreateObject("Look", background.Transform);
        var surface = look.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Sprite.Square;
            r.Size = new Vector2(1.6f, 1.6f);
            r.SortingOrder = SortingOrder + 1;
        });
        look.AddComponent<BackgroundDecoration>(d =>
        {
            d.Surface = surface;
            d.Looks = looks.ToList();
        });
        look.SetActive(false);

        return background.AddComponent<BackgroundCycle>(c =>
        {
            c.ChangeFrequency = changeFrequency;
            c.Backgrounds = looks.Select(l => l.Material).ToList();
            c.MeshRenderer = surface;
        });
    }
}

/*
 * Checks tweens that animate a renderer's colours and are advanced by the world's step. Create
 * supplies a world with one tinted sprite and Run steps it frame by frame. The renderer also
 * serves as the key by which world.Tweens pauses, completes or looks up its tweens.
 */
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;

namespace Linkline.Platform.Tests.Rendering;

public class RendererTweenTests
{
    private const float Frame = 1 / 60f;

    private static (World World, SpriteRenderer Sprite) Create()
    {
        // Rethrowing makes an exception inside a tween surface from Step, which is what gives the
        // destroyed-sprite test its meaning.
        var world = new World { RethrowExceptions = true };
        var sprite = world.CreateObject("marker").AddComponent<SpriteRenderer>(s => s.Color = new Color(1f, 0.5f, 0.25f));
        return (world, sprite);
    }

    private static void Run(World world, float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            world.Step(Frame);
        }
    }

    [Fact]
    public void Fade_changes_only_the_alpha_and_lands_on_it()
    {
        var (world, sprite) = Create();
        var completed = false;
        sprite.TweenFade(0f, 0.3f).OnComplete(() => completed = true);

        Run(world, 0.15f);
        Assert.InRange(sprite.Color.A, 0.01f, 0.99f);
        // The total of 0.4 seconds overshoots the 0.3 of the tween, so the exact end value also
        // proves that it does not run past it.
        Run(world, 0.25f);

        Assert.True(completed);
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 0f), sprite.Color);
    }

    [Fact]
    public void Colour_and_material_colour_tweens_reach_their_end()
    {
        var (world, sprite) = Create();
        // The two tweens run on the same sprite at the same time, so starting the second must not
        // cancel the first.
        sprite.TweenColor(Color.Black, 0.2f);
        sprite.TweenMaterialColor(new Color(0f, 1f, 0f, 0.5f), 0.2f);

        Run(world, 0.3f);

        Assert.Equal(Color.Black, sprite.Color);
        Assert.Equal(new Color(0f, 1f, 0f, 0.5f), sprite.MaterialColor);
    }

    [Fact]
    public void Renderer_tweens_pause_and_complete_by_the_renderer()
    {
        var (world, sprite) = Create();
        sprite.TweenFade(0f, 1f);
        Run(world, 0.1f);

        // The return value is the number of tweens paused.
        Assert.Equal(1, world.Tweens.Pause(sprite));
        var paused = sprite.Color.A;
        Run(world, 0.5f);
        Assert.Equal(paused, sprite.Color.A);

        // Completing jumps to the end value without another step, even though the tween is paused.
        world.Tweens.Complete(sprite);
        Assert.Equal(0f, sprite.Color.A);
    }

    [Fact]
    public void Fade_of_a_destroyed_sprite_ends_quietly()
    {
        var (world, sprite) = Create();
        sprite.TweenFade(0f, 0.5f);

        world.Destroy(sprite.SceneObject);
        // Running past the tween's length shows that it neither touches the destroyed sprite with
        // an error nor stays registered.
        Run(world, 1f);

        Assert.False(world.Tweens.IsTweening(sprite));
    }
}

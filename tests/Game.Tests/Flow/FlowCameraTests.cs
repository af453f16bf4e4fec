/*
 * Checks the camera's size changes, shake and quarter turns, together with the background that
 * changes as levels go by. Each test opens a scene, calls one of these parts directly or through
 * its control, and steps time to look at it both midway and at rest. Requests that arrive during a
 * running animation get the most attention: a second size or shake is dropped, while a second turn
 * adds to the first. The pointer tests then confirm that screen positions still lead to the right
 * object once the view has been turned.
 */
using System.Numerics;
using Linkline.Game.Background;
using Linkline.Game.Board;
using Linkline.Game.CameraRig;
using Linkline.Game.Tests.Support;
using Linkline.Platform.Physics;
using Linkline.Platform.UI;
using Linkline.Puzzle;

namespace Linkline.Game.Tests.Flow;

public sealed class FlowCameraTests
{
    [Fact]
    public void Two_size_requests_within_half_a_second_keep_the_first()
    {
        var scene = new FlowScene(storedLevel: 4).Open();
        var cameraController = scene.World.The<CameraFraming>();
        var start = scene.Camera.OrthographicSize;

        cameraController.SetSize(8f);
        scene.Seconds(0.2f);
        // This request comes 0.2 seconds into the first one and is dropped: at 0.6 seconds the
        // size is exactly 8 and one request has been logged. The same call is accepted once the
        // first has ended.
        cameraController.SetSize(11f);
        Assert.NotEqual(start, scene.Camera.OrthographicSize);
        scene.Seconds(0.4f);

        Assert.Equal(8f, scene.Camera.OrthographicSize);
        Assert.Equal(1, scene.Test.LogSink.Count("SetSize"));
        cameraController.SetSize(11f);
        scene.Seconds(0.6f);
        Assert.Equal(11f, scene.Camera.OrthographicSize);
    }

    [Fact]
    public void The_size_overshoots_a_little_before_it_settles()
    {
        var scene = new FlowScene(storedLevel: 4).Open();
        var sizes = new List<float>();
        scene.World.The<CameraFraming>().SetSize(8f);
        // The size is sampled on every step because the overshoot lies between start and end. The
        // last sample must equal 8 exactly, so the animation has to finish on its target.
        for (var i = 0; i < 40; i++)
        {
            scene.Test.Step();
            sizes.Add(scene.Camera.OrthographicSize);
        }

        Assert.True(sizes.Max() > 8f);
        Assert.Equal(8f, sizes[^1]);
    }

    /// <summary>
    /// The steps count full tens and the two looks take turns: level 10 is the first step with look
    /// 0, 20 the second with look 1, and 30 the third with look 0 again. Level 25 still belongs to
    /// the second step, and level 9 has none, so its surface stays hidden.
    /// </summary>
    [Theory]
    [InlineData(9, false, 0)]
    [InlineData(10, true, 0)]
    [InlineData(20, true, 1)]
    [InlineData(30, true, 0)]
    [InlineData(25, true, 1)]
    public void The_background_steps_every_ten_levels_through_the_looks(int level, bool stepped, int look)
    {
        var scene = new FlowScene(storedLevel: level).Open();
        var background = scene.World.The<BackgroundCycle>();
        var surface = background.Transform.GetChild(0).SceneObject;

        Assert.Equal(stepped, surface.ActiveSelf);
        if (stepped)
        {
            Assert.Equal(look, background.CurrentBackgroundIndex);
            Assert.Same(scene.Content.Backgrounds[look].Material, background.MeshRenderer!.Material);
        }
    }

    [Fact]
    public void The_background_only_moves_forward_within_a_scene()
    {
        var scene = new FlowScene(storedLevel: 25).Open();
        var background = scene.World.The<BackgroundCycle>();

        // Level 26 is still in the second ten, so look 1 stays. Level 30 reaches the third step
        // and look 0. Going back to level 5 changes nothing: the last step remains 3 and the
        // surface stays visible.
        scene.LevelManager.JumpToLevel(26);
        Assert.Equal(1, background.CurrentBackgroundIndex);
        scene.Seconds(2.1f);
        scene.LevelManager.JumpToLevel(30);
        Assert.Equal(0, background.CurrentBackgroundIndex);
        Assert.True(scene.Test.Logged("Kalan 3"));
        scene.Seconds(2.1f);
        scene.LevelManager.JumpToLevel(5);
        Assert.Equal(0, background.CurrentBackgroundIndex);
        Assert.Equal(3, background.LastLevelChange);
        Assert.True(background.Transform.GetChild(0).SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_shake_request_during_a_shake_is_dropped_and_both_gains_end_at_zero()
    {
        var scene = new FlowScene(storedLevel: 4).Open();
        var shake = scene.World.The<CameraShake>();
        var noise = shake.NoiseStage!;

        // The first value is the length in seconds, the second caps the amplitude gain and the
        // third is the frequency gain, as the checks at 0.25 seconds show.
        shake.Shake(0.5f, 2f, 3f);
        scene.Seconds(0.25f);
        Assert.Equal(3f, noise.FrequencyGain);
        Assert.InRange(noise.AmplitudeGain, 0.1f, 2f);
        Assert.NotEqual(Vector3.Zero, scene.Camera.ShakeOffset);
        // Had this longer, stronger request been taken, the frequency would read 9 and the shake
        // would still be running at the check below.
        shake.Shake(5f, 9f, 9f);
        Assert.Equal(3f, noise.FrequencyGain);

        scene.Seconds(0.3f);
        Assert.False(shake.IsShaking);
        Assert.Equal(0f, noise.FrequencyGain);
        // The frequency is already zero when the shake ends, but the amplitude is given another
        // 0.6 seconds to fade out before it is checked.
        scene.Seconds(0.6f);
        Assert.Equal(0f, noise.AmplitudeGain);
        Assert.Equal(Vector3.Zero, scene.Camera.ShakeOffset);
    }

    [Fact]
    public void The_development_key_shakes_with_the_configured_values()
    {
        var scene = new FlowScene(storedLevel: 4).Open();

        scene.Press(Linkline.Platform.Input.Key.K);

        var shake = scene.World.The<CameraShake>();
        Assert.True(shake.IsShaking);
        Assert.Equal(ShippedFiles.Flow.ShakeFrequency, shake.NoiseStage!.FrequencyGain);
    }

    [Fact]
    public void Two_quick_left_turns_end_exactly_half_a_turn_from_the_start()
    {
        var scene = new FlowScene(storedLevel: 4).Open();
        var rotator = scene.World.The<BoardRotator>();
        var pivot = rotator.CameraOriginRef!;

        rotator.RotateLeft();
        scene.Seconds(0.15f);
        // The second turn starts while the first is still moving. Targets add up, 90 plus 90, so
        // the pivot must come to rest at 180 and not at 90 past wherever it was interrupted.
        rotator.RotateLeft();
        scene.Seconds(1.2f);

        Assert.Equal(180f, rotator.TargetDegree);
        Assert.Equal(180f, pivot.LocalEulerAngles.Z, 3);
        rotator.RotateRight();
        scene.Seconds(1.1f);
        Assert.Equal(90f, pivot.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void A_left_turn_during_a_right_turn_comes_to_rest_at_the_start()
    {
        var scene = new FlowScene(storedLevel: 4).Open();
        var rotator = scene.World.The<BoardRotator>();

        rotator.RotateRight();
        scene.Seconds(0.3f);
        // A right turn takes 90 from the target and a left turn adds 90, so the target is back at
        // 0 although the pivot was still moving.
        rotator.RotateLeft();
        scene.Seconds(1.1f);

        Assert.Equal(0f, rotator.TargetDegree);
        Assert.Equal(0f, Normalised(rotator.CameraOriginRef!.LocalEulerAngles.Z), 3);
    }

    [Fact]
    public void Four_left_turns_bring_the_view_back()
    {
        var scene = new FlowScene(storedLevel: 4).Open();
        var rotator = scene.World.The<BoardRotator>();

        for (var i = 0; i < 4; i++)
        {
            rotator.RotateLeft();
            scene.Seconds(1.05f);
        }

        // The target keeps adding up and isn't wrapped at a full turn, so it reads 360 while the
        // pivot's angle is compared after normalising.
        Assert.Equal(360f, rotator.TargetDegree);
        Assert.Equal(0f, Normalised(rotator.CameraOriginRef!.LocalEulerAngles.Z), 3);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void After_a_turn_the_pointer_ray_still_finds_the_box_under_the_pointer(int turns)
    {
        var scene = new FlowScene(storedLevel: 4).Open();
        var box = scene.World.CreateObject("Probe");
        // The box stands away from the centre, since a point on the turning axis would stay at the
        // same place on screen.
        box.Transform.Position = new Vector3(2f, 1f, 0f);
        box.AddComponent<TouchArea>(a =>
        {
            a.Size = new Vector3(0.5f, 0.5f, 1f);
            a.Layer = "Grid";
        });
        var rotator = scene.World.The<BoardRotator>();
        for (var i = 0; i < turns; i++)
        {
            rotator.RotateLeft();
            scene.Seconds(1.05f);
        }

        var camera = scene.Camera;
        var screen = camera.WorldToScreenPoint(box.Transform.Position);
        var hits = scene.World.Physics.RaycastAll(camera.ScreenPointToRay(screen), 100f, "Grid");

        Assert.Contains(hits, h => h.Area.SceneObject == box);
        // Where the box would appear without a turn: the screen centre plus its world offset in
        // pixels. At 100 pixels per unit that is (740, 1060). A distance above 10 proves that the
        // view really turned, so the hit above isn't just the unturned case.
        var unturned = new Vector2(540f, 960f) + new Vector2(2f, 1f) * camera.PixelsPerUnit;
        Assert.True(Vector2.Distance(unturned, screen) > 10f);
    }

    [Fact]
    public void The_rotation_controls_show_when_play_starts_and_hide_when_the_level_ends()
    {
        var scene = new FlowScene(storedLevel: 4).Open();
        scene.Tap(scene.Find("Play Button").GetComponent<UIButton>()!);
        scene.Seconds(0.3f);
        Assert.True(scene.IsShown("Rotate Left"));

        scene.Tap(scene.Find("Rotate Left").GetComponent<UIButton>()!);
        scene.Seconds(1.1f);
        Assert.Equal(90f, scene.World.The<BoardRotator>().TargetDegree);

        // No time passes between the win and these checks, so the controls have to be hidden at
        // once.
        scene.UI.SuccessGame();
        Assert.False(scene.IsShown("Rotate Left"));
        Assert.False(scene.IsShown("Rotate Right"));
    }

    /// <summary>
    /// Brings an angle into the range from -180 up to but not including 180, so that values on
    /// either side of a full turn compare near zero. For 359.9 the steps give 899.9, then 179.9,
    /// then -0.1; for 360 they give 540, 180 and 0. Adding 540 keeps the second remainder positive,
    /// since the C# remainder takes the sign of its left operand.
    /// </summary>
    private static float Normalised(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void After_turns_a_press_still_picks_the_tile_under_the_pointer(int turns)
    {
        var scene = new FlowScene();
        var map = scene.Content.Maps[0].Maps[0];
        var blue = ShippedFiles.Board.ColorMappings[0].KeyColor;
        // The map is painted before Open, because the tiles are made from its pixels when the
        // board is built.
        map.SetPixel(0, 0, blue);
        map.SetPixel(3, 1, blue);
        scene.Open();
        scene.Tap(new Vector2(540f, 1500f));
        var rotator = scene.World.The<BoardRotator>();
        for (var i = 0; i < turns; i++)
        {
            rotator.RotateLeft();
            scene.Seconds(1.05f);
        }

        var node = scene.Board.Tiles[0, 0];
        // The tile's position goes through the turned camera, so the press lands elsewhere on
        // screen for each number of turns, yet it must always pick tile 0x0.
        var screen = scene.Camera.WorldToScreenPoint(node.Transform.Position);
        scene.World.Input.Press(screen);
        scene.Test.Step();

        Assert.True(scene.Pointer.IsDragging);
        Assert.Equal(PathType.Blue, scene.Pointer.CurrentPathColor);
        Assert.Contains(scene.Test.LogSink.Lines, l => l.Text.StartsWith("Hit 0x0 ", StringComparison.Ordinal));
    }
}

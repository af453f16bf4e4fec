/*
 * Guards the wiring of the scene in two ways: UnwiredParts.In lists the parts left unset in a
 * world, and a behaviour used without a part throws. The full game scene must give an empty list
 * at the start and again after a level change and a reload. The check itself is tried on a small
 * world with known gaps, which gives its empty list a meaning.
 */
using Linkline.Game.Background;
using Linkline.Game.Core;
using Linkline.Game.Levels;
using Linkline.Game.Tests.Flow;
using Linkline.Game.Tests.Menus;
using Linkline.Game.Tests.Support;
using Linkline.Platform.Scene;

namespace Linkline.Game.Tests.Core;

/// <summary>The game scene gives every behaviour the parts it works with; a part not given is a loud fault, not a quiet no-op.</summary>
public sealed class WiringTests
{
    [Fact]
    public void The_game_scene_gives_every_wired_part_on_every_screen()
    {
        var scene = new FlowScene(storedLevel: 5, menus: MenusScene.Shipped);
        scene.Test.StepSeconds(1f);
        Assert.Empty(UnwiredParts.In(scene.World));

        // The level played and a reload build more of the scene; those are wired too.
        scene.LevelManager.JumpToLevel(7);
        scene.Test.StepSeconds(3f);
        scene.LevelManager.ReloadCurrentScene();
        scene.Test.StepSeconds(1f);
        Assert.Empty(UnwiredParts.In(scene.World));
    }

    /// <summary>
    /// The key is the type and the part joined by a dot, and the test splits it to build the
    /// expected message, so both halves must match the names in the code. LevelMaps.Levels gives:
    /// LevelMaps on "Lonely" was not given its Levels by the scene builder.
    /// </summary>
    public static TheoryData<string, Action<SceneObject>> Unwired => new()
    {
        { "LevelMaps.Levels", o => o.AddComponent<LevelMaps>().OpenMap(3) },
        { "BackgroundCycle.Levels", o => o.AddComponent<BackgroundCycle>().CheckStatus() },
        { "BoardRestart.Board", o => o.AddComponent<BoardRestart>().Restart() },
    };

    [Theory]
    [MemberData(nameof(Unwired))]
    public void A_behaviour_used_without_a_part_fails_naming_itself_the_object_and_the_part(string part, Action<SceneObject> use)
    {
        var test = new TestWorld();
        var obj = test.World.CreateObject("Lonely");

        var fault = Assert.Throws<InvalidOperationException>(() => use(obj));

        var (type, name) = (part.Split('.')[0], part.Split('.')[1]);
        Assert.Equal($"{type} on \"Lonely\" was not given its {name} by the scene builder", fault.Message);
    }

    [Fact]
    public void The_check_lists_every_part_left_unset_also_on_hidden_objects_and_not_the_given_ones()
    {
        var test = new TestWorld();
        var hidden = test.World.CreateObject("Hidden");
        hidden.AddComponent<BoardRestart>();
        hidden.SetActive(false);
        var managers = test.World.CreateObject("Managers");
        var levels = managers.AddComponent<LevelManager>();
        // Only Levels is given here, so Flow of the same component must still be listed.
        managers.AddComponent<LevelMaps>(m => m.Levels = levels);

        var missing = UnwiredParts.In(test.World);
        // Asking for single entries instead of comparing the whole list leaves room for other
        // unset parts of these behaviours.
        Assert.Contains("BoardRestart.Board on \"Hidden\"", missing);
        Assert.Contains("BoardRestart.Flow on \"Hidden\"", missing);
        Assert.Contains("LevelManager.Maps on \"Managers\"", missing);
        Assert.Contains("LevelMaps.Flow on \"Managers\"", missing);
        Assert.DoesNotContain("LevelMaps.Levels on \"Managers\"", missing);
    }
}

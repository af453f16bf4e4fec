using Linkline.Platform.Scene;

/// <summary>
/// What the game scene is built from, loaded once at start-up and kept across scene reloads: the level sequence
/// with its map images, the flow's values, the background looks, and the builder of the board's own objects.
/// </summary>
public sealed record GameContent(
    List<MapManager.Level> LevelSequence,
    List<MapManager.Map> Maps,
    FlowSettings Flow,
    List<BackgroundLook> Backgrounds,
    Action<World, SceneRig> BuildBoard);

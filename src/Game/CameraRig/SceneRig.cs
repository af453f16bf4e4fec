using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;

namespace Linkline.Game.CameraRig;

/// <summary>The scene's fixed pieces that the board hangs its own objects on.</summary>
public sealed record SceneRig(Camera Camera, Transform CameraOrigin, ParticleEffect Confetti, CameraFraming Framing);

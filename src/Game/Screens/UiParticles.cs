using System.Numerics;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Screens;

/// <summary>
/// Shows a particle effect that sits on a UI element above the screens. The effect simulates in its element's own
/// units, which are canvas units, and each frame this puts every live particle on one of a pool of images, so the
/// particles are drawn with the UI instead of under it with the board.
/// </summary>
public sealed class UiParticles : Behaviour
{
    private readonly List<UIImage> _pool = new();

    private ParticleEffect? _effect;

    protected override void Awake()
    {
        if (_effect is null)
        {
            return;
        }
        for (var i = 0; i < _effect.MaxParticles; i++)
        {
            var image = UIFactory.Image(Transform, "Particle " + i, UIAnchor.Center, Vector2.Zero, Vector2.Zero, Color.White, sprite: _effect.Sprite);
            image.RaycastTarget = false;
            image.Enabled = false;
            _pool.Add(image);
        }
    }

    protected override void LateUpdate()
    {
        var particles = _effect is not null && _effect.IsActiveAndEnabled ? _effect.Particles : ReadOnlySpan<Particle>.Empty;
        for (var i = 0; i < _pool.Count; i++)
        {
            var image = _pool[i];
            if (i >= particles.Length)
            {
                image.Enabled = false;
                continue;
            }
            ref readonly var particle = ref particles[i];
            var rect = image.Rect!;
            rect.AnchoredPosition = particle.Position;
            rect.SizeDelta = new Vector2(particle.Size, particle.Size);
            image.Transform.LocalEulerAngles = new Vector3(0f, 0f, particle.Rotation);
            image.Color = particle.Color;
            image.Enabled = true;
        }
    }

    /// <summary>A particle effect on a new element under <paramref name="parent"/>, drawn with the UI.</summary>
    public static ParticleEffect Create(Transform parent, string name, Vector2 position, Action<ParticleEffect> configure)
    {
        var element = UIFactory.Element(parent, name, UIAnchor.Center, position, Vector2.Zero);
        var particles = element.SceneObject.AddComponent(configure);
        element.SceneObject.AddComponent<UiParticles>(v => v._effect = particles);
        return particles;
    }
}

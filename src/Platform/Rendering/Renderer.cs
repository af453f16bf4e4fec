using System.Numerics;
using Linkline.Platform.Scene;

namespace Linkline.Platform.Rendering;

/// <summary>
/// What every world renderer shares: its colours, its material, its place in the draw order and whether it shows.
/// The colour the host paints is <see cref="FinalColor"/>: the renderer's colour tinted by its material colour and
/// by the material's own colour.
/// </summary>
public abstract class Renderer : Component, IDrawable
{
    private WorldMatrixCache _matrix;

    public Color Color { get; set; } = Color.White;

    /// <summary>The per-renderer tint of the material (the board paints node bodies and arms through it).</summary>
    public Color MaterialColor { get; set; } = Color.White;

    public Material Material { get; set; } = Material.Default;

    public int SortingOrder { get; set; }

    public bool Enabled { get; set; } = true;

    public bool IsDrawn => Enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    public Color FinalColor => Color * MaterialColor * Material.Color;

    /// <summary>The object's world matrix, cached until its transform changes; the host draws through it.</summary>
    public Matrix4x4 LocalToWorld => _matrix.LocalToWorld(Transform);

    protected internal override void OnAdded() => World.Rendering.Register(this);

    protected internal override void OnRemoved() => World.Rendering.Unregister(this);
}

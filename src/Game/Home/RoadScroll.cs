using Linkline.Platform.Input;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;
using Linkline.Platform.UI;

namespace Linkline.Game.Home;

/// <summary>The road's scroll position and the burst of particles that greets a newly opened level.</summary>
public sealed class RoadScroll : Behaviour, ILevelRoad
{
    public const float MoveTarget = 0.2f;

    public Template? IconPrefab { get; set; }
    public int SpawnAmount { get; set; } = 10;
    public UIVerticalLayout? LayoutGroup { get; set; }
    public List<RoadIcon> Icons { get; set; } = new();
    public UIScrollView? ScrollRect { get; set; }
    public float TargetToMove { get; set; }
    /// <summary>The scroll position restored whenever the road is shown or hidden.</summary>
    public float RestPosition { get; set; }
    public ParticleEffect? ParticleSystem { get; set; }
    /// <summary>The T key scrolls the road back only in development runs.</summary>
    public bool DevelopmentKeys { get; set; }

    protected override void Awake()
    {
        LayoutGroup = GetComponent<UIVerticalLayout>();
        Icons = SceneObject.GetComponentsInChildren<RoadIcon>(includeInactive: true);
        SetPosition(0f);
    }

    protected override void OnEnable() => SetPosition(RestPosition);

    protected override void OnDisable() => SetPosition(RestPosition);

    protected override void Update()
    {
        if (DevelopmentKeys && World.Input.GetKeyDown(Key.T))
        {
            Reset();
        }
    }

    /// <summary>Straight to the bottom of the road.</summary>
    public void Reset() => SetPosition(0f);

    public void Move()
    {
        if (ParticleSystem is not null)
        {
            ParticleSystem.SceneObject.SetActive(true);
            ParticleSystem.Play();
        }
        if (ScrollRect is not null)
        {
            ScrollRect.TweenNormalizedPosition(MoveTarget, 1f);
        }
    }

    private void SetPosition(float position)
    {
        if (ScrollRect is not null)
        {
            ScrollRect.VerticalNormalizedPosition = position;
        }
    }
}

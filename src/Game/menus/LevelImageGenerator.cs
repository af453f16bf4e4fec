using Linkline.Platform.Input;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;
using Linkline.Platform.UI;

/// <summary>The road's scroll position and the burst of particles that greets a newly opened level.</summary>
public sealed class LevelImageGenerator : Singleton<LevelImageGenerator>, ILevelRoad
{
    public const float MoveTarget = 0.2f;

    public Template? levelImagePrefab;
    public int spawnAmount = 10;
    public UIVerticalLayout? _layoutGroup;
    public List<LevelImageController> levelImages = new();
    public UIScrollView? _scrollRect;
    public float targetToMove;
    /// <summary>The scroll position restored whenever the road is shown or hidden.</summary>
    public float moveTarget;
    public ParticleEffect? _particleSystem;
    /// <summary>The T key scrolls the road back only in development runs.</summary>
    public bool developmentKeys;

    protected override void Awake()
    {
        _layoutGroup = GetComponent<UIVerticalLayout>();
        levelImages = SceneObject.GetComponentsInChildren<LevelImageController>(includeInactive: true);
        SetPosition(0f);
    }

    protected override void OnEnable() => SetPosition(moveTarget);

    protected override void OnDisable() => SetPosition(moveTarget);

    protected override void Update()
    {
        if (developmentKeys && World.Input.GetKeyDown(Key.T))
        {
            Reset();
        }
    }

    /// <summary>Straight to the bottom of the road.</summary>
    public void Reset() => SetPosition(0f);

    public void Move()
    {
        if (_particleSystem is not null)
        {
            _particleSystem.SceneObject.SetActive(true);
            _particleSystem.Play();
        }
        if (_scrollRect is not null)
        {
            _scrollRect.TweenNormalizedPosition(MoveTarget, 1f);
        }
    }

    private void SetPosition(float position)
    {
        if (_scrollRect is not null)
        {
            _scrollRect.VerticalNormalizedPosition = position;
        }
    }
}

using Linkline.Platform.Scene;

namespace Linkline.Platform.Tests.Scene;

/// <summary>A behaviour that writes every callback it receives into a shared journal.</summary>
internal sealed class Probe : Behaviour
{
    public List<string> Journal { get; set; } = new();
    public string Label { get; set; } = "p";

    /// <summary>Runs inside Update, once, on the next frame it is set.</summary>
    public Action<Probe>? OnNextUpdate { get; set; }

    public int UpdateCount { get; private set; }

    protected override void Awake() => Write("Awake");
    protected override void OnEnable() => Write("OnEnable");
    protected override void Start() => Write("Start");

    protected override void Update()
    {
        UpdateCount++;
        Write("Update");
        var once = OnNextUpdate;
        OnNextUpdate = null;
        once?.Invoke(this);
    }

    protected override void LateUpdate() => Write("LateUpdate");
    protected override void OnDisable() => Write("OnDisable");
    protected override void OnDestroy() => Write("OnDestroy");

    public void Write(string what) => Journal.Add($"{Label}.{what}");
}

using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;

/// <summary>Steps the background look every <see cref="changeFrequency"/> levels, cycling through the looks.</summary>
public sealed class BackgroundController : Singleton<BackgroundController>
{
    public int changeFrequency = 10;
    public List<Material> backgrounds = new();
    public Renderer? _meshRenderer;
    public int lastLevelChange;
    public int currentBackgroundIndex;

    protected override void Start()
    {
        var step = CurrentStep();
        lastLevelChange = step;
        if (step > 0)
        {
            Apply(step);
        }
    }

    public void CheckStatus()
    {
        var step = CurrentStep();
        Log.Info("Kalan " + step);
        // Only forward within a scene: a jump to a lower level keeps the look until the scene loads again.
        if (step > 0 && lastLevelChange < step)
        {
            lastLevelChange = step;
            Apply(step);
        }
    }

    private int CurrentStep()
    {
        var level = LevelManager.Instance?.currentLevel ?? StoredLevel.First;
        return changeFrequency > 0 ? level / changeFrequency : 0;
    }

    private void Apply(int step)
    {
        if (Transform.ChildCount > 0)
        {
            Transform.GetChild(0).SceneObject.SetActive(true);
        }
        if (backgrounds.Count == 0)
        {
            return;
        }
        currentBackgroundIndex = (step - 1) % backgrounds.Count;
        if (_meshRenderer.Exists())
        {
            _meshRenderer!.Material = backgrounds[currentBackgroundIndex];
        }
    }
}

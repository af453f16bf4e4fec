using Linkline.Game.Core;
using Linkline.Game.Levels;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;

namespace Linkline.Game.Background;

/// <summary>Steps the background look every <see cref="ChangeFrequency"/> levels, cycling through the looks.</summary>
public sealed class BackgroundCycle : Behaviour
{
    private LevelManager? _levels;

    /// <summary>The level whose look is shown.</summary>
    [Wired] public LevelManager Levels { get => this.Required(_levels); set => _levels = value; }
    public int ChangeFrequency { get; set; } = 10;
    public List<Material> Backgrounds { get; set; } = new();
    public Renderer? MeshRenderer { get; set; }
    public int LastLevelChange { get; set; }
    public int CurrentBackgroundIndex { get; set; }

    protected override void Start()
    {
        var step = CurrentStep();
        LastLevelChange = step;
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
        if (step > 0 && LastLevelChange < step)
        {
            LastLevelChange = step;
            Apply(step);
        }
    }

    private int CurrentStep()
    {
        return ChangeFrequency > 0 ? Levels.CurrentLevel / ChangeFrequency : 0;
    }

    private void Apply(int step)
    {
        if (Transform.ChildCount > 0)
        {
            Transform.GetChild(0).SceneObject.SetActive(true);
        }
        if (Backgrounds.Count == 0)
        {
            return;
        }
        CurrentBackgroundIndex = (step - 1) % Backgrounds.Count;
        if (MeshRenderer.Exists())
        {
            MeshRenderer!.Material = Backgrounds[CurrentBackgroundIndex];
        }
    }
}

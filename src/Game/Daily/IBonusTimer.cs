using Linkline.Platform.Scene;

namespace Linkline.Game.Daily;

/// <summary>The clock of a bonus level, found in the scene when the daily puzzle brings one.</summary>
public interface IBonusTimer
{
    void Begin();
    void Close();
}

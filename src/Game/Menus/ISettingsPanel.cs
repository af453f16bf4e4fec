using Linkline.Platform.Scene;

namespace Linkline.Game.Menus;

/// <summary>The settings panel that the header's settings control opens.</summary>
public interface ISettingsPanel
{
    bool IsOpen { get; }

    void Open();

    void Close();
}

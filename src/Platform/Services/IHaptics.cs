/*
 * Takes vibration requests by role, leaving their effect to the implementation.
 */
namespace Linkline.Platform.Services;

public interface IHaptics
{
    void Play(HapticRole role);
}

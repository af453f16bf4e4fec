/*
 * Tags each report as start or finish, so recordings can be filtered.
 */
namespace Linkline.Platform.Services;

public enum ReportKind
{
    GameStarted,
    GameFinished,
}

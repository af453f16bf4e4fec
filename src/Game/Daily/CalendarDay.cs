using Linkline.Platform.Scene;

namespace Linkline.Game.Daily;

/// <summary>One day cell of the calendar: its won or lost mark, and the connector that joins it to the next day.</summary>
public sealed class CalendarDay : Behaviour
{
    /// <summary>The stored result of a day: its value is what the store holds for the day's slot.</summary>
    public enum Status
    {
        notPlayed = 0,
        /// <summary>The latest try of the day was lost (a try counts as lost from the moment it starts).</summary>
        Wrong = 1,
        Correct = 2,
    }

    public SceneObject? CorrectDaily { get; set; }
    public SceneObject? WrongDaily { get; set; }
    /// <summary>The connector towards the next day; the last day of a cycle has none.</summary>
    public SceneObject? Fill { get; set; }
    public Status DailyStatus { get; set; }

    public void Init(Status newStatus)
    {
        DailyStatus = newStatus;
        switch (newStatus)
        {
            case Status.Wrong:
                CorrectDaily?.SetActive(false);
                WrongDaily?.SetActive(true);
                break;
            case Status.Correct:
                WrongDaily?.SetActive(false);
                CorrectDaily?.SetActive(true);
                break;
            default:
                CorrectDaily?.SetActive(false);
                WrongDaily?.SetActive(false);
                break;
        }
    }

    public void ChangeFillStatus(bool newStatus)
    {
        if (Fill.Exists())
        {
            Fill!.SetActive(newStatus);
        }
    }
}

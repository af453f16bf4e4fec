using Linkline.Platform.Scene;

/// <summary>One day cell of the calendar: its won or lost mark, and the connector that joins it to the next day.</summary>
public sealed class DailyLevelUIController : Behaviour
{
    /// <summary>The stored result of a day: its value is what the store holds for the day's slot.</summary>
    public enum Status
    {
        notPlayed = 0,
        /// <summary>The latest try of the day was lost (a try counts as lost from the moment it starts).</summary>
        Wrong = 1,
        Correct = 2,
    }

    public SceneObject? correctDaily;
    public SceneObject? wrongDaily;
    /// <summary>The connector towards the next day; the last day of a cycle has none.</summary>
    public SceneObject? fill;
    public Status dailyStatus;

    public void Init(Status newStatus)
    {
        dailyStatus = newStatus;
        switch (newStatus)
        {
            case Status.Wrong:
                correctDaily?.SetActive(false);
                wrongDaily?.SetActive(true);
                break;
            case Status.Correct:
                wrongDaily?.SetActive(false);
                correctDaily?.SetActive(true);
                break;
            default:
                correctDaily?.SetActive(false);
                wrongDaily?.SetActive(false);
                break;
        }
    }

    public void ChangeFillStatus(bool newStatus)
    {
        if (fill.Exists())
        {
            fill!.SetActive(newStatus);
        }
    }
}

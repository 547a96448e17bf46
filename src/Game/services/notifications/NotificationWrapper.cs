using System.Globalization;

namespace Game;

/// <summary>One local-notification template: its text, its delay and its kind.</summary>
public sealed class NotificationWrapper
{
    public string alertBody = "Enter alert text";
    public TimeSpan interval = TimeSpan.Zero;
    public NotificationType type = NotificationType.TimeNotification;
    public int days;
    public int hours;
    public int mins;
    public int secs;

    /// <summary>Sets the delay and its parts; a text that is no time span gives zero.</summary>
    public void SetInterval(string text)
    {
        interval = TimeSpan.TryParse(text.Trim(), CultureInfo.InvariantCulture, out var parsed) ? parsed : TimeSpan.Zero;
        days = interval.Days;
        hours = interval.Hours;
        mins = interval.Minutes;
        secs = interval.Seconds;
    }

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "AlertBody: {0}\t TimeSpan: {1}\t Type: {2}", alertBody, interval, type);
}

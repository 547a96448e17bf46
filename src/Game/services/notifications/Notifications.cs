using System.Xml;
using System.Xml.Linq;
using Engine;

namespace Game;

/// <summary>
/// The local-notification templates of the resource "Notifications/notifications", in file order, read on
/// first use. Nothing schedules them on the desktop; they are kept ready for a scheduler.
/// </summary>
public static class Notifications
{
    public const string NOTIFICATIONS_FILE_NAME = "notifications";

    private static readonly List<NotificationWrapper> localNotifications = [];
    private static bool isLoaded;

    public static IEnumerable<NotificationWrapper> AllNotifications()
    {
        EnsureLoaded();
        foreach (var notification in localNotifications)
            yield return notification;
    }

    /// <summary>Reads the templates afresh; a damaged file keeps the templates read before the damage and logs it.</summary>
    public static void LoadNotifications()
    {
        isLoaded = true;
        localNotifications.Clear();
        try
        {
            var asset = ResourcesManager.GetNotifications(NOTIFICATIONS_FILE_NAME) ?? throw new FileNotFoundException("No notification templates: " + NOTIFICATIONS_FILE_NAME);
            // Read template by template, so a damage further on keeps the ones before it.
            using var reader = XmlReader.Create(new StringReader(asset.Text), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, IgnoreComments = true });
            reader.MoveToContent();
            if (reader.IsEmptyElement)
                return;
            reader.Read();
            while (!reader.EOF && reader.Depth > 0)
            {
                if (reader.NodeType == XmlNodeType.Element)
                    localNotifications.Add(Read((XElement)XNode.ReadFrom(reader)));
                else
                    reader.Read();
            }
        }
        catch (Exception exception) when (exception is XmlException or IOException)
        {
            EngineLog.Exception(exception);
        }
    }

    internal static void ResetState()
    {
        localNotifications.Clear();
        isLoaded = false;
    }

    private static void EnsureLoaded()
    {
        if (!isLoaded)
            LoadNotifications();
    }

    private static NotificationWrapper Read(XElement element)
    {
        var notification = new NotificationWrapper();
        foreach (var field in element.Elements())
        {
            switch (field.Name.LocalName)
            {
                case "TimeSpan":
                    notification.SetInterval(field.Value);
                    break;
                case "AlertBody":
                    notification.alertBody = field.Value;
                    break;
                case "Type":
                    notification.type = ReadType(field.Value);
                    break;
            }
        }
        return notification;
    }

    private static NotificationType ReadType(string text)
    {
        if (Enum.TryParse<NotificationType>(text.Trim(), out var type) && Enum.IsDefined(type))
            return type;
        ZemDebug.Log("Notification type not understood: '" + text + "'");
        return NotificationType.TimeNotification;
    }
}

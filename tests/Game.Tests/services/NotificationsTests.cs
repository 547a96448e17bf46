/*
 * Checks how notification templates are read from the XML resource: their order, the defaults for
 * bad fields, and what is left of a damaged file. Tests write their own file before calling
 * Notifications.AllNotifications, except the last, which reads the shipped one. Problems show up
 * as log lines, so the engine log is hooked first.
 */
namespace Game.Tests;

[Collection("Game")]
public sealed class NotificationsTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public NotificationsTests() => ZemDebug.HookEngineLog();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TemplatesAreReadInFileOrder_WithTheirDelayParts_AndBadFieldsGiveTheDefaults()
    {
        game.WriteResource("Notifications/notifications.xml", """
            <Notifications>
              <!-- skipped -->
              <N><AlertBody>First</AlertBody><TimeSpan>1.02:30:05</TimeSpan><Type>DiamondNotification</Type><Type>OneDimondNotification</Type></N>
              <N><TimeSpan>not a span</TimeSpan><Type>Bogus</Type><Other>x</Other></N>
            </Notifications>
            """);

        var all = Notifications.AllNotifications().ToList();

        // In the first template the later Type element wins. In the second the unreadable time
        // span gives zero, "Bogus" falls back to TimeNotification, the missing text gets its
        // default and the unknown element is ignored.
        Assert.Equal(
            [
                "AlertBody: First\t TimeSpan: 1.02:30:05\t Type: OneDimondNotification",
                "AlertBody: Enter alert text\t TimeSpan: 00:00:00\t Type: TimeNotification",
            ],
            all.Select(notification => notification.ToString()));
        // "1.02:30:05" is read as days.hours:minutes:seconds, giving 1, 2, 30 and 5.
        Assert.Equal((1, 2, 30, 5), (all[0].days, all[0].hours, all[0].mins, all[0].secs));
        Assert.Equal(1, game.LinesContaining("Notification type not understood: 'Bogus'"));
    }

    [Fact]
    public void ADamagedFileKeepsTheTemplatesReadBeforeTheDamage()
    {
        // The second N is never closed, so the reader fails there; the error is logged instead of
        // thrown, and the finished first template is kept.
        game.WriteResource("Notifications/notifications.xml", "<Notifications><N><AlertBody>Kept</AlertBody></N><N>");

        Assert.Equal(["Kept"], Notifications.AllNotifications().Select(notification => notification.alertBody));
        Assert.Equal(1, game.LinesContaining("XmlException"));
    }

    [Fact]
    public void TheShippedTemplatesAllRead()
    {
        Assert.Equal(3, Notifications.AllNotifications().Count());
        Assert.Equal(0, game.LinesContaining("Notification type not understood"));
    }
}

/*
 * Checks sharing by mail, with the packaged picture or with a new screenshot. The share component
 * works over several frames, so tests ask for a share, run frames and then look at the mail probe.
 * The picture has to be on disk before the mail form opens, which the probe notes at the moment of
 * opening.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class NativeShareTests : IDisposable
{
    private readonly HeadlessGame game = new();
    private readonly MailProbe mail = new();
    private readonly NativeShare share;

    public NativeShareTests()
    {
        Services.UrlOpener = mail;
        share = new SceneObject("Share").AddComponent<NativeShare>();
    }

    private string ScreenshotPath => Path.Combine(PersistentData.Path, share.screenshotName);

    public void Dispose()
    {
        Services.RestoreDefaults();
        game.Dispose();
    }

    [Fact]
    public void ThePackagedPictureIsWrittenBeforeTheMailFormOpens_WithSubjectAndTextEscaped()
    {
        var picture = Path.Combine(PersistentData.Path, share.defaultAttachmentName);
        mail.Watch = picture;

        share.Share();
        // The second request comes while the first is still in progress and is dropped, so only
        // one mail form opens.
        share.Share();
        game.Frames(3);

        var (address, pictureExisted) = Assert.Single(mail.Opened);
        Assert.True(pictureExisted);
        Assert.StartsWith("mailto:?subject=A%20tower-defence%20game%20worth%20a%20look&body=I%20am%20defending", address, StringComparison.Ordinal);
        // The body ends with an empty line and the picture's path, escaped together.
        Assert.EndsWith(Uri.EscapeDataString("\n\n" + picture), address, StringComparison.Ordinal);
        Assert.False(share.isProcessing);
    }

    [Fact]
    public void AnOldScreenshotIsRemovedFirst_SoTheMailWaitsForTheNewCapture()
    {
        Directory.CreateDirectory(PersistentData.Path);
        // A leftover file would look like a finished capture and send the old picture at once, so
        // it has to be deleted before the wait begins.
        File.WriteAllText(ScreenshotPath, "old");
        mail.Watch = ScreenshotPath;
        string? asked = null;
        share.captureScreen = path => asked = path;

        share.OpenShare(true);
        game.Frames(30);
        Assert.Equal(ScreenshotPath, asked);
        Assert.Empty(mail.Opened);

        File.WriteAllText(ScreenshotPath, "new");
        game.Frames(3);

        Assert.True(Assert.Single(mail.Opened).PictureExisted);
    }

    [Fact]
    public void AScreenshotThatNeverComesSharesNothing_AndTheNextRequestMayStart()
    {
        share.captureScreen = _ => { };

        share.OpenShare(true);
        // 360 frames are enough to outlast the wait for the screenshot. Giving up must also clear
        // isProcessing, or later requests would be dropped.
        game.Frames(60 * 6);

        Assert.Empty(mail.Opened);
        Assert.False(share.isProcessing);
        Assert.Equal(1, game.LinesContaining("Nothing shared: the screenshot did not come"));
    }

    /// <summary>Notes each mail form and whether the watched picture existed when it opened.</summary>
    private sealed class MailProbe : IUrlOpener
    {
        public string Watch { get; set; } = string.Empty;

        public List<(string Address, bool PictureExisted)> Opened { get; } = [];

        public bool Open(Uri address) => false;

        public bool OpenMail(string receiver, string subject, string body)
        {
            // File.Exists is asked here, not at the end of the test, since a file written after
            // the form opened would then look present in time.
            Opened.Add((MailForm.Address(receiver, subject, body), File.Exists(Watch)));
            return true;
        }
    }
}

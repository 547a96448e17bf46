using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// The share sheet. The desktop has none: the picture (a fresh screenshot, or the packaged promotional
/// picture) is written into the data folder first, and only once it is there the mail form opens with the
/// escaped subject and text and the picture's place. A screenshot that does not come within a few seconds shares nothing.
/// </summary>
public sealed class NativeShare : Component
{
    public const string SHARE_PICTURE_PATH = "Share/Brimwater";
    public const float SCREENSHOT_TIMEOUT_SECONDS = 5f;

    private const string TextGroup = "MainMenu";

    public string localizedSubjectString = string.Empty;
    public string url = string.Empty;
    public string screenshotName = "Screenshot.png";
    public string defaultAttachmentName = "Brimwater.png";
    public bool isProcessing;
    public float waitForSeconds = 1f;

    /// <summary>How the screen is captured into a file; the window's screenshot unless a test sets another.</summary>
    public Action<string> captureScreen = static path => Runtime.Backend.RequestScreenshot(path);

    /// <summary>Shares the packaged picture.</summary>
    public void Share() => OpenShare(false);

    public void OpenShare(bool takeScreenshot) => ShareForWebGL(takeScreenshot, string.Empty, string.Empty);

    /// <summary>The mail form for <paramref name="aReciever"/> with the message (the share text when empty); a second request meanwhile is dropped.</summary>
    public void ShareForWebGL(bool aTakeScreenshot, string aReciever, string aMessage)
    {
        localizedSubjectString = LanguageManager.GetText(TextGroup, "SharingModal_Title");
        if (isProcessing)
            return;
        isProcessing = true;
        StartRoutine(MailRoutine(aTakeScreenshot, aReciever, string.IsNullOrEmpty(aMessage) ? getMessage(string.Empty, false) : aMessage));
    }

    public string getMessage(string aDefault, bool aWithURL) => LanguageManager.GetText(TextGroup, "SharingModal_Text");

    public void CallSocialShare(string title, string message) => isProcessing = false;

    public void CallSocialShareAdvanced(string defaultTxt, string subject, string url, string img)
    {
    }

    private IEnumerator MailRoutine(bool takeScreenshot, string receiver, string message)
    {
        string? picture = null;
        if (takeScreenshot)
        {
            yield return new WaitForRealTime(0.2f * waitForSeconds);
            var path = Path.Combine(PersistentData.Path, screenshotName);
            // An older capture must never pass for the new one.
            if (TryDelete(path))
            {
                captureScreen(path);
                var waited = 0f;
                while (!File.Exists(path) && waited < SCREENSHOT_TIMEOUT_SECONDS)
                {
                    yield return null;
                    waited += Time.unscaledDeltaTime;
                }
                picture = File.Exists(path) ? path : null;
                if (picture == null)
                    ZemDebug.LogWarning("Nothing shared: the screenshot did not come within " + SCREENSHOT_TIMEOUT_SECONDS + " s.");
            }
        }
        else
            picture = WritePackagedPicture();
        yield return null;
        if (picture != null)
            Services.UrlOpener.OpenMail(receiver, localizedSubjectString, message + "\n\n" + picture);
        isProcessing = false;
    }

    /// <summary>The promotional picture copied into the data folder; null, logged, when it is missing or cannot be written.</summary>
    private string? WritePackagedPicture()
    {
        var texture = PackagedResources.Load<Texture2D>(SHARE_PICTURE_PATH);
        if (texture == null)
        {
            ZemDebug.LogWarning("Nothing shared: the picture " + SHARE_PICTURE_PATH + " is not packaged.");
            return null;
        }
        var path = Path.Combine(PersistentData.Path, defaultAttachmentName);
        try
        {
            Directory.CreateDirectory(PersistentData.Path);
            File.Copy(texture.Path, path, overwrite: true);
            return path;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            ZemDebug.LogWarning("Nothing shared: the picture could not be written: " + exception.Message);
            return null;
        }
    }

    private static bool TryDelete(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.Delete(path);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            ZemDebug.LogWarning("Nothing shared: the old screenshot could not be removed: " + exception.Message);
            return false;
        }
    }
}

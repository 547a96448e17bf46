using Engine;

namespace Game;

/// <summary>
/// Wraps the gameplay-video recorder: follows its readiness and recording reports, starts and stops
/// recordings and opens its sharing view (on the desktop, the folder that holds the videos).
/// </summary>
public sealed class EveryplayManager : Component
{
    public delegate void SharingModalViewClosedCallback();

    /// <summary>The longest recording in minutes; 0 or less leaves the recorder's own limit.</summary>
    public int recordingMinutesLimit;

    public SharingModalViewClosedCallback? afterSharingModalCallback;

    private static readonly TimeSpan QuitWait = TimeSpan.FromSeconds(10);

    private IVideoRecorder? client;

    public event Action? EveryplayStateChanged;

    public static EveryplayManager? Instance { get; private set; }

    /// <summary>A recording was started in this run, so there is something to share.</summary>
    public static bool SharingReady { get; private set; }

    /// <summary>The recorder's last readiness report.</summary>
    public static bool ReadyForRecording { get; private set; }

    public static bool FaceCamPermissionGranted { get; private set; }

    private IVideoRecorder Client => client ??= Services.VideoRecorder;

    /// <summary>Stops a running recording and starts one otherwise; true when one runs now.</summary>
    public bool ToggleRecording()
    {
        if (ReadyForRecording && Client.IsRecordingSupported)
        {
            if (Client.IsRecording)
            {
                Client.StopRecording();
                return false;
            }
            // Set first: the recorder's report of the start updates the panel's share button.
            SharingReady = true;
            Client.StartRecording();
            return true;
        }
        if (ReadyForRecording)
            EngineLog.Warning("Recording didn't start. ReadyForRecording=" + Flag(ReadyForRecording) + ", but IsRecordingSupported returned false");
        EngineLog.Warning("Recording didn't start. ReadyForRecording = " + Flag(ReadyForRecording));
        return false;
    }

    /// <summary>Opens the sharing view; the level's facts are only logged, in test builds.</summary>
    public void ShareVideo(UIEveryplayPanel.EveryplayMetaData aMetaDataDictionary)
    {
        if (aMetaDataDictionary.Filled && Build.TestBuild)
        {
            foreach (var (key, value) in aMetaDataDictionary.convertToDictionary())
                EngineLog.Log(key + " : " + value);
        }
        Client.ShowSharingView();
    }

    /// <summary>
    /// With a recording running: stops it and opens the sharing view, and the callback runs once the view
    /// closes; false, doing nothing, without one. The callback is kept before the view opens, as a view
    /// may close at once.
    /// </summary>
    public bool StopRecordingIfNeeded(SharingModalViewClosedCallback LoadMainMenuAfterRecordingStopped, UIEveryplayPanel.EveryplayMetaData aMetaData)
    {
        if (!Client.IsRecording)
            return false;
        afterSharingModalCallback = LoadMainMenuAfterRecordingStopped;
        Client.StopRecording();
        ShareVideo(aMetaData);
        return true;
    }

    public bool IsRecording() => Client.IsRecording;

    public bool IsFaceRecording() => false;

    public bool ToggleFaceRecording()
    {
        EngineLog.Warning("Recording didn't start. Is supported: is ready for recording: " + Flag(ReadyForRecording));
        return false;
    }

    public void ShopEveryplayProfile() => EngineLog.Log("There is no video profile to show on this platform.");

    internal static void ResetState()
    {
        Instance = null;
        SharingReady = false;
        ReadyForRecording = false;
        FaceCamPermissionGranted = false;
    }

    protected override void OnCreate()
    {
        Instance = this;
        SceneObject.DontDestroyOnLoad(SceneObject);
    }

    protected override void OnFirstFrame()
    {
        SharingReady = false;
        Client.ReadyForRecording += OnReadyForRecording;
        Client.RecordingStarted += OnRecordingStarted;
        Client.RecordingStopped += OnRecordingStopped;
        Client.SharingViewClosed += OnSharingViewClosed;
        if (recordingMinutesLimit > 0)
            Client.SetMaxRecordingMinutes(recordingMinutesLimit);
    }

    protected override void OnFrame() => Client.OnFrame();

    /// <summary>Closing while recording keeps the video made so far.</summary>
    protected override void OnApplicationQuit() => Client.Close(QuitWait);

    protected override void OnDestroyed()
    {
        if (client != null)
        {
            client.ReadyForRecording -= OnReadyForRecording;
            client.RecordingStarted -= OnRecordingStarted;
            client.RecordingStopped -= OnRecordingStopped;
            client.SharingViewClosed -= OnSharingViewClosed;
        }
        if (Instance == this)
            Instance = null;
    }

    private static string Flag(bool value) => value ? "True" : "False";

    private void OnReadyForRecording(bool enabled)
    {
        ReadyForRecording = enabled;
        EngineLog.Log("recording ready: " + Flag(enabled));
        EveryplayStateChanged?.Invoke();
    }

    private void OnRecordingStarted()
    {
        EngineLog.Log("recording started");
        EveryplayStateChanged?.Invoke();
    }

    private void OnRecordingStopped()
    {
        EngineLog.Log("recording stopped");
        EveryplayStateChanged?.Invoke();
    }

    private void OnSharingViewClosed()
    {
        var callback = afterSharingModalCallback;
        afterSharingModalCallback = null;
        callback?.Invoke();
    }
}

/*
 * Checks the video manager and its panel against recorders that the tests control. The recorder is
 * put into the static Services before a manager is made, then its events and calls drive the
 * manager, and the results are read from the panel's buttons and sprites, the recorder's own
 * counters and the warnings logged meanwhile. Leaving a level is the central path: stop the
 * recording, show the sharing view, and run the callback once that view closes.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class EveryplayTests : IDisposable
{
    private static readonly UIEveryplayPanel.EveryplayMetaData Level3 = new(3, 0, 12);
    private readonly UiSandbox ui = new();
    private readonly FakeVideoRecorder recorder = new();
    private readonly List<string> warnings = [];

    public EveryplayTests()
    {
        Services.VideoRecorder = recorder;
        // The log event is static and would keep this instance alive and listening, so Dispose
        // removes the same handler again.
        EngineLog.MessageReceived += Note;
    }

    public void Dispose()
    {
        EngineLog.MessageReceived -= Note;
        Services.RestoreDefaults();
        ui.Dispose();
    }

    [Fact]
    public void BeforeTheRecorderIsReadyTheRecordToggleIsOffAndHalfSeen_AndATapOnlyWarns()
    {
        // The manager exists but the recorder has not reported ready, which is the state between
        // start-up and the first readiness event.
        var manager = Manager();
        var panel = OpenPanel();

        Assert.False(panel.startRecordingButton!.IsEnabled);
        Assert.Equal(0.5f, panel.recordingOnSprite!.Color.a);
        Assert.False(manager.ToggleRecording());
        Assert.Contains("Recording didn't start. ReadyForRecording = False", warnings);

        // The panel is already open here, so readiness has to reach it as a change and not only be
        // read on opening.
        recorder.TellReady(true);
        Assert.True(panel.startRecordingButton.IsEnabled);
        Assert.Equal(1f, panel.recordingOnSprite.Color.a);
    }

    [Fact]
    public void TheShareButtonComesAliveOnceARecordingWasStarted_AndTheToggleSwapsTheSigns()
    {
        Manager();
        recorder.TellReady(true);
        var panel = OpenPanel();
        // Being ready is not enough for sharing; a recording has to be started first.
        Assert.False(panel.shareButton!.IsEnabled);

        panel.OnToggleRecording();
        Assert.True(recorder.IsRecording);
        Assert.True(panel.shareButton.IsEnabled);
        // The pair is the active state of the "on" and the "off" sprite. While recording only the
        // "off" sign shows, and after the second toggle the pair is reversed.
        Assert.Equal((false, true), (panel.recordingOnSprite!.SceneObject.ActiveSelf, panel.recordingOffSprite!.SceneObject.ActiveSelf));

        panel.OnToggleRecording();
        Assert.False(recorder.IsRecording);
        // Stopping leaves the share button enabled, because there is now a recording to share.
        Assert.True(panel.shareButton.IsEnabled);
        Assert.Equal((true, false), (panel.recordingOnSprite.SceneObject.ActiveSelf, panel.recordingOffSprite.SceneObject.ActiveSelf));
    }

    [Fact]
    public void LeavingWhileRecordingStopsShowsTheSharingViewAndLeavesOnlyWhenItCloses_WithoutARecordingNothingWaits()
    {
        var manager = Manager();
        var left = 0;
        // False tells the caller to go on by itself: nothing is being recorded, so the callback is
        // not run. The count of 0 checked further down covers this call too.
        Assert.False(manager.StopRecordingIfNeeded(() => left++, Level3));

        recorder.TellReady(true);
        manager.ToggleRecording();
        Assert.True(manager.StopRecordingIfNeeded(() => left++, Level3));
        Assert.Equal((false, 1, 0), (recorder.IsRecording, recorder.SharingViewsShown, left));

        // The view is closed twice on purpose. The callback belongs to one wait and must not run
        // again, or the level would be left a second time.
        recorder.CloseSharingView();
        recorder.CloseSharingView();
        Assert.Equal(1, left);
    }

    [Fact]
    public void ASharingViewThatClosesAtOnceStillLeavesTheLevel()
    {
        // The desktop's view closes inside ShowSharingView; the callback must be in place by then.
        var instant = new InstantViewRecorder();
        Services.VideoRecorder = instant;
        var manager = Manager();
        // Recording is started on the recorder directly, and this one drops subscriptions to
        // RecordingStarted, so the manager has to go by IsRecording when it decides whether to
        // wait.
        instant.StartRecording();
        var left = 0;

        Assert.True(manager.StopRecordingIfNeeded(() => left++, Level3));

        Assert.Equal(1, left);
    }

    /// <summary>
    /// A limit of 0 means the recorder is not called at all, so MaxMinutes stays null; a limit of 3
    /// arrives as 3.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(3, 3)]
    public void AMinuteLimitAboveZeroIsHandedToTheRecorder(int limit, int? handed)
    {
        var holder = new SceneObject("Videos");
        // The limit is set before the first frame runs, since that is when the manager has to find
        // it.
        holder.AddComponent<EveryplayManager>().recordingMinutesLimit = limit;
        ui.Frame();

        Assert.Equal(handed, recorder.MaxMinutes);
    }

    [Fact]
    public void WithoutAManagerThePanelOpensWithBothButtonsOff_AndLeavingDoesNotWait()
    {
        var panel = OpenPanel();

        Assert.False(panel.startRecordingButton!.IsEnabled);
        Assert.False(panel.shareButton!.IsEnabled);
        Assert.Equal(0.5f, panel.shareButtonSprite!.Color.a);
        Assert.False(panel.StopRecordingIfNeeded(() => { }, Level3));
        // No assertion follows: the test passes if toggling without a manager does not throw.
        panel.OnToggleRecording();
    }

    private EveryplayManager Manager()
    {
        var manager = new SceneObject("Videos").AddComponent<EveryplayManager>();
        // One frame lets the new manager finish starting before the test uses it.
        ui.Frame();
        return manager;
    }

    private UIEveryplayPanel OpenPanel()
    {
        UIManager.ShowAboveAll(UIPanelType.UIEveryplayPanel);
        ui.Frame();
        return UIManager.GetPanel<UIEveryplayPanel>()!;
    }

    private void Note(string message, string stackTrace, EngineLogType type)
    {
        // Only warnings are kept, so other messages can't satisfy a check on the list.
        if (type == EngineLogType.Warning)
            warnings.Add(message);
    }

    /// <summary>A recorder whose sharing view closes the moment it opens, as the desktop's folder view does.</summary>
    private sealed class InstantViewRecorder : IVideoRecorder
    {
        /// <summary>
        /// The empty accessors satisfy the interface and drop subscribers: this recorder never
        /// raises the event, and an ordinary event would go unused.
        /// </summary>
        public event Action<bool>? ReadyForRecording { add { } remove { } }

        public event Action? RecordingStarted { add { } remove { } }

        public event Action? RecordingStopped { add { } remove { } }

        public event Action? SharingViewClosed;

        public bool IsRecordingSupported => true;

        public bool IsRecording { get; private set; }

        public string? LastVideoPath => null;

        public void SetMaxRecordingMinutes(int minutes)
        {
        }

        public void StartRecording() => IsRecording = true;

        public void StopRecording() => IsRecording = false;

        /// <summary>
        /// Runs the subscribers before returning, so the manager is called back while still inside
        /// its own call.
        /// </summary>
        public void ShowSharingView() => SharingViewClosed?.Invoke();

        public void OnFrame()
        {
        }

        public void Close(TimeSpan wait) => IsRecording = false;
    }
}

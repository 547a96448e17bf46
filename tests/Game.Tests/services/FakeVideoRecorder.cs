/*
 * Stands in for a video recorder without recording anything: it keeps the recording flag, the
 * minute limit and a count of sharing views, and raises its events inside the call that causes
 * them. Tests use the Tell and Close methods to play the recorder's side.
 */
using Engine;

namespace Game.Tests;

/// <summary>A recorder the test reports for: readiness when told, a sharing view that stays open until the test closes it.</summary>
internal sealed class FakeVideoRecorder : IVideoRecorder
{
    public event Action<bool>? ReadyForRecording;

    public event Action? RecordingStarted;

    public event Action? RecordingStopped;

    public event Action? SharingViewClosed;

    public bool IsRecordingSupported { get; set; } = true;

    public bool IsRecording { get; private set; }

    public string? LastVideoPath => null;

    public int? MaxMinutes { get; private set; }

    public int SharingViewsShown { get; private set; }

    public void TellReady(bool ready) => ReadyForRecording?.Invoke(ready);

    public void CloseSharingView() => SharingViewClosed?.Invoke();

    public void SetMaxRecordingMinutes(int minutes) => MaxMinutes = minutes;

    public void StartRecording()
    {
        // The flag changes before the event is raised, so a subscriber that reads IsRecording sees
        // the new state.
        IsRecording = true;
        RecordingStarted?.Invoke();
    }

    public void StopRecording()
    {
        IsRecording = false;
        RecordingStopped?.Invoke();
    }

    public void ShowSharingView() => SharingViewsShown++;

    public void OnFrame()
    {
    }

    public void Close(TimeSpan wait)
    {
        // Closing goes through StopRecording so that subscribers hear of it; an idle recorder
        // raises nothing.
        if (IsRecording)
            StopRecording();
    }
}

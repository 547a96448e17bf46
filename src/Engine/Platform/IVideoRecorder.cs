namespace Engine;

/// <summary>
/// A gameplay-video recorder with its own sharing view. It tells its readiness once it knows it, and
/// every start and stop of a recording; <see cref="OnFrame"/> is called once a frame while a game runs.
/// </summary>
public interface IVideoRecorder
{
    event Action<bool>? ReadyForRecording;

    event Action? RecordingStarted;

    event Action? RecordingStopped;

    event Action? SharingViewClosed;

    bool IsRecordingSupported { get; }

    bool IsRecording { get; }

    /// <summary>The last video made, once it is complete; null before.</summary>
    string? LastVideoPath { get; }

    void SetMaxRecordingMinutes(int minutes);

    void StartRecording();

    void StopRecording();

    void ShowSharingView();

    void OnFrame();

    /// <summary>The program closes: a running recording is stopped and its video completed, waiting at most <paramref name="wait"/>.</summary>
    void Close(TimeSpan wait);
}

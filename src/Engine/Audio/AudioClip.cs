namespace Engine;

/// <summary>
/// A packaged sound: its name, its length and the resource path it comes from. The samples stay in
/// the file; the audio device loads them from <see cref="File"/> when it first plays the clip.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, float length, string resourcePath = "", string file = "")
    {
        this.name = name;
        this.length = length;
        ResourcePath = resourcePath;
        File = file;
    }

    public string name { get; }

    /// <summary>Seconds of sound.</summary>
    public float length { get; }

    public string ResourcePath { get; }

    /// <summary>The sound's file; empty for a clip made in code (tests), which only the silent device can play.</summary>
    public string File { get; }

    /// <summary>
    /// The clip at the resource path ("Audio/Sounds/coins" finds coins.wav), or null when there is
    /// none; a file that is not a 16-bit PCM WAV costs one log line.
    /// </summary>
    public static AudioClip? Load(string? resourcePath)
    {
        if (resourcePath == null)
            return null;
        var file = PackagedResources.FindFile(resourcePath);
        if (file == null)
            return null;
        try
        {
            using var stream = System.IO.File.OpenRead(file);
            if (WavHeader.TryReadLength(stream, out var seconds))
                return new AudioClip(PackagedResources.NameOf(resourcePath), seconds, resourcePath, file);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
        }
        EngineLog.Error($"The sound '{resourcePath}' is not a readable 16-bit PCM WAV file; it stays silent.");
        return null;
    }

    public override string ToString() => name;
}

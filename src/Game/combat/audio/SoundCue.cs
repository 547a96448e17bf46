namespace Game;

/// <summary>A sound by clip name (a file under Audio/Sounds) and the volume it plays at, as the audio file names it.</summary>
public sealed class SoundCue
{
    public string? clip;
    public float volume = 1f;
}

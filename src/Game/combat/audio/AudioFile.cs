namespace Game;

/// <summary>
/// The packaged audio file "Audio/audio": the two sources of the audio controller, its fixed clips and
/// volumes, the other game sounds by name, and the mobs' death sounds by rules on the type name.
/// </summary>
public sealed class AudioFile
{
    public float soundVolume = 1f;
    public float musicVolume = 1f;
    public bool musicLoops = true;
    public float soundPlayDelta = 0.1f;
    public SoundCue? waveStartsSound;
    public SoundCue? introSound;
    public SoundCue? swapPositionSound;
    public SoundCue? damagePulseSound;
    public SoundCue? coinsSound;
    public string? menuMusic;
    public Dictionary<string, SoundCue> sounds = new(StringComparer.Ordinal);
    public List<MobDeathSoundRule> mobDeathSounds = [];
}

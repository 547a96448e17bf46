namespace Game;

/// <summary>
/// The one sound and music player. The desktop build plays no audio yet, so the music requests of the
/// game flow change nothing for now.
/// </summary>
public sealed class AudioController : ComponentSingleton<AudioController>
{
    /// <summary>Stops the music (between scenes and before a level-end screen).</summary>
    public static void StopMusic()
    {
    }

    /// <summary>Plays the menu music after the delay in seconds.</summary>
    public static void PlayMenuMusic(float aDelay)
    {
    }
}

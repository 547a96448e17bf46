namespace Game;

/// <summary>Base of the level-end screens: the moment they show is announced, so the camera blurs and the level's panels react.</summary>
public abstract class UIScorePanel : UIBasePanel
{
    /// <summary>Raised when a level-end screen is about to show.</summary>
    public static event Action? OnShowPanel;

    /// <summary>Raised when a level-end screen hides.</summary>
    public static event Action? OnHidePanel;

    internal static void ResetState()
    {
        OnShowPanel = null;
        OnHidePanel = null;
    }

    protected static void RaiseHidden() => OnHidePanel?.Invoke();

    public void Blur() => OnShowPanel?.Invoke();

    /// <summary>The game sound the screen plays when it shows; none for a silent screen.</summary>
    public string? showSound;

    /// <summary>Stops the music for the screen's own sound, then plays that.</summary>
    public virtual void PlaySound()
    {
        AudioController.StopMusic();
        if (showSound != null)
            GameAudio.Play(showSound);
    }

    /// <summary>The screen's show animation; the screens that have one play it here.</summary>
    public virtual void PlayAnimation()
    {
    }
}

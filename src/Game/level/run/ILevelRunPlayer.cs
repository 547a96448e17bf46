namespace Game;

/// <summary>Something that plays along in a headless level run: started once the level is loaded, asked after every frame.</summary>
public interface ILevelRunPlayer
{
    void Start(LevelController level);

    /// <summary>False ends the run early.</summary>
    bool AfterFrame();
}

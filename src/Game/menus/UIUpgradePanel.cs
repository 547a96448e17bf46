namespace Game;

/// <summary>Base of the tower and skill upgrade screens.</summary>
public abstract class UIUpgradePanel : UIBasePanel
{
    /// <summary>Builds each of the screen's upgrade lists anew (after the data tables were read again).</summary>
    public abstract void GenerateLists();
}

namespace Game;

/// <summary>The world map screen; its pages are built from the level catalogue.</summary>
public class UIMapPanel : UIBasePanel
{
    public override UIPanelType PanelType => UIPanelType.UIMapPanel;

    /// <summary>Builds the map's pages anew from the catalogue (after the data tables were read again).</summary>
    public virtual void GenerateMaps()
    {
    }
}

namespace Engine;

/// <summary>What a node of the interface tree passes down to its children during the walk.</summary>
internal struct UiVisitState
{
    public int PanelDepth;
    public int Depth;
    public float Alpha;
    public UiRect Clip;
    public bool IsClipped;
}

namespace Game;

/// <summary>One tower of the tower tree; locked while its tower is not available on the level the tree was last updated for.</summary>
public sealed class TowerNode
{
    public bool isLocked = true;
}

namespace Game;

/// <summary>
/// The tree of towers that can be built and what each upgrades into, shared by every profile. The
/// tree file is not read yet, so the tree holds no node.
/// </summary>
public sealed class TowerTree
{
    /// <summary>The one shared tree; never null.</summary>
    public static TowerTree DefaultTowerTree { get; } = new();

    /// <summary>The node of the tower type, or null when the tree has none.</summary>
    public TowerNode? GetNode(TowerTypes aTowerType) => null;

    /// <summary>Locks every node whose tower is not yet available on the level; nothing for null.</summary>
    public void UpdateNodes(LevelInfo? aLevelInfo)
    {
    }
}

using System.Xml;

namespace Game;

/// <summary>
/// The tree of towers: its roots can be built on an empty site, a node's branches are the towers it
/// can be upgraded into, and a node's depth is its tower's level. One tree, read from the property
/// file "tree", is shared by every profile; refreshing the profile re-locks its nodes for a level.
/// </summary>
public sealed class TowerTree : IXmlSerializable
{
    public const string PROPS_FILE_NAME = "tree";

    public readonly List<TowerNode> rootList = [];
    public readonly Dictionary<TowerTypes, TowerNode> towerNodeDictionary = [];

    private static TowerTree? defaultTowerTree;

    /// <summary>The one shared tree, read on first use; never null.</summary>
    public static TowerTree DefaultTowerTree
    {
        get
        {
            if (defaultTowerTree == null)
                Load();
            return defaultTowerTree!;
        }
    }

    /// <summary>
    /// Reads "tree" into a new tree and makes it the shared one. A file that is missing or does not
    /// parse is logged and leaves the tree in force (an empty one at first use); faulty nodes are left
    /// out of the new tree. Nothing fails out of here.
    /// </summary>
    public static void Load()
    {
        defaultTowerTree ??= new TowerTree();
        var root = Properties.LoadFromXml(PROPS_FILE_NAME);
        if (root == null)
            return;
        var tree = new TowerTree();
        tree.Deserialize(root);
        defaultTowerTree = tree;
    }

    internal static void ResetState() => defaultTowerTree = null;

    /// <summary>A deep copy of the shared tree; the game itself keeps to the shared one.</summary>
    public static TowerTree Create() => DefaultTowerTree.Copy();

    /// <summary>Every child element of the element is a root; null leaves the tree unchanged.</summary>
    public void Deserialize(XmlNode? anElement)
    {
        if (anElement == null)
            return;
        TowerNode.ReadNodes(anElement, rootList);
        Init();
    }

    public void Serialize(XmlNode anElement) => TowerNode.WriteNodes(anElement, rootList);

    /// <summary>Indexes every node by its type and gives it its depth; a type met twice keeps the node met last.</summary>
    public void Init()
    {
        towerNodeDictionary.Clear();
        foreach (var root in rootList)
            Index(root, 1);
    }

    /// <summary>
    /// Locks every node whose tower has values that say it is not available on the level, and unlocks
    /// the others, whatever their parent's state; nothing for null.
    /// </summary>
    public void UpdateNodes(LevelInfo? aLevelInfo)
    {
        if (aLevelInfo == null)
            return;
        foreach (var root in rootList)
            Lock(root, aLevelInfo);
    }

    public TowerNode? GetNode(TowerTypes aTowerType) => towerNodeDictionary.GetValueOrDefault(aTowerType);

    /// <summary>The unlocked roots in order: what an empty site offers.</summary>
    public TowerNode[] GetUnlockedNodes() => TowerNode.UnlockedOf(rootList);

    /// <summary>The unlocked branches of the type's node in order; empty when the type has no node.</summary>
    public TowerNode[] GetUnlockedNodes(TowerTypes aTowerType) => GetNode(aTowerType)?.GetUnlockedChildNodes() ?? [];

    /// <summary>The depth of the type's node, or -1 when it has none.</summary>
    public int GetTowerLevel(TowerTypes aTowerType) => GetNode(aTowerType)?.towerLevel ?? -1;

    /// <summary>Takes the node out of the root list or out of the first branch list that holds it; the index stays as it was.</summary>
    public void Remove(TowerNode aNode)
    {
        if (rootList.Remove(aNode))
            return;
        foreach (var root in rootList)
        {
            if (RemoveBelow(root, aNode))
                return;
        }
    }

    /// <summary>A new tree of deep copies of the roots, indexed.</summary>
    public TowerTree Copy()
    {
        var copy = new TowerTree();
        foreach (var root in rootList)
            copy.rootList.Add(new TowerNode(root));
        copy.Init();
        return copy;
    }

    private void Index(TowerNode aNode, int aLevel)
    {
        aNode.towerLevel = aLevel;
        towerNodeDictionary[aNode.type] = aNode;
        foreach (var branch in aNode.branchList)
            Index(branch, aLevel + 1);
    }

    private static void Lock(TowerNode aNode, LevelInfo aLevelInfo)
    {
        var attributes = TowerManager.GetTowerAttributes(aNode.type);
        aNode.isLocked = attributes != null && !attributes.IsAvailableOn(aLevelInfo);
        foreach (var branch in aNode.branchList)
            Lock(branch, aLevelInfo);
    }

    private static bool RemoveBelow(TowerNode aParent, TowerNode aNode)
    {
        if (aParent.branchList.Remove(aNode))
            return true;
        foreach (var branch in aParent.branchList)
        {
            if (RemoveBelow(branch, aNode))
                return true;
        }
        return false;
    }
}

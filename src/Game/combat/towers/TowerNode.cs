using System.Xml;

namespace Game;

/// <summary>
/// One tower of the tower tree with the towers it can be upgraded into. Locked while its tower is not
/// available on the level the tree was last updated for.
/// </summary>
public sealed class TowerNode
{
    private const string NodeName = "tower";

    public TowerTypes type = TowerTypes.none;
    public bool isLocked = true;
    public readonly List<TowerNode> branchList = [];

    /// <summary>Depth in the tree, 1 for a root; -1 until the tree is indexed.</summary>
    public int towerLevel = -1;

    public TowerNode()
    {
    }

    public TowerNode(TowerTypes aType, bool anIsLocked)
    {
        type = aType;
        isLocked = anIsLocked;
    }

    /// <summary>A deep copy: type, lock flag and level, and copies of the branches.</summary>
    public TowerNode(TowerNode aNode)
    {
        type = aNode.type;
        isLocked = aNode.isLocked;
        towerLevel = aNode.towerLevel;
        foreach (var branch in aNode.branchList)
            branchList.Add(new TowerNode(branch));
    }

    public TowerNode(XmlNode? anElement) => Deserialize(anElement);

    /// <summary>
    /// Reads "type" (required) and every child element as a branch, recursively; null does nothing.
    /// The lock flag and the level are not in the file.
    /// </summary>
    public void Deserialize(XmlNode? anElement)
    {
        if (anElement == null)
            return;
        type = RequiredEnumValue.Read<TowerTypes>(anElement, "type");
        ReadNodes(anElement, branchList);
    }

    /// <summary>Writes "type" and one child "tower" per branch, recursively.</summary>
    public void Serialize(XmlNode anElement)
    {
        anElement.AddAttribute("type", type.ToString());
        WriteNodes(anElement, branchList);
    }

    public TowerNode[] GetUnlockedChildNodes() => UnlockedOf(branchList);

    /// <summary>
    /// Replaces the list with a node per child element of the parent. Comments and text are passed
    /// over; a node without a valid type is left out with its branches and logged, and the rest is read.
    /// </summary>
    internal static void ReadNodes(XmlNode aParent, List<TowerNode> aList)
    {
        aList.Clear();
        foreach (XmlNode child in aParent.ChildNodes)
        {
            if (child is not XmlElement element)
                continue;
            try
            {
                aList.Add(new TowerNode(element));
            }
            catch (InvalidDataException failure)
            {
                ZemDebug.LogError($"A tower of \"{TowerTree.PROPS_FILE_NAME}\" is left out with its branches: {failure.Message}");
            }
        }
    }

    internal static void WriteNodes(XmlNode aParent, List<TowerNode> aList)
    {
        foreach (var node in aList)
        {
            var child = aParent.AddChildNode(NodeName);
            if (child != null)
                node.Serialize(child);
        }
    }

    internal static TowerNode[] UnlockedOf(List<TowerNode> aList) => aList.Where(node => !node.isLocked).ToArray();
}

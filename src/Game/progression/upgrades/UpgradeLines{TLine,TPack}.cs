using System.Xml;

namespace Game;

/// <summary>
/// The packs of every line of one kind (tower lines or skills), by line and pack level, in the
/// order their keys were first added.
/// </summary>
public sealed class UpgradeLines<TLine, TPack>
    where TLine : struct, Enum
    where TPack : UpgradesPack, new()
{
    private const string PackNodeName = "pack";

    private readonly OrderedDictionary<TLine, OrderedDictionary<int, TPack>> lines = [];

    public TPack? GetPack(TLine line, int packLevel) =>
        lines.TryGetValue(line, out var packs) ? packs.GetValueOrDefault(packLevel) : null;

    public int[] GetPackLevels(TLine line) => lines.TryGetValue(line, out var packs) ? packs.Keys.ToArray() : [];

    public int GetPacksCount(TLine line) => lines.TryGetValue(line, out var packs) ? packs.Count : 0;

    public TLine[] GetLines() => lines.Keys.ToArray();

    /// <summary>Files the pack under its own level, replacing a pack of that level in its place.</summary>
    public void AddPack(TLine line, TPack? pack)
    {
        if (pack == null)
            return;
        if (!lines.TryGetValue(line, out var packs))
            lines.Add(line, packs = []);
        packs[pack.level] = pack;
    }

    /// <summary>Removes the pack and numbers the line's remaining packs 1, 2, 3 ... in order.</summary>
    public bool RemovePack(TLine line, int packLevel)
    {
        if (!lines.TryGetValue(line, out var packs) || !packs.Remove(packLevel))
            return false;
        var renumbered = new OrderedDictionary<int, TPack>();
        foreach (var pack in packs.Values)
        {
            pack.level = renumbered.Count + 1;
            renumbered.Add(pack.level, pack);
        }
        lines[line] = renumbered;
        return true;
    }

    /// <summary>When both packs exist, each takes the other's level and key.</summary>
    public void SwapPacks(TLine line, int aFirstLevel, int aSecondLevel)
    {
        if (!lines.TryGetValue(line, out var packs)
            || !packs.TryGetValue(aFirstLevel, out var first)
            || !packs.TryGetValue(aSecondLevel, out var second))
            return;
        first.level = aSecondLevel;
        second.level = aFirstLevel;
        packs[aFirstLevel] = second;
        packs[aSecondLevel] = first;
    }

    /// <summary>Drops every pack and gives every line value, ascending, an empty pack map.</summary>
    public void ResetLines()
    {
        lines.Clear();
        foreach (var line in Enum.GetValues<TLine>())
            lines.Add(line, []);
    }

    /// <summary>
    /// Reads every child element of a section as one line and every child element of a line as one
    /// pack. A line whose type is missing or unknown, and a pack that does not read, are left out with
    /// an error line, so one faulty entry never costs the rest of the table.
    /// </summary>
    public void Read(XmlNode section)
    {
        foreach (XmlNode lineNode in section.ChildNodes)
        {
            if (lineNode is not XmlElement)
                continue;
            TLine line;
            try
            {
                line = RequiredEnumValue.Read<TLine>(lineNode, "type");
            }
            catch (InvalidDataException failure)
            {
                ZemDebug.LogError($"An upgrade line of \"{UpgradeManager.PROPS_FILE_NAME}\" is left out: {failure.Message}");
                continue;
            }
            ReadPacks(line, lineNode);
        }
    }

    public void Write(XmlNode node, string sectionName, string lineName)
    {
        var section = node.AddChildNode(sectionName);
        if (section == null)
            return;
        foreach (var (line, packs) in lines)
        {
            var lineNode = section.AddChildNode(lineName);
            if (lineNode == null)
                continue;
            lineNode.AddAttribute("type", line.ToString());
            foreach (var pack in packs.Values)
            {
                var packNode = lineNode.AddChildNode(PackNodeName);
                if (packNode != null)
                    pack.Serialize(packNode);
            }
        }
    }

    private void ReadPacks(TLine line, XmlNode lineNode)
    {
        var position = 0;
        foreach (XmlNode packNode in lineNode.ChildNodes)
        {
            // A note between packs is no pack of level 0.
            if (packNode is not XmlElement)
                continue;
            position++;
            try
            {
                var pack = new TPack();
                pack.Deserialize(packNode);
                AddPack(line, pack);
            }
            catch (Exception failure)
            {
                ZemDebug.LogError($"Pack {position} of the upgrade line {line} in \"{UpgradeManager.PROPS_FILE_NAME}\" is left out: {failure.Message}");
            }
        }
    }
}

using System.Xml;

namespace Game;

/// <summary>
/// The balance values of the four skills, read from the property file "skills" on first use. The
/// records keep their identity for the whole run: a reload changes their values in place.
/// </summary>
public static class SkillManager
{
    public const string PROPS_FILE_NAME = "skills";

    private const string SkillsQuery = "//skill";

    private static readonly Dictionary<SkillTypes, SkillAttributes> skillsDictionary = [];

    // The last "skills" document that could be read: a file that goes missing or breaks later does not
    // undo the values read from it.
    private static XmlElement? skillsRoot;
    private static bool isLoaded;

    /// <summary>
    /// Reads the values again: every record goes back to its defaults and then takes what the file says,
    /// so the values in force are the file's and never keep an upgrade applied before. A faulty skill is
    /// logged and read only as far as its fault; the other skills are read all the same.
    /// </summary>
    public static void Load()
    {
        EnsureRecords();
        ZemDebug.LogSystem("Loading Skill Attributes...");
        skillsRoot = Properties.LoadFromXml(PROPS_FILE_NAME) ?? skillsRoot;
        foreach (var attributes in skillsDictionary.Values)
            attributes.ResetToDefaults();
        if (skillsRoot != null)
            ReadSkills(skillsRoot);
    }

    /// <summary>Stores the record under the type, replacing, only when it is of that type.</summary>
    public static void AddSkillAttributes(SkillTypes aSkillType, SkillAttributes? anAttributes)
    {
        EnsureLoaded();
        if (anAttributes != null && anAttributes.SkillType == aSkillType)
            skillsDictionary[aSkillType] = anAttributes;
    }

    /// <summary>The values of the skill, or null.</summary>
    public static SkillAttributes? GetSkillAttributes(SkillTypes aSkillType)
    {
        EnsureLoaded();
        return skillsDictionary.GetValueOrDefault(aSkillType);
    }

    public static bool HasSkillAttributes(SkillTypes aSkillType)
    {
        EnsureLoaded();
        return skillsDictionary.ContainsKey(aSkillType);
    }

    public static SkillTypes[] GetSkillTypes()
    {
        EnsureLoaded();
        return skillsDictionary.Keys.ToArray();
    }

    /// <summary>The skills open on the level, in skill order, as a new array.</summary>
    public static SkillTypes[] GetAvailableSkills(LevelInfo? aLevelInfo)
    {
        EnsureLoaded();
        return Enum.GetValues<SkillTypes>()
            .Where(skill => skillsDictionary.TryGetValue(skill, out var attributes) && attributes.IsAvailableOn(aLevelInfo))
            .ToArray();
    }

    internal static void ResetState() { skillsDictionary.Clear(); skillsRoot = null; isLoaded = false; }

    private static void EnsureLoaded()
    {
        if (!isLoaded)
            Load();
    }

    private static void EnsureRecords()
    {
        if (isLoaded)
            return;
        isLoaded = true;
        skillsDictionary.Add(SkillTypes.FlameStrike, new FlameStrikeAttributes());
        skillsDictionary.Add(SkillTypes.Mine, new MineAttributes());
        skillsDictionary.Add(SkillTypes.SwapPosition, new SwapPositionAttributes());
        skillsDictionary.Add(SkillTypes.FrostNova, new FrostNovaAttributes());
    }

    private static void ReadSkills(XmlElement root)
    {
        var position = 0;
        foreach (XmlNode skillNode in root.SelectNodes(SkillsQuery)!)
        {
            position++;
            try
            {
                var type = RequiredEnumValue.Read<SkillTypes>(skillNode, "type");
                skillsDictionary.GetValueOrDefault(type)?.ReadFromXML(skillNode);
            }
            catch (Exception failure)
            {
                ZemDebug.AddLine(ZemDebug.ZemLogType.Exception, $"Skill {position} of \"{PROPS_FILE_NAME}\" is not read in full: {failure.Message}",
                    failure.StackTrace, false);
            }
        }
    }
}

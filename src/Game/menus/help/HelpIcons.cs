namespace Game;

/// <summary>The encyclopedias' icon names: the type's own, or its wireframe for a mob not met or a tower not had yet.</summary>
internal static class HelpIcons
{
    public const string WireSuffix = "_Wire";

    public static string Name(string typeName, bool isAccessable) => isAccessable ? typeName : typeName + WireSuffix;
}

using Engine;

namespace Game.Tests;

/// <summary>
/// A clean log and a throw-away folder holding both the packaged resources and the data folder
/// (exception lines are reported to a file there); everything is restored on dispose.
/// </summary>
internal sealed class XmlTestEnvironment : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "xml-tests-" + Guid.NewGuid().ToString("N"));

    public XmlTestEnvironment()
    {
        Directory.CreateDirectory(PropertiesFolder);
        Directory.CreateDirectory(DataFolder);
        PackagedResources.OverrideRoot(ResourcesFolder);
        PersistentData.Override(DataFolder);
        GameState.Reset();
    }

    public string ResourcesFolder => Path.Combine(root, "Resources");

    public string PropertiesFolder => Path.Combine(ResourcesFolder, "Properties");

    public string DataFolder => Path.Combine(root, "data");

    public void WriteProperties(string fileName, string text) =>
        File.WriteAllText(Path.Combine(PropertiesFolder, fileName + ".xml"), text);

    public void Dispose()
    {
        GameState.Reset();
        PackagedResources.OverrideRoot(null);
        PersistentData.Override(null);
        Directory.Delete(root, recursive: true);
    }
}

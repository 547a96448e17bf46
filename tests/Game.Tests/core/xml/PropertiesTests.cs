/*
 * Tests the loading of property files, from the file name to the root element or to an object that
 * reads itself from it. The constructor writes two good files into a temporary environment, and
 * single tests add broken ones. Besides the result, the tests count log lines by their level mark,
 * since a failed load is told apart by its null and its exception line rather than by a throw. The
 * two private classes at the end stand in for game records, one recording how it was called and
 * one failing.
 */
using System.Xml;

namespace Game.Tests;

[Collection("Game")]
public sealed class PropertiesTests : IDisposable
{
    /// <summary>
    /// "Two" comes before "One", so a result in file order differs from one sorted by value.
    /// </summary>
    private const string MobsXml =
        "<?xml version=\"1.0\" encoding=\"utf-8\"?>\n" +
        "<mobs>\n  <mob type=\"Two\" health=\"10.5\" />\n  <mob type=\"One\" health=\"3\" />\n</mobs>\n";

    private readonly XmlTestEnvironment environment = new();

    public PropertiesTests()
    {
        environment.WriteProperties("mobs", MobsXml);
        environment.WriteProperties("settings", "<settings level=\"7\" kind=\"Ten\" />");
    }

    [Fact]
    public void PropertyFileGivesItsRootElementAfterASystemLine()
    {
        var root = Properties.LoadFromXml("mobs");

        Assert.NotNull(root);
        Assert.Equal("mobs", root.Name);
        var mobs = root.SelectNodes("//mob")!.Cast<XmlNode>().ToArray();
        // Zero is the fallback and does not occur in the file, so an unread type would show up.
        Assert.Equal(new[] { SampleKind.Two, SampleKind.One }, mobs.Select(mob => mob.GetEnumAttributeValue("type", SampleKind.Zero)));
        Assert.Equal(10.5f, mobs[0].GetFloatAttributeValue("health", 0f));

        // Single also proves that a good load logs nothing beyond this line.
        var line = Assert.Single(ZemDebug.Lines);
        Assert.Contains(LoggedLines.System, line, StringComparison.Ordinal);
        Assert.Contains($"Loading properties from \"{environment.DataFolder}/Resources/Properties/mobs.xml\"", line, StringComparison.Ordinal);
    }

    [Fact]
    public void FullPathNamesTheFileUnderTheDataFolder()
    {
        Assert.Equal($"{environment.DataFolder}/Resources/Properties/mobs.xml", Properties.GetFullPath("mobs"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void NoFileNameGivesNullSilently(string? fileName)
    {
        Assert.Null(Properties.LoadFromXml(fileName));
        // No system line either: the empty name is turned away before loading is announced.
        Assert.Empty(ZemDebug.Lines);
    }

    /// <summary>
    /// A null content means that the file is never written. The two DOCTYPE cases are well-formed
    /// XML: with entities expanded, the first would give a name of sixteen letters (four times
    /// "aaaa") and the second would pull in another file's text. A null result therefore shows that
    /// they are refused.
    /// </summary>
    public static TheoryData<string, string?> UnreadableFiles() => new()
    {
        { "missing", null },
        { "empty", "" },
        { "unclosed", "<mobs><mob></mobs>" },
        { "two roots", "<mobs/><mobs/>" },
        { "not xml", "type=Goblin" },
        { "entity expansion", "<!DOCTYPE m [<!ENTITY a \"aaaa\"><!ENTITY b \"&a;&a;&a;&a;\">]><mobs name=\"&b;\"/>" },
        { "external entity", "<!DOCTYPE m [<!ENTITY x SYSTEM \"file:///etc/hostname\">]><mobs>&x;</mobs>" },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void UnreadableFileGivesNullAndOneExceptionLine(string fileName, string? content)
    {
        if (content != null)
            environment.WriteProperties(fileName, content);

        Assert.Null(Properties.LoadFromXml(fileName));
        // The total of two, with one line of each level, rules out any further message.
        Assert.Equal(2, ZemDebug.Lines.Count);
        Assert.Equal(1, LoggedLines.Count(LoggedLines.System));
        Assert.Equal(1, LoggedLines.Count(LoggedLines.Exception));
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("/secret")]
    public void FileNameCannotLeaveThePropertiesFolder(string fileName)
    {
        // The file really exists one folder above Properties, so "../secret" cannot give null
        // merely because nothing is there.
        File.WriteAllText(Path.Combine(environment.ResourcesFolder, "secret.xml"), "<secret/>");

        Assert.Null(Properties.LoadFromXml(fileName));
        Assert.Equal(1, LoggedLines.Count(LoggedLines.Exception));
    }

    [Fact]
    public void LoadReadsANewObjectFromTheFile()
    {
        var settings = Properties.Load<SampleSettings>("settings");

        Assert.Equal(7, settings.Level);
        Assert.Equal(SampleKind.Ten, settings.Kind);
        Assert.Equal(1, settings.DeserializeCalls);
    }

    [Fact]
    public void LoadOfAnAbsentFileGivesANewEmptyObjectAfterOneExceptionLine()
    {
        var settings = Properties.Load<SampleSettings>("absent");

        // An absent file still leads to one Deserialize call, with null, so the level stays at its
        // initial -1.
        Assert.Equal(new SampleSettings().Level, settings.Level);
        Assert.Equal(1, settings.DeserializeCalls);
        Assert.True(settings.WasGivenNull);
        Assert.Equal(1, LoggedLines.Count(LoggedLines.Exception));
    }

    [Fact]
    public void LoadPassesOnAFailureOfTheObjectsOwnReading()
    {
        // Unlike an unreadable file, an exception thrown by the object's own Deserialize reaches
        // the caller.
        Assert.Throws<InvalidDataException>(() => Properties.Load<FailingSettings>("settings"));
    }

    public void Dispose() => environment.Dispose();

    private sealed class SampleSettings : IXmlSerializable
    {
        /// <summary>
        /// Starts at -1, which the settings file does not contain, so an untouched value is
        /// distinguishable from a read one.
        /// </summary>
        public int Level { get; private set; } = -1;

        public SampleKind Kind { get; private set; }

        public int DeserializeCalls { get; private set; }

        public bool WasGivenNull { get; private set; }

        /// <summary>
        /// Loading must not write, so a call here would fail the test.
        /// </summary>
        public void Serialize(XmlNode node) => throw new NotSupportedException();

        public void Deserialize(XmlNode? node)
        {
            DeserializeCalls++;
            WasGivenNull = node == null;
            if (node == null)
                return;
            // The current value is passed as the default, so a missing attribute leaves the
            // property as it was.
            Level = node.GetIntAttributeValue("level", Level);
            Kind = node.GetEnumAttributeValue("kind", Kind);
        }
    }

    private sealed class FailingSettings : IXmlSerializable
    {
        public void Serialize(XmlNode node) => throw new NotSupportedException();

        public void Deserialize(XmlNode? node) => throw new InvalidDataException("broken record");
    }
}

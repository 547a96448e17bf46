/*
 * Checks the text form of floats along three routes: a single XML attribute, an object-graph file,
 * and the mob, tower and skill records. FloatText.Format is the common yardstick, and each test
 * runs in a culture with a decimal comma, so a writer that follows the current culture would fail.
 */
using System.Globalization;
using System.Text;
using System.Xml;

namespace Game.Tests;

/// <summary>Floats written to the game's files read back bit for bit, and the XML and object-graph files spell them alike.</summary>
[Collection("Game")]
public sealed class FloatTextTests : IDisposable
{
    private readonly XmlTestEnvironment environment = new();

    /// <summary>
    /// Makes the types of this test assembly known to the binder before a test writes an object
    /// graph.
    /// </summary>
    public FloatTextTests() => VersionDeserializationBinder.Default.RegisterAssembly(typeof(FloatTextTests).Assembly);

    public void Dispose() => environment.Dispose();

    // Seven significant digits lose every one of these: each needs eight or nine to come back.
    public static TheoryData<float> Floats() => new()
    {
        1.0000001f, 1f / 3f, 123456.79f, 16777215f, 3.4028235e38f, 1.17549435e-38f, -2.7182817f, 0.70710677f,
    };

    [Theory]
    [MemberData(nameof(Floats))]
    public void AWrittenAttributeReadsBackTheSameFloatWhateverTheCulture(float value)
    {
        // Culture-bound formatting would write a third as "0,33333334" here.
        using var culture = new CultureScope("de-DE");
        var document = new XmlDocument();
        var node = document.AddChildNode("mob")!;

        node.AddAttribute("speed", FloatText.Format(value));

        // Comparing bits allows no rounding at all, and the NaN default cannot match a listed
        // value, so a failed read shows.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(node.GetFloatAttributeValue("speed", float.NaN)));
        // Guards the test data: seven digits must lose the value. For example, 16777215 would come
        // back as 16777220.
        Assert.NotEqual(value, float.Parse(value.ToString("G7", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture));
    }

    [Theory]
    [MemberData(nameof(Floats))]
    public void ObjectGraphFilesSpellAFloatAsTheXmlFilesDo(float value)
    {
        using var culture = new CultureScope("sv-SE");

        var text = Encoding.UTF8.GetString(ObjectGraph.ToBytes(new SpecimenEverything { ratio = value }));

        // The comma after the number makes the match cover the whole text, so extra digits would
        // not slip through.
        Assert.Contains("\"ratio\": " + FloatText.Format(value) + ",", text, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(Floats))]
    public void TheTowerSkillAndMobRecordsSpellAFloatTheOneWay(float value)
    {
        using var culture = new CultureScope("de-DE");
        var document = new XmlDocument();
        var root = document.AddChildNode("data")!;
        var mob = root.AddChildNode("mob")!;
        var tower = root.AddChildNode("tower")!;
        var skill = root.AddChildNode("skill")!;

        // Each record writes its values into an "attributes" child of the node it is given, which
        // is where the assertions look.
        new MobAttributes { movingSpeed = value }.WriteToXml(mob);
        new TowerAttributes { attackRange = value }.WriteToXml(tower);
        new FrostNovaAttributes { radius = value }.WriteToXml(skill);

        Assert.Equal(FloatText.Format(value), mob["attributes"]!.Attributes!["movingSpeed"]!.Value);
        Assert.Equal(FloatText.Format(value), tower["attributes"]!.Attributes!["attackRange"]!.Value);
        Assert.Equal(FloatText.Format(value), skill["attributes"]!.Attributes!["radius"]!.Value);
    }
}

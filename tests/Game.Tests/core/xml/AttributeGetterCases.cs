/*
 * Supplies the shared data for table-driven tests of the typed XML attribute getters. Read turns a
 * getter's name into a call of the matching extension method with a fixed default, and DefaultOf
 * goes through the same switch, so the defaults are written down in one place. ElementWith makes a
 * node for a text from the Accepted or Refused table, Read fetches it, and the result can be
 * compared with the expected value or with DefaultOf.
 */
using System.Xml;

namespace Game.Tests;

/// <summary>The typed getters behind one switch, with a default per getter and the texts they accept and refuse.</summary>
internal static class AttributeGetterCases
{
    /// <summary>
    /// Shared by ElementWith, which writes the attribute, and Read, which looks for it by default,
    /// so the two meet without the caller naming it.
    /// </summary>
    public const string AttributeName = "value";

    /// <summary>
    /// Taken from the enumeration itself, so a new member is included at once, and Read throws for
    /// it until it has an arm there.
    /// </summary>
    public static readonly AttributeGetter[] AllGetters = Enum.GetValues<AttributeGetter>();

    /// <summary>
    /// Each arm is boxed as its own type, so comparisons are strict about type: 12u does not equal
    /// 12. The numeric defaults 11, 12, 13 and 14.5 differ from one another and from the accepted
    /// numbers, so a fallback cannot pass for a parsed value. The node may be null, and it is
    /// handed on to the getter as it is.
    /// </summary>
    public static object Read(AttributeGetter getter, XmlNode? node, string name = AttributeName) => getter switch
    {
        AttributeGetter.String => node.GetStringAttributeValue(name, "fallback"),
        AttributeGetter.Bool => node.GetBoolAttributeValue(name, true),
        AttributeGetter.Int => node.GetIntAttributeValue(name, 11),
        AttributeGetter.Uint => node.GetUintAttributeValue(name, 12u),
        AttributeGetter.Long => node.GetLongAttributeValue(name, 13L),
        AttributeGetter.Float => node.GetFloatAttributeValue(name, 14.5f),
#pragma warning disable CA2263 // the overload taking a Type is the one this getter stands for
        AttributeGetter.Enum => node.GetEnumAttributeValue(typeof(SampleKind), name, SampleKind.Ten),
#pragma warning restore CA2263
        AttributeGetter.ByteEnum => node.GetEnumAttributeValue(name, SmallKind.High),
        _ => throw new ArgumentOutOfRangeException(nameof(getter)),
    };

    /// <summary>
    /// A bare document has no attributes, so the getter falls back and the answer is the default
    /// written in Read.
    /// </summary>
    public static object DefaultOf(AttributeGetter getter) => Read(getter, new XmlDocument());

    /// <summary>Enumeration failures are logged as exceptions, all others as warnings.</summary>
    public static string FailureMark(AttributeGetter getter) =>
        getter is AttributeGetter.Enum or AttributeGetter.ByteEnum ? LoggedLines.Exception : LoggedLines.Warning;

    /// <summary>An element whose attribute holds exactly the text (set directly, so no XML white-space normalisation).</summary>
    public static XmlElement ElementWith(string text)
    {
        var document = new XmlDocument();
        var element = document.CreateElement("item");
        document.AppendChild(element);
        element.SetAttribute(AttributeName, text);
        return element;
    }

    /// <summary>
    /// Expected values carry the getter's exact type, as in 0u or 4294967296L, because they are
    /// compared boxed. White space around a value is ignored except for strings, which keep it.
    /// Leading zeros stay decimal, so "007" is 7. The limits of each integer type are included, and
    /// 4294967296, one above the largest uint, shows that a long is not cut to 32 bits.
    /// Enumerations also take numbers, even ones without a member, such as 7 or -3 for SampleKind.
    /// </summary>
    public static readonly (AttributeGetter Getter, string Text, object Expected)[] Accepted =
    {
        (AttributeGetter.String, "", ""),
        (AttributeGetter.String, "  padded text  ", "  padded text  "),
        (AttributeGetter.Bool, "TRUE", true),
        (AttributeGetter.Bool, " false ", false),
        (AttributeGetter.Bool, "\tFaLsE\n", false),
        (AttributeGetter.Int, "-42", -42),
        (AttributeGetter.Int, " +7 ", 7),
        (AttributeGetter.Int, "007", 7),
        (AttributeGetter.Int, "2147483647", int.MaxValue),
        (AttributeGetter.Int, "-2147483648", int.MinValue),
        (AttributeGetter.Uint, "4294967295", uint.MaxValue),
        (AttributeGetter.Uint, " 0 ", 0u),
        (AttributeGetter.Long, "9223372036854775807", long.MaxValue),
        (AttributeGetter.Long, "-9223372036854775808", long.MinValue),
        (AttributeGetter.Long, "4294967296", 4294967296L),
        (AttributeGetter.Float, "0.5", 0.5f),
        (AttributeGetter.Float, "1.000", 1f),
        (AttributeGetter.Float, "-1.25e2", -125f),
        (AttributeGetter.Float, "+2E-3", 0.002f),
        (AttributeGetter.Float, " 3 ", 3f),
        (AttributeGetter.Float, ".25", 0.25f),
        (AttributeGetter.Float, "3.4028235e38", float.MaxValue),
        (AttributeGetter.Enum, "Two", SampleKind.Two),
        (AttributeGetter.Enum, " One ", SampleKind.One),
        (AttributeGetter.Enum, "2", SampleKind.Two),
        (AttributeGetter.Enum, "0", SampleKind.Zero),
        (AttributeGetter.Enum, "7", (SampleKind)7),
        (AttributeGetter.Enum, "-3", (SampleKind)(-3)),
        (AttributeGetter.ByteEnum, "Low", SmallKind.Low),
        (AttributeGetter.ByteEnum, "255", (SmallKind)255),
    };

    /// <summary>
    /// Many rows sit just past a limit: 2147483648 for an int, 4294967296 for a uint, 256 for the
    /// byte enumeration. A uint takes no sign, not even in "-0". Group separators, hexadecimal, the
    /// Unicode minus U+2212 and non-ASCII digits are refused. So are non-finite floats, including
    /// "1e39", which .NET's own parser turns into infinity. Enumeration names are case-sensitive
    /// and single, whereas Enum.Parse would combine "One, Two" into 3.
    /// </summary>
    public static readonly (AttributeGetter Getter, string Text)[] Refused =
    {
        (AttributeGetter.Bool, "1"),
        (AttributeGetter.Bool, "yes"),
        (AttributeGetter.Bool, ""),
        (AttributeGetter.Bool, "true false"),
        (AttributeGetter.Int, "4294967295"),
        (AttributeGetter.Int, "2147483648"),
        (AttributeGetter.Int, "-2147483649"),
        (AttributeGetter.Int, ""),
        (AttributeGetter.Int, "1.0"),
        (AttributeGetter.Int, "1e3"),
        (AttributeGetter.Int, "0x10"),
        (AttributeGetter.Int, "1,000"),
        (AttributeGetter.Int, "1.000"),
        (AttributeGetter.Int, "1 000"),
        (AttributeGetter.Int, "--1"),
        (AttributeGetter.Int, "\u22121"),
        (AttributeGetter.Int, "\u0661\u0662"),
        (AttributeGetter.Uint, "-1"),
        (AttributeGetter.Uint, "+1"),
        (AttributeGetter.Uint, "-0"),
        (AttributeGetter.Uint, "4294967296"),
        (AttributeGetter.Uint, "0x1"),
        (AttributeGetter.Uint, "1,000"),
        (AttributeGetter.Long, "9223372036854775808"),
        (AttributeGetter.Long, "1.5"),
        (AttributeGetter.Long, "1,000"),
        (AttributeGetter.Long, "0x10"),
        (AttributeGetter.Float, "1,5"),
        (AttributeGetter.Float, "1,000.5"),
        (AttributeGetter.Float, "1.2.3"),
        (AttributeGetter.Float, ""),
        (AttributeGetter.Float, "Infinity"),
        (AttributeGetter.Float, "-Infinity"),
        (AttributeGetter.Float, "infinity"),
        (AttributeGetter.Float, "\u221E"),
        (AttributeGetter.Float, "NaN"),
        (AttributeGetter.Float, "nan"),
        (AttributeGetter.Float, "1e39"),
        (AttributeGetter.Float, "-1e39"),
        (AttributeGetter.Float, "0x1p3"),
        (AttributeGetter.Float, "\u22121.5"),
        (AttributeGetter.Enum, "two"),
        (AttributeGetter.Enum, "TWO"),
        (AttributeGetter.Enum, "One, Two"),
        (AttributeGetter.Enum, "One,Two"),
        (AttributeGetter.Enum, "Three"),
        (AttributeGetter.Enum, ""),
        (AttributeGetter.Enum, "0x2"),
        (AttributeGetter.Enum, "2.0"),
        (AttributeGetter.Enum, "1,000"),
        (AttributeGetter.Enum, "2147483648"),
        (AttributeGetter.ByteEnum, "256"),
        (AttributeGetter.ByteEnum, "-1"),
        (AttributeGetter.ByteEnum, "low"),
    };
}

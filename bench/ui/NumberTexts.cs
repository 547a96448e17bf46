using System.Globalization;

namespace Bench;

/// <summary>The numbers 0 to 9999 as texts, made once, so changing labels costs no formatting.</summary>
public static class NumberTexts
{
    public const int Count = 10_000;

    private static readonly string[] texts = Enumerable.Range(0, Count).Select(value => value.ToString(CultureInfo.InvariantCulture)).ToArray();

    public static string Of(int value) => texts[(int)((uint)value % Count)];
}

using System.Globalization;

namespace Game;

/// <summary>
/// The one way the game's files spell a float: the shortest text that reads back as the same float,
/// with a full stop whatever the culture. Fewer digits ("G7") would change values on every save.
/// </summary>
public static class FloatText
{
    public static string Format(float value) => value.ToString("R", CultureInfo.InvariantCulture);
}

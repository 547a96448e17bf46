using System.Numerics;

namespace AtlasTool;

/// <summary>
/// The pictures of the promoted games (our own, invented): per game an icon, a large picture and a wide
/// banner, one game also a tall banner, and the picture the share sheet sends; each a sky gradient with the game's emblem. Paths are relative to the resources folder.
/// </summary>
public static class PromotionPictures
{
    private sealed record Game(string Name, string Top, string Bottom, string Emblem, Func<Vector2, float, Shape> Shape);

    private static readonly Game[] games =
    [
        new("Lanternfall", "2B2F6B", "E58A3A", "FFE08A", (at, size) => Shapes.Circle(at, size * 0.28f).Union(Shapes.RoundedRect(at.X - size * 0.12f, at.Y - size * 0.42f, size * 0.24f, size * 0.16f, size * 0.04f))),
        new("Tidewright", "0E4C6B", "57C4C8", "F4F1DE", (at, size) => Shapes.Polygon(at + new Vector2(-size * 0.35f, size * 0.2f), at + new Vector2(size * 0.35f, size * 0.2f), at + new Vector2(0f, -size * 0.38f))),
        new("Orchardia", "3E6B2B", "B8D87A", "D9413B", (at, size) => Shapes.Circle(at + new Vector2(-size * 0.14f, 0f), size * 0.2f).Union(Shapes.Circle(at + new Vector2(size * 0.14f, 0f), size * 0.2f))),
        new("Skyquarry", "4A5A8C", "C9D6F0", "7A5230", (at, size) => Shapes.Star(at, size * 0.38f, size * 0.16f, 4)),
        new("Bramblekeep", "3B2440", "9C6FA8", "E8C547", (at, size) => Shapes.Star(at, size * 0.36f, size * 0.2f)),
    ];

    public static IReadOnlyList<(string Path, int Width, int Height, byte[] Rgba)> All()
    {
        var pictures = new List<(string, int, int, byte[])>();
        foreach (var game in games)
        {
            pictures.Add(Paint("UI/Textures/AppIcons/" + game.Name + "Icon.png", 128, 128, game));
            pictures.Add(Paint("UI/Textures/AppIcons/" + game.Name + "Large.png", 320, 180, game));
            pictures.Add(Paint("Promotion/wide_" + game.Name + ".png", 480, 160, game));
        }
        pictures.Add(Paint("Promotion/tall_" + games[0].Name + ".png", 160, 320, games[0]));
        // The picture the share sheet sends along; this game's own colours.
        pictures.Add(Paint("Share/Brimwater.png", 512, 256, new Game("Brimwater", "1F3A5F", "6FA3C7", "E9C46A", (at, size) => Shapes.Star(at, size * 0.4f, size * 0.18f, 6))));
        return pictures;
    }

    private static (string, int, int, byte[]) Paint(string path, int width, int height, Game game)
    {
        var canvas = new Canvas(width, height);
        var cell = new Cell(0, 0, width, height);
        var size = MathF.Min(width, height);
        canvas.Fill(cell, Shapes.RoundedRect(0f, 0f, width, height, size * 0.08f), Paints.Vertical(0f, height, game.Top, game.Bottom));
        // Hills along the bottom tell the banners apart from the plain icons at a glance.
        canvas.Fill(cell, Shapes.Circle(new Vector2(width * 0.2f, height * 1.35f), height * 0.6f).Union(Shapes.Circle(new Vector2(width * 0.8f, height * 1.4f), height * 0.65f)),
            Paints.Solid(game.Top, 0.6f));
        var centre = new Vector2(width * 0.5f, height * 0.5f);
        canvas.Fill(cell, game.Shape(centre, size).Grow(size * 0.03f), Paints.Solid("1A1A1A", 0.5f), feather: 2f);
        canvas.Fill(cell, game.Shape(centre, size), Paints.Solid(game.Emblem), feather: 1.5f);
        return (path, width, height, canvas.ToRgba());
    }
}

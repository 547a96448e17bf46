namespace AtlasTool;

/// <summary>An atlas sprite that holds a look rendered square by the ray caster.</summary>
public static class LookIcon
{
    public static SpriteRecipe Recipe(string name, IReadOnlyList<LookPrimitive> parts, int size, LookRenderer.Look look) =>
        new(name, size, size, p =>
        {
            var picture = LookRenderer.Render(parts, size, look);
            p.Fill(_ => -1f, point =>
            {
                var x = Math.Clamp((int)point.X, 0, size - 1);
                var y = Math.Clamp((int)point.Y, 0, size - 1);
                return picture[y * size + x];
            });
        });
}

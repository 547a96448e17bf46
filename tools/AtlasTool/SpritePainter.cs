using System.Numerics;

namespace AtlasTool;

/// <summary>Paints inside one sprite's cell, in the cell's own pixels (origin top left, y down).</summary>
public sealed class SpritePainter
{
    private readonly Canvas canvas;

    public SpritePainter(Canvas canvas, Cell cell)
    {
        this.canvas = canvas;
        Cell = cell;
    }

    public Cell Cell { get; }

    public float Width => Cell.Width;

    public float Height => Cell.Height;

    public Vector2 Center => new(Cell.Width * 0.5f, Cell.Height * 0.5f);

    public void Fill(Shape shape, Paint paint, float opacity = 1f) => canvas.Fill(Cell, shape, paint, 1f, opacity);

    public void Fill(Shape shape, string rgb, float opacity = 1f) => Fill(shape, Paints.Solid(rgb), opacity);

    /// <summary>A soft dark copy of the shape, moved down, to lift it off what lies below.</summary>
    public void Shadow(Shape shape, float drop, float softness, float opacity) =>
        canvas.Fill(Cell, shape.Offset(new Vector2(0f, drop)), Paints.Solid(Palette.Shadow), softness, opacity);
}

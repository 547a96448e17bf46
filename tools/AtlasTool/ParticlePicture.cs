namespace AtlasTool;

/// <summary>One particle texture: its file name (without extension) and how it is painted on a square canvas.</summary>
public sealed record ParticlePicture(string Name, Action<Canvas, Cell> Paint)
{
    public const int Size = 64;

    /// <summary>The picture as 8-bit straight RGBA, the same on every run.</summary>
    public byte[] ToRgba()
    {
        var canvas = new Canvas(Size, Size);
        Paint(canvas, new Cell(0, 0, Size, Size));
        return canvas.ToRgba();
    }
}

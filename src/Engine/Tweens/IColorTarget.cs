namespace Engine;

/// <summary>Something whose colour tweens can move: widgets and materials.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}

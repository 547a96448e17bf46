namespace Engine;

/// <summary>Something whose opacity tweens can move: interface panels and widgets.</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}

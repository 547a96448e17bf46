namespace Engine;

/// <summary>What draws one picture into another through a shader pass; the window backend's chain, none headless.</summary>
public interface IImageBlitter
{
    /// <summary>Draws <paramref name="source"/> over the whole of <paramref name="destination"/> (null: the camera's target).</summary>
    void Blit(RenderTexture source, RenderTexture? destination, Material? material, int pass);
}

namespace Engine;

/// <summary>
/// A full-screen pass over the picture of the camera on the same object, run in the order the effects were enabled.
/// The window backend draws the scene into a texture only while the camera has at least one enabled effect.
/// </summary>
public abstract class ImageEffect : Component
{
    private static readonly List<ImageEffect> enabled = new();

    /// <summary>The enabled effects on active objects, in the order they were enabled.</summary>
    public static IReadOnlyList<ImageEffect> AllEnabled => enabled;

    /// <summary>Whether the camera has an enabled effect.</summary>
    public static bool AnyOn(Camera camera)
    {
        for (var i = 0; i < enabled.Count; i++)
        {
            if (enabled[i].SceneObject == camera.SceneObject)
                return true;
        }
        return false;
    }

    /// <summary>Turns <paramref name="source"/> into the picture written to <paramref name="destination"/> (null: the camera's target).</summary>
    public abstract void OnRenderImage(RenderTexture source, RenderTexture? destination);

    /// <summary>
    /// False, with the effect switched off and the picture copied through, when the device cannot run the shader.
    /// </summary>
    protected bool CheckSupport(EffectShader? shader, RenderTexture source, RenderTexture? destination)
    {
        if (shader is { isSupported: true })
            return true;
        EngineLog.Warning($"{GetType().Name} on '{SceneObject.Name}' is switched off: its shader cannot run here.");
        Enabled = false;
        Graphics.Blit(source, destination);
        return false;
    }

    protected override void OnEnable() => enabled.Add(this);

    protected override void OnDisable() => enabled.Remove(this);
}

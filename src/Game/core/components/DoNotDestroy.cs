using Engine;

namespace Game;

/// <summary>Keeps one marked object alive across every scene load; copies in later scenes destroy themselves.</summary>
public sealed class DoNotDestroy : ComponentSingleton<DoNotDestroy>
{
    public override void Init() => SceneObject.DontDestroyOnLoad(sceneObject);
}

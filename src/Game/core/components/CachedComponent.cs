/*
 * Caches what each property finds and checks on every read that the kept object is still alive, so
 * a destroyed one is looked up again instead of being handed out. The sibling properties all go
 * through one generic helper, each with its own field.
 */
using Engine;

namespace Game;

/// <summary>Base of nearly every game component: looks up its object, transform and a few siblings once and keeps them.</summary>
public abstract class CachedComponent : Component
{
    private SceneObject? cachedSceneObject;
    private Transform? cachedTransform;
    private Animation? cachedAnimation;
    private ParticleSystem? cachedParticleSystem;
    private ParticleEmitter? cachedParticleEmitter;
    private MeshFilter? cachedMeshFilter;
    private Collider? cachedCollider;

    public SceneObject sceneObject => cachedSceneObject.IsAlive() ? cachedSceneObject! : (cachedSceneObject = SceneObject);

    /// <summary>
    /// Liveness is judged by the transform's owning object, not by the transform itself.
    /// </summary>
    public Transform transform => cachedTransform != null && cachedTransform.SceneObject.IsAlive() ? cachedTransform : (cachedTransform = Transform);

    public Animation? animation => Sibling(ref cachedAnimation);

    public ParticleSystem? particleSystem => Sibling(ref cachedParticleSystem);

    public ParticleEmitter? particleEmitter => Sibling(ref cachedParticleEmitter);

    public MeshFilter? meshFilter => Sibling(ref cachedMeshFilter);

    public Collider? collider => Sibling(ref cachedCollider);

    /// <summary>
    /// A failed lookup stores null, so the next read searches again and finds a component added in
    /// the meantime.
    /// </summary>
    private T? Sibling<T>(ref T? cache) where T : Component
    {
        if (cache.IsAlive())
            return cache;
        cache = SceneObject.GetComponent<T>();
        return cache;
    }
}

using Engine;

namespace Game;

/// <summary>
/// The one object that holds the outside services' components for the whole run: install attribution,
/// ad pacing, the social-network manager and the video recorder. The start scene makes it once.
/// </summary>
public static class GameServicesObject
{
    public const string OBJECT_NAME = "Services";

    public static SceneObject Create()
    {
        var existing = SceneObject.Find(OBJECT_NAME);
        if (existing != null)
            return existing;
        // Not made to survive here: an object moved out of a scene that is being built would never get its
        // hooks. Its components keep it across scene loads from their own creation on.
        var services = new SceneObject(OBJECT_NAME);
        services.AddComponent<TuneScript>();
        services.AddComponent<AdManager>();
        services.AddComponent<FBManager>();
        services.AddComponent<EveryplayManager>();
        return services;
    }
}

using Engine;

namespace Game;

/// <summary>
/// The scenes of the game flow: the start scene with the bootstrap, the game manager and the services, the main
/// menu (its screens are interface panels) and the loading scene. Each has a camera of its own so the window shows a plain backdrop
/// behind the interface.
/// </summary>
public static class FlowScenes
{
    public const string START_SCENE_NAME = "Start";

    private static readonly Color Backdrop = new(0.08f, 0.1f, 0.14f);

    public static void Register()
    {
        SceneManager.Register(START_SCENE_NAME, BuildStart);
        SceneManager.Register(GameManager.MAIN_MENU_SCENE_NAME, BuildMainMenu);
        SceneManager.Register(GameManager.LOADING_SCENE_NAME, AddCamera);
    }

    private static void BuildStart()
    {
        AddCamera();
        new SceneObject("MainBootstrap").AddComponent<MainBootstrap>();
        // Held from the start, so that pausing or closing the program saves from the first frame on.
        new SceneObject("GameManager").AddComponent<GameManager>();
        // Install attribution counts this start, and the managers are there before the first level loads.
        GameServicesObject.Create();
    }

    // The interface is made with the menu, so that its first frame puts the preloader up.
    private static void BuildMainMenu()
    {
        AddCamera();
        _ = UIManager.Instance;
    }

    private static void AddCamera()
    {
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.backgroundColor = Backdrop;
    }
}

/*
 * Checks that ComponentSingleton keeps one registered object per type, initialises it once and
 * destroys later ones, and that DoNotDestroy carries its object across scene loads. Solo counts
 * its Init calls and Asker looks Solo up from its own creation hook, so the tests can see which
 * object won and how often it was set up.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class ComponentSingletonTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheFirstObjectStaysRegistered_ASecondDestroysItsWholeObjectWithoutInit()
    {
        var first = new SceneObject("first").AddComponent<Solo>();
        var secondObject = new SceneObject("second");
        var second = secondObject.AddComponent<Solo>();
        game.Frame();

        Assert.Same(first, Solo.Instance);
        Assert.Equal(1, first.Inits);
        Assert.Equal(0, second.Inits);
        Assert.False(secondObject.IsAlive());
        Assert.Same(first, Solo.Instance);
    }

    /// <summary>
    /// Asker is built before Solo and looks only once, in OnCreate. A result that is not null
    /// therefore shows that creation hooks wait until the scene's builder has made both objects.
    /// </summary>
    [Fact]
    public void AnInstanceAskedForBeforeItsCreationHook_IsRegisteredByTheLookup_AndInitRunsOnce()
    {
        SceneManager.Register("Pair", () =>
        {
            new SceneObject("asker").AddComponent<Asker>();
            new SceneObject("solo").AddComponent<Solo>();
        });
        SceneManager.LoadScene("Pair");
        game.Frame();

        var asker = SceneObject.FindObjectOfType<Asker>()!;
        Assert.NotNull(asker.Found);
        Assert.Same(asker.Found, Solo.Instance);
        Assert.Equal(1, asker.Found!.Inits);
    }

    /// <summary>
    /// Both Instance and HasInstance do a lookup that logs the warning, hence two lines.
    /// </summary>
    [Fact]
    public void WithNoObjectAnywhere_InstanceIsNoneWithAWarningAtEveryCall()
    {
        Assert.Null(Solo.Instance);
        Assert.False(Solo.HasInstance);
        Assert.Equal(2, game.LinesContaining("No instance of Solo"));
    }

    [Fact]
    public void ADestroyedInstanceCountsAsNone()
    {
        var solo = new SceneObject("solo").AddComponent<Solo>();
        SceneObject.Destroy(solo.SceneObject);
        game.Frame();
        Assert.Null(Solo.Instance);
    }

    [Fact]
    public void DoNotDestroy_KeepsExactlyOneObjectAcrossLoads()
    {
        SceneManager.Register("Keeper", () => new SceneObject("keeper").AddComponent<DoNotDestroy>());
        SceneManager.Register("Other", () => _ = new SceneObject("plain"));
        SceneManager.LoadScene("Keeper");
        game.Frame();
        var kept = DoNotDestroy.Instance;
        SceneManager.LoadScene("Other");
        game.Frame();
        // The second visit builds another keeper, which must give way to the kept one. The scene
        // switches at the end of a frame, so a second frame is stepped before counting.
        SceneManager.LoadScene("Keeper");
        game.Frames(2);

        Assert.Single(SceneObject.FindObjectsOfType<DoNotDestroy>());
        Assert.Same(kept, DoNotDestroy.Instance);
    }

    private sealed class Solo : ComponentSingleton<Solo>
    {
        public int Inits { get; private set; }

        public override void Init() => Inits++;
    }

    private sealed class Asker : CachedComponent
    {
        public Solo? Found { get; private set; }

        protected override void OnCreate() => Found = Solo.Instance;
    }
}

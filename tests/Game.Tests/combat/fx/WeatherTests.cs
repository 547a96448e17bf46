/*
 * Checks the particle limit of weather objects and how the static MainSettings.CameraFX switch
 * shows and hides effects. The constructor turns the switch on and builds a weather with rain, an
 * inactive mist, snow and no ash. Controllers act on the switch during a frame, so a test changes
 * it, runs game.Frame() and then reads the objects.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class WeatherTests : IDisposable
{
    private readonly HeadlessGame game = new();
    private readonly FXController weather;

    public WeatherTests()
    {
        MainSettings.CameraFX = true;
        weather = LevelWeather.Build(new WeatherData { rain = new ParticleLookData(), snow = new ParticleLookData(), mist = new ParticleLookData { active = false } });
    }

    public void Dispose()
    {
        // The switch is static and outlives the test, so a test that ends with it off must not
        // pass that on to the next.
        MainSettings.CameraFX = true;
        game.Dispose();
    }

    /// <summary>
    /// 300 stays as it is, int.MaxValue is cut to the limit and -5 is raised to 0; both corrections
    /// log one line.
    /// </summary>
    [Theory]
    [InlineData(300, 300, false)]
    [InlineData(int.MaxValue, ParticleLookData.MaxParticlesLimit, true)]
    [InlineData(-5, 0, true)]
    public void AWeatherObjectsParticleCount_IsKeptWithinTheLimit_WithOneWarningWhenTheFileAsksForMore(int asked, int kept, bool warned)
    {
        var lines = new List<string>();
        ZemDebug.onLog += lines.Add;
        var system = new ParticleLookData { maxParticles = asked }.Build("Rain", new SceneObject("Weather").Transform);

        Assert.Equal(kept, system.maxParticles);
        Assert.Equal(warned ? 1 : 0, lines.Count(line => line.Contains("asks for", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheRootHeldOffByTheSceneComesOnTheFirstFrameAndFollowsTheSwitchOnTheNextFrame()
    {
        Assert.False(weather.allEffects!.ActiveSelf);
        game.Frame();
        Assert.True(weather.allEffects.ActiveSelf);

        MainSettings.CameraFX = false;
        game.Frame();
        Assert.False(weather.allEffects.ActiveSelf);
        // The rain is hidden through its switched-off root, hence the check on the hierarchy.
        Assert.False(weather.rain!.ActiveInHierarchy);

        MainSettings.CameraFX = true;
        game.Frame();
        Assert.True(weather.rain.ActiveInHierarchy);
    }

    [Fact]
    public void SwitchingTheSnowOffHidesOnlyTheSnowAndAMissingWeatherObjectReadsOff()
    {
        game.Frame();

        weather.SnowState = false;

        Assert.False(weather.snow!.ActiveInHierarchy);
        Assert.True(weather.RainState);
        Assert.False(weather.MistState);
        Assert.False(weather.AshState);
        // There is no ash object, so setting its state must do nothing, neither throw nor create
        // one.
        weather.AshState = true;
        Assert.Null(weather.ash);
    }

    [Fact]
    public void ALocalEffectFollowsTheSwitchAndIsLeftAsTheSceneHoldsItWhileTheSwitchStaysOff()
    {
        MainSettings.CameraFX = false;
        var effect = new SceneObject("Sparkles");
        var local = new SceneObject("Local").AddComponent<LocalFXController>();
        local.effectObject = effect;
        // The switch was off from the start, so these frames leave the object alone. Only going
        // from on to off, as below, hides it.
        game.Frames(2);
        Assert.True(effect.ActiveSelf);

        MainSettings.CameraFX = true;
        game.Frame();
        MainSettings.CameraFX = false;
        game.Frame();
        Assert.False(effect.ActiveSelf);
    }
}

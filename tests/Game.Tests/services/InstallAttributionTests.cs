/*
 * Checks when the offline install attribution counts as started, and that its conversion key stays
 * out of the log. One test goes through TuneScript with the current settings, the other calls Init
 * and MeasureSession directly.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class InstallAttributionTests : IDisposable
{
    private readonly LogSandbox sandbox = new();
    private readonly OfflineInstallAttribution attribution = new();

    public InstallAttributionTests()
    {
        ZemDebug.HookEngineLog();
        Services.InstallAttribution = attribution;
    }

    public void Dispose()
    {
        Services.RestoreDefaults();
        sandbox.Dispose();
    }

    [Fact]
    public void TheShippedBuildHasNoAccountValues_SoTheAttributionStartsNothing()
    {
        Assert.Equal(string.Empty, ServiceSettings.Current.AttributionConversionKey);

        new SceneObject("Tune").AddComponent<TuneScript>();

        Assert.False(attribution.IsStarted);
    }

    [Fact]
    public void WithBothAccountValuesTheStartIsCounted_AndTheConversionKeyNeverReachesTheLog()
    {
        attribution.Init("4711", "very-secret-key");
        attribution.MeasureSession();
        // Saves the log before its file is read below.
        ZemDebug.SaveLog();

        Assert.True(attribution.IsStarted);
        var log = File.ReadAllText(sandbox.LogFilePath);
        // Finding the advertiser id proves that the start was logged, so the missing key is not
        // just the result of an empty log.
        Assert.Contains("4711", log);
        Assert.DoesNotContain("very-secret-key", log);
    }
}

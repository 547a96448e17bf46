using Engine;

namespace Game.Tests;

/// <summary>
/// A headless game with a fresh data folder, the packaged text tables, an English-speaking device and
/// settings not yet read; everything is put back on Dispose.
/// </summary>
internal sealed class SettingsSandbox : IDisposable
{
    private readonly HeadlessGame game = new();

    public SettingsSandbox()
    {
        DeviceInfo.OverrideSystemLanguage("English");
        QualitySettings.SetLevel(0);
    }

    public LogSandbox Log => game.Sandbox;

    public string FilePath => Path.Combine(game.Sandbox.DataPath, MainSettings.SETTINGS_FILE_NAME);

    public IEnumerable<string> Exceptions => ZemDebug.Lines.Where(line => line.Contains("] [FF4800]", StringComparison.Ordinal)).ToArray();

    public int LinesContaining(string text) => game.LinesContaining(text);

    /// <summary>Writes a stored record as the file an earlier run left, then forgets what is in memory.</summary>
    public void StoreFile(TDSettings record)
    {
        Assert.True(ZemSerializer.SerializeObjectToFile(record, FilePath));
        GameState.Reset();
    }

    /// <summary>The record the file holds now.</summary>
    public TDSettings ReadFile() => Assert.IsType<TDSettings>(ZemSerializer.DeserializeObjectFromFile(FilePath));

    public void Dispose()
    {
        QualitySettings.SetLevel(0);
        DeviceInfo.OverrideSystemLanguage(null);
        game.Dispose();
    }
}

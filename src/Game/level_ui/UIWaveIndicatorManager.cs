namespace Game;

/// <summary>The indicators of the coming wave at its spawn points; they are not drawn yet, only kept.</summary>
public sealed class UIWaveIndicatorManager : ComponentSingleton<UIWaveIndicatorManager>
{
    private readonly List<WaveIndicatorInfo> shown = [];
    private bool initialized;

    /// <summary>The indicators last handed over.</summary>
    public IReadOnlyList<WaveIndicatorInfo> Shown => shown;

    /// <summary>Follows the camera rig; once only.</summary>
    public void Initialize(TouchController? touchControllerInstance)
    {
        if (initialized)
            return;
        initialized = true;
    }

    public void UpdateWaveInfo(List<WaveIndicatorInfo> waves, bool keepActive, bool instantDisplay)
    {
        shown.Clear();
        shown.AddRange(waves);
    }
}

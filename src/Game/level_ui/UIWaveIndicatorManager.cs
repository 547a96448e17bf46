using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The indicators of the coming wave at the screen positions of its spawn points, from a pool that grows to
/// the largest wave seen. A spawn point off the screen holds its indicator at the padded border, drawn smaller.
/// The indicators live on the information panel and are repositioned whenever the camera rig moves.
/// </summary>
public sealed class UIWaveIndicatorManager : ComponentSingleton<UIWaveIndicatorManager>
{
    public const string WAVE_INDICATOR_TEMPLATE = "UIWaveIndicator";

    /// <summary>The template every indicator is made from; the interface template of that name when not set.</summary>
    public ObjectTemplate? waveIndicatorTemplate;

    /// <summary>Gives the pixel size adjustment and the design height; the interface's root when not set.</summary>
    public UiRoot? uiRoot;

    /// <summary>Seconds of game time an indicator stays fully shown.</summary>
    public float displayTime = 3f;

    /// <summary>Seconds of real time of a fade in or out.</summary>
    public float fadeTime = 1f;

    /// <summary>An off-screen indicator is drawn at 1 / this scale.</summary>
    public float offscreenShrinkFactor = 2f;

    public bool useScreenPadding = true;

    /// <summary>The border off-screen indicators are held inside, in percent of the screen's width and height.</summary>
    public float screenPadding = 10f;

    private readonly List<WaveIndicatorInfo> shown = [];
    private readonly Action updatePosition;
    private List<UIWaveIndicator>? indicators;
    private Camera? viewCamera;
    private TouchController? cameraRig;

    public UIWaveIndicatorManager() => updatePosition = UpdatePosition;

    /// <summary>The entries last handed over.</summary>
    public IReadOnlyList<WaveIndicatorInfo> Shown => shown;

    /// <summary>The pool, in creation order; empty until the first update.</summary>
    public IReadOnlyList<UIWaveIndicator> Indicators => indicators ?? (IReadOnlyList<UIWaveIndicator>)[];

    /// <summary>Repositions the indicators whenever the rig moves the camera; subscribes once however often it is called.</summary>
    public void Initialize(TouchController? touchControllerInstance)
    {
        if (cameraRig != null || touchControllerInstance == null)
            return;
        cameraRig = touchControllerInstance;
        cameraRig.CameraChanged += updatePosition;
    }

    /// <summary>Shows one indicator per entry, hides the rest; without fade-in when instant, staying shown when kept active.</summary>
    public void UpdateWaveInfo(List<WaveIndicatorInfo>? waves, bool keepActive, bool instantDisplay)
    {
        shown.Clear();
        if (waves != null)
            shown.AddRange(waves);
        indicators ??= [];
        foreach (var indicator in indicators)
            indicator.Hide(0f);

        // A level played without the interface (headless) has nowhere to show them.
        var parent = UIInfoPanel.Current?.waveIndicatorAnchor;
        if (!parent.IsAlive())
            return;
        var template = waveIndicatorTemplate ?? ResourcesManager.GetUiTemplate(WAVE_INDICATOR_TEMPLATE);
        if (template == null)
        {
            ZemDebug.LogError("No interface template for the wave indicators " + WAVE_INDICATOR_TEMPLATE);
            return;
        }
        waveIndicatorTemplate = template;
        viewCamera ??= Camera.main;
        if (!GrowPool(parent!, template, shown.Count))
            return;

        var fade = instantDisplay ? 0f : fadeTime;
        var display = keepActive ? 0f : displayTime;
        for (var i = 0; i < indicators.Count; i++)
        {
            if (i < shown.Count)
            {
                indicators[i].Initialize(shown[i]);
                indicators[i].Show(fade, display);
            }
            else
            {
                indicators[i].Hide(fade);
            }
        }
        UpdatePosition();
    }

    /// <summary>Places every pooled indicator, shown or not, at its spawn point's screen position.</summary>
    public void UpdatePosition()
    {
        if (indicators == null || !viewCamera.IsAlive())
            return;
        var root = uiRoot.IsAlive() ? uiRoot : UIManager.Instance?.uiRoot;
        var pixelSize = root?.PixelSizeAdjustment ?? 1f;
        var pixelWidth = (float)Screen.width;
        var pixelHeight = (float)Screen.height;
        var unitsPerPixelY = (root?.DesignHeight ?? pixelHeight) / pixelHeight;
        var padding = screenPadding * 0.01f;
        foreach (var indicator in indicators)
        {
            if (!indicator.IsAlive())
                continue;
            var point = ViewportProjection.WorldToViewportPoint(viewCamera!, indicator.Info.spawn);
            var offScreen = useScreenPadding && (point.X < padding || point.X > 1f - padding || point.Y < padding || point.Y > 1f - padding);
            if (offScreen)
                point = point with { X = Math.Clamp(point.X, padding, 1f - padding), Y = Math.Clamp(point.Y, padding, 1f - padding) };
            indicator.Shrink(offScreen ? offscreenShrinkFactor : 1f);
            indicator.UpdatePosition(new Vector3(
                pixelSize * (point.X * pixelWidth - pixelWidth * 0.5f),
                unitsPerPixelY * (point.Y * pixelHeight - pixelHeight * 0.5f),
                0f));
        }
    }

    protected override void OnDestroyed()
    {
        if (cameraRig != null)
            cameraRig.CameraChanged -= updatePosition;
        if (indicators != null)
        {
            foreach (var indicator in indicators)
            {
                if (indicator.IsAlive())
                    SceneObject.Destroy(indicator.sceneObject);
            }
        }
        base.OnDestroyed();
    }

    // The indicators stand on the information panel, below the HUD.
    private bool GrowPool(SceneObject parent, ObjectTemplate template, int count)
    {
        indicators!.RemoveAll(static indicator => !indicator.IsAlive());
        while (indicators.Count < count)
        {
            var made = UiTools.AddChild(parent, template);
            var indicator = made.GetComponent<UIWaveIndicator>();
            if (indicator == null)
            {
                SceneObject.Destroy(made);
                ZemDebug.LogError("The wave indicator template has no indicator: " + template.Name);
                return false;
            }
            made.SetActive(false);
            indicators.Add(indicator);
        }
        return true;
    }
}

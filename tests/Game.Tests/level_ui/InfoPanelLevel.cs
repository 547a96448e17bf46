using System.Numerics;
using Engine;

namespace Game.Tests;

/// <summary>The road level with the interface: the information panel, its health bars and the wave indicators.</summary>
internal sealed class InfoPanelLevel : IDisposable
{
    private readonly LevelGame level = new();

    public InfoPanelLevel(params Wave[] waves)
    {
        UITemplates.Register();
        _ = UIManager.Instance;
        level.Load(LevelGame.Road(waves.Length > 0 ? waves : [LevelGame.Wave(0f, 0, LevelGame.Group(0, MobTypes.Monster_Normal_M, 3, delay: 1f))]));
        // Past the first physics step, which shows the first wave's indicators anew.
        level.Steps(1);
    }

    public LevelGame Level => level;

    public UIInfoPanel Panel => UIManager.GetPanel<UIInfoPanel>() ?? throw new InvalidOperationException("No information panel.");

    public UIWaveIndicatorManager Indicators => UIWaveIndicatorManager.Instance ?? throw new InvalidOperationException("No wave indicators.");

    public Camera Camera => Camera.main ?? throw new InvalidOperationException("The level has no camera.");

    public IEnumerable<Mob> MobsInPlay => level.Controller.mobList;

    /// <summary>A world point that the camera sees at the viewport point, 10 units in front of it.</summary>
    public Vector3 WorldAtViewport(float x, float y)
    {
        var ray = Camera.ScreenPointToRay(new Vector3(x * Screen.width, y * Screen.height, 0f));
        return ray.origin + Vector3.Normalize(ray.direction) * 10f;
    }

    public void Dispose() => level.Dispose();
}

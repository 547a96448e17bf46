using System.Numerics;
using Engine;

namespace Game.Tests;

/// <summary>
/// The shipped first level with the interface and its skills bar, every skill opened there (the flame strike
/// recovers in 2 s, the frost nova at once); it records what the game-event bus is told.
/// </summary>
internal sealed class SkillBarLevel : IDisposable
{
    public const float FlameCooldown = 2f;

    private readonly TouchLevel level;
    private readonly GameEventManager.Callback record;

    public SkillBarLevel()
    {
        level = new TouchLevel(WithInterface);
        // Past the second the level start holds the interface's touches back.
        level.Game.Seconds(1.1f);
        // After the level start, which reads the skill file again: every skill opens on the first level.
        foreach (var type in Enum.GetValues<SkillTypes>())
        {
            var skill = SkillManager.GetSkillAttributes(type)!;
            skill.unlockRegion = RegionTypes.Forest;
            skill.unlockLevel = 1;
        }
        SkillManager.GetSkillAttributes(SkillTypes.FlameStrike)!.cooldown = FlameCooldown;
        SkillManager.GetSkillAttributes(SkillTypes.FrostNova)!.cooldown = 0f;
        Bar.Hide();
        Bar.Show();
        level.Frame();
        record = Events.Add;
        GameEventManager.onNotify += record;
    }

    public TouchLevel Touch => level;

    public List<GameEvent> Events { get; } = [];

    public UISkillsPanel Bar => UIManager.GetPanel<UISkillsPanel>() ?? throw new InvalidOperationException("No skills bar.");

    public UISkillButton Button(SkillTypes type) => Bar.GetSkillButton(type) ?? throw new InvalidOperationException("No button for " + type);

    public Vector2 PixelOf(SkillTypes type) => BuildingMenuGame.PixelOf(Button(type).GetComponent<Sprite>()!);

    /// <summary>The middle of the level's first track.</summary>
    public Vector3 TrackPoint => level.Game.Map.trackPairList![0].transform.Position;

    /// <summary>A ground point beside the first construction site, off every track.</summary>
    public Vector3 GroundPoint => level.Game.Map.constructionSiteList![0].transform.Position + new Vector3(1.2f, 0f, 1.2f);

    public Vector2 OnTrack => level.ScreenOf(TrackPoint);

    public Vector2 OnGround => level.ScreenOf(GroundPoint);

    public void Select(SkillTypes type) => level.Click(PixelOf(type));

    public int CooldownEnds(SkillTypes type) =>
        Events.Count(e => e is SkillEvent { actionType: SkillEvent.ActionTypes.CooldownEnd } skill && skill.skillType == type);

    /// <summary>The aiming rings out of the pool now.</summary>
    public static int RingsShown => SceneObject.FindObjectsOfType<SkillRange>().Count(ring => ring.sceneObject.ActiveInHierarchy);

    public static SkillRange? Ring => SceneObject.FindObjectsOfType<SkillRange>().FirstOrDefault(ring => ring.sceneObject.ActiveInHierarchy);

    private static void WithInterface(LevelGame game)
    {
        UITemplates.Register();
        GameHelperTemplates.Register();
        _ = UIManager.Instance;
    }

    public void Dispose()
    {
        GameEventManager.onNotify -= record;
        level.Dispose();
    }
}

using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// A field that, once occupied, pays gold at a fixed interval of game time while the level runs, until
/// mobs that reach it have worn its life points down.
/// </summary>
public sealed class ResourceField : StateConstruction
{
    public int lifePoints;

    /// <summary>Seconds since the last payment; kept while the field is free, so a field held again continues its interval.</summary>
    public float curTimer;

    public SceneObject? activeModelSwamp;
    public SceneObject? inactiveModelSwamp;
    public SceneObject? activeModelSnow;
    public SceneObject? inactiveModelSnow;
    public SceneObject? activeModelVolcano;
    public SceneObject? inactiveModelVolcano;

    /// <summary>Where the health bar sits relative to the field.</summary>
    public Vector3 HealthbarOffset = new(0f, 1f, 0f);

    public float maxLifePointsInverted;

    /// <summary>The occupation price at the current difficulty, set when the layout is built.</summary>
    public int cost;

    public int costEasy;
    public int costNormal;
    public int costHard;
    public int income;
    public float timeInterval;
    public int maxLifepoints = 3;
    public UIHealthBar? healthBar;

    private ResourceFieldModelType modelType;

    public override ConstructionTypes ConstructionType => ConstructionTypes.ResourceField;

    /// <summary>Held: the field runs (its physics step pays), with full life points and its held look. Applied even when unchanged.</summary>
    public override bool State
    {
        get => state;
        set => ApplyState(value);
    }

    private void ApplyState(bool value)
    {
        state = value;
        Enabled = value;
        if (value)
        {
            lifePoints = maxLifepoints;
            if (healthBar != null)
                healthBar.Value = 1f;
        }
        ShowLook();
    }

    public ResourceFieldModelType ModelType
    {
        get => modelType;
        set
        {
            if (value == modelType)
                return;
            modelType = value;
            foreach (var look in new[] { activeModelSwamp, inactiveModelSwamp, activeModelSnow, inactiveModelSnow, activeModelVolcano, inactiveModelVolcano })
                look?.SetActive(false);
            // The looks of the new model follow the state the field is in.
            ApplyState(state);
        }
    }

    /// <summary>Rotation about the vertical axis in degrees; setting keeps the other two angles.</summary>
    public float Angle
    {
        get => transform.EulerAngles.Y;
        set
        {
            var angles = transform.EulerAngles;
            transform.EulerAngles = new Vector3(angles.X, value, angles.Z);
        }
    }

    public float HealthPercentage => lifePoints * maxLifePointsInverted;

    /// <summary>One life point less; at 0 the field is free again.</summary>
    public void DecreaseLifePoints()
    {
        if (lifePoints <= 0)
            return;
        lifePoints--;
        if (lifePoints == 0)
            State = false;
        if (healthBar != null)
            healthBar.Value = HealthPercentage;
    }

    /// <summary>Every life point at once (a boss reached the field).</summary>
    public void RemoveAllLifePoints()
    {
        if (lifePoints <= 0)
            return;
        lifePoints = 0;
        State = false;
        if (healthBar != null)
            healthBar.Value = 0f;
    }

    // Runs the first time the field is held: at the level's start or at its first occupation.
    protected override void OnFirstFrame()
    {
        lifePoints = maxLifepoints;
        maxLifePointsInverted = maxLifepoints == 0 ? 0f : 1f / maxLifepoints;
        healthBar = UIInfoPanel.GetHealthBar(this);
    }

    protected override void OnPhysicsStep()
    {
        var controller = GlobalManager.currentLevelController;
        if (controller == null || !controller.isStarted || controller.isFinished)
            return;
        curTimer += Time.deltaTime;
        if (curTimer < timeInterval)
            return;
        curTimer -= timeInterval;
        controller.gold += income;
    }

    private void ShowLook()
    {
        var (held, free) = modelType switch
        {
            ResourceFieldModelType.Snow => (activeModelSnow, inactiveModelSnow),
            ResourceFieldModelType.Volcano => (activeModelVolcano, inactiveModelVolcano),
            _ => (activeModelSwamp, inactiveModelSwamp),
        };
        held?.SetActive(state);
        free?.SetActive(!state);
    }
}

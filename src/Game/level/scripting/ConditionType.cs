namespace Game;

/// <summary>The kinds of conditions on a mob; a condition's class is named after its kind.</summary>
public enum ConditionType
{
    SwimCondition = 0,
    SealCondition = 1,
    ResourceFieldCondition = 2,
    WaveIndexCondition = 3,
    WaveIndexDevisorCondition = 4,
    VisitCounterDevisorCondition = 5,
    RandomCondition = 6,
    BossCondition = 7,
    MobTypeCondition = 8,
    SurvivalTimerCondition = 9,
    FlyCondition = 10,
}

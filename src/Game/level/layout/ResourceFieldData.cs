namespace Game;

/// <summary>A stored resource field: held at the start or not, its place, prices by difficulty, income and life points.</summary>
[StoredRecord]
public sealed class ResourceFieldData
{
    public bool state;
    public SerializableVector3 position = new();

    /// <summary>Rotation about the vertical axis, degrees.</summary>
    public float angle;

    public int cost;
    public int costNormal;
    public int costHard;

    /// <summary>Gold paid per interval while held.</summary>
    public int income;

    /// <summary>Seconds of game time between payments.</summary>
    public float timeInterval;

    public int maxLifepoints;
    public ResourceFieldModelType modelType;

    public ResourceFieldData()
    {
    }

    public ResourceFieldData(bool aState, SerializableVector3 aPosition, int aCost, int aCostNormal, int aCostHard,
        int anIncome, float aTimeInterval, float anAngle, int aMaxLifepoints, ResourceFieldModelType aModelType)
    {
        state = aState;
        position = aPosition;
        cost = aCost;
        costNormal = aCostNormal;
        costHard = aCostHard;
        income = anIncome;
        timeInterval = aTimeInterval;
        angle = anAngle;
        maxLifepoints = aMaxLifepoints;
        modelType = aModelType;
    }
}

namespace Game;

/// <summary>The balance values of one tower type, shared by every tower of that type. No values are read yet.</summary>
public sealed class TowerAttributes
{
    /// <summary>Applies each change of the upgrade to the value it names; nothing for null.</summary>
    public void Upgrade(TowerUpgrade? anUpgrade)
    {
    }
}

namespace Game;

/// <summary>What the play bot has done on its level.</summary>
public sealed class PlayBotCounts
{
    public int built;
    public int upgraded;
    public int sold;
    public int seals;
    public int fields;
    public int skillsUsed;
}

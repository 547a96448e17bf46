namespace Game;

/// <summary>The player skills, stored in files by member name.</summary>
public enum SkillTypes
{
    FlameStrike = 0,
    Mine = 1,
    SwapPosition = 2,
    FrostNova = 3,
}

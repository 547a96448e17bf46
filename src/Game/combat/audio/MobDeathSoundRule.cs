namespace Game;

/// <summary>
/// The death sound of every mob type with <see cref="match"/> as one of the parts of its name between
/// underscores ("L" matches "Monster_Normal_L"); an empty match takes any type. The first rule that matches wins.
/// </summary>
public sealed class MobDeathSoundRule
{
    public string? match;
    public string? clip;
    public float volume = 1f;
}

namespace Game;

/// <summary>
/// One step of a build script: at a level time in game seconds, an operation on a construction site by
/// its index, or, for a cast, a skill used as described by <see cref="Cast"/>.
/// </summary>
public sealed record BuildScriptEntry(float Time, BuildScriptOp Op, int Site, TowerTypes Tower, SkillCast? Cast = null);

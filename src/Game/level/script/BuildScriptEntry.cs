namespace Game;

/// <summary>One step of a build script: at a level time in game seconds, an operation on a construction site by its index.</summary>
public sealed record BuildScriptEntry(float Time, BuildScriptOp Op, int Site, TowerTypes Tower);

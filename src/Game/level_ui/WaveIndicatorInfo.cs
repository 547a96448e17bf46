using System.Numerics;

namespace Game;

/// <summary>One wave indicator: where a group of the coming wave spawns, its first mob kind and its mob count.</summary>
public readonly record struct WaveIndicatorInfo(Vector3 spawn, MobTypes type, int count);

using System.Numerics;

namespace Engine;

/// <summary>One finger on the screen in this frame: position and movement in pixels from the bottom left, y up.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);

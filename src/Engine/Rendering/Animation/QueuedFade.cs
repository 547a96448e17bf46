namespace Engine;

/// <summary>A cross-fade that waits until every other clip of its layer has stopped.</summary>
internal readonly record struct QueuedFade(AnimationState state, float fadeLength);

namespace Engine;

/// <summary>Where a component stands in the frame's hook lists (-1: not listed).</summary>
internal struct HookSlots
{
    public int Frame;
    public int Physics;
    public int AfterFrame;

    public static HookSlots None => new() { Frame = -1, Physics = -1, AfterFrame = -1 };
}

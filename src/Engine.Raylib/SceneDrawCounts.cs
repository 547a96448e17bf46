namespace Engine;

/// <summary>What the last frame's scene drawing did: mesh draw calls, texture switches and renderers left out as unseen.</summary>
internal struct SceneDrawCounts
{
    public int DrawCalls;
    public int TextureSwitches;
    public int Culled;
}

namespace Engine;

/// <summary>
/// What the last frame's scene drawing did: mesh draw calls (an instanced group or a static chunk counts one), texture
/// switches and renderers left out as unseen (a culled chunk counts all its members).
/// </summary>
internal struct SceneDrawCounts
{
    public int DrawCalls;
    public int TextureSwitches;
    public int Culled;
}

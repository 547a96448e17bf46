/*
 * Keys a profile's blocked actions, one list of strings per kind.
 */
namespace Bench;

public enum BenchEventKind
{
    GameState,
    Tower,
    PopupWindow,
    GUIElement,
    Wave,
    Player,
    Skill,
    Upgrade,
}

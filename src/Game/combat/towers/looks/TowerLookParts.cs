using Engine;

namespace Game;

/// <summary>
/// The parts of a tower's look its behaviour moves: where shots start, the head that turns toward the
/// target (none for towers that do not turn) and the clips it plays.
/// </summary>
public sealed record TowerLookParts(Transform firePoint, Transform? head, Animation? animation);

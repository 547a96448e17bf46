using System.Collections;

namespace Game;

/// <summary>
/// Stands in for the level-end screens until they exist: after a short look at the finished level
/// the game goes on by itself, to the next level after a win and to the same level again after a
/// loss. Only with an interface up; a level played without one stays where it ended.
/// </summary>
public static class LevelEndStandIn
{
    /// <summary>Real seconds between the level-end moment and the next request.</summary>
    public const float PAUSE_SECONDS = 2f;

    public static void Continue(bool isWon)
    {
        if (UIManager.Instance != null)
            GameManager.Instance?.StartRoutine(ContinueAfterPause(isWon));
    }

    private static IEnumerator ContinueAfterPause(bool isWon)
    {
        var endState = GameManager.CurrentGameState;
        yield return Utilities.WaitForSeconds(PAUSE_SECONDS);
        // Someone else asked for the next scene meanwhile.
        if (GameManager.CurrentGameState != endState)
            yield break;
        if (isWon)
            GameManager.LoadNextLevel();
        else
            GameManager.RestartLevel();
    }
}

/*
 * Applies one configured command to the current level's wave controller when either Do of the base
 * class calls Action; only the event-driven one filters and counts runs.
 */
namespace Game;

/// <summary>Pauses or resumes the wave clock, or calls the next wave now (paying no early-call bonus).</summary>
[StoredRecord]
public sealed class WaveAction : GameAction
{
    public enum ActionTypes
    {
        Pause = 0,
        Unpause = 1,
        SummonNextWave = 2,
    }

    public ActionTypes actionType;

    public override GameActionTypes Type => GameActionTypes.Wave;

    protected override void Action()
    {
        // Direct runs skip the level check, so either may be null here; an event-driven run that
        // stops here still uses up a count.
        var waves = GlobalManager.currentLevelController?.waveController;
        if (waves == null)
            return;
        switch (actionType)
        {
            case ActionTypes.Pause:
                waves.paused = true;
                break;
            case ActionTypes.Unpause:
                waves.paused = false;
                break;
            case ActionTypes.SummonNextWave:
                waves.SummonNextWave();
                break;
        }
    }
}

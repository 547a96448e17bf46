namespace Game;

/// <summary>Evaluation of a selector's condition list.</summary>
internal static class Conditions
{
    /// <summary>True when every condition holds, tested in order; the first that fails ends the test, so later ones are not evaluated.</summary>
    public static bool AllHold(List<Condition>? conditions, Mob aMob)
    {
        if (conditions == null)
            return true;
        foreach (var condition in conditions)
        {
            if (!condition.CheckCondition(aMob))
                return false;
        }
        return true;
    }
}

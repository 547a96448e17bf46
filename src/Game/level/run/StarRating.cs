namespace Game;

/// <summary>Stars for a won level: a base of 1 to 3 from what is left, capped by the difficulty.</summary>
public static class StarRating
{
    /// <summary>With the resources goal: held fields against all fields (0 without a field list); else lives against the starting lives.</summary>
    public static int Base(bool resourcesGoal, int? fieldCount, int heldFields, int lives, int initialLives)
    {
        if (resourcesGoal)
        {
            if (fieldCount == null)
                return 0;
            return Grade(heldFields, fieldCount.Value);
        }
        return Grade(lives, initialLives);
    }

    /// <summary>Easy always gives 1, Normal at most 2, Hard the base.</summary>
    public static int ForDifficulty(int baseStars, DifficultyTypes aDifficulty) => aDifficulty switch
    {
        DifficultyTypes.Easy => 1,
        DifficultyTypes.Normal => Math.Min(baseStars, 2),
        _ => baseStars,
    };

    // Everything kept: 3; less than half (the half truncated): 1; else 2.
    private static int Grade(int kept, int whole)
    {
        if (kept == whole)
            return 3;
        return kept < (int)(whole * 0.5f) ? 1 : 2;
    }
}

/*
 * Checks the two steps of the star rating: StarRating.Base turns the lives left or the held
 * resource fields into base stars, and ForDifficulty limits them to 3 on Hard, 2 on Normal and 1
 * on Easy. With the resources goal on, the fields decide and the lives do not.
 */
namespace Game.Tests;

[Collection("Game")]
public sealed class StarRatingTests
{
    [Theory]
    [InlineData(10, 10, DifficultyTypes.Hard, 3)]
    [InlineData(10, 9, DifficultyTypes.Hard, 2)]
    [InlineData(10, 5, DifficultyTypes.Hard, 2)]
    [InlineData(10, 4, DifficultyTypes.Hard, 1)]
    [InlineData(10, 1, DifficultyTypes.Hard, 1)]
    [InlineData(10, 10, DifficultyTypes.Normal, 2)]
    [InlineData(10, 4, DifficultyTypes.Normal, 1)]
    [InlineData(10, 10, DifficultyTypes.Easy, 1)]
    [InlineData(15, 7, DifficultyTypes.Hard, 2)]
    [InlineData(15, 6, DifficultyTypes.Hard, 1)]
    public void LivesLeftGiveTheBaseAndTheDifficultyCapsIt(int initialLives, int lives, DifficultyTypes difficulty, int stars)
    {
        // Full lives give 3, at least half give 2 and fewer give 1. Half is rounded down: of 15
        // lives, 7 still give 2 but 6 give 1.
        var baseStars = StarRating.Base(false, null, 0, lives, initialLives);
        Assert.Equal(stars, StarRating.ForDifficulty(baseStars, difficulty));
    }

    /// <summary>
    /// One life of 10 would rate 1, so the higher results come from the fields. No fields at all
    /// count as all held: 0 of 0 gives 3.
    /// </summary>
    [Theory]
    [InlineData(4, 4, DifficultyTypes.Hard, 3)]
    [InlineData(4, 2, DifficultyTypes.Hard, 2)]
    [InlineData(4, 1, DifficultyTypes.Hard, 1)]
    [InlineData(0, 0, DifficultyTypes.Hard, 3)]
    public void WithTheResourcesGoalTheHeldFieldsGiveTheBase(int fields, int held, DifficultyTypes difficulty, int stars) =>
        Assert.Equal(stars, StarRating.ForDifficulty(StarRating.Base(true, fields, held, 1, 10), difficulty));

    /// <summary>
    /// A null count differs from zero fields: full lives do not help, yet Easy still gives its one
    /// star.
    /// </summary>
    [Theory]
    [InlineData(DifficultyTypes.Hard, 0)]
    [InlineData(DifficultyTypes.Normal, 0)]
    [InlineData(DifficultyTypes.Easy, 1)]
    public void WithoutAFieldListTheResourcesGoalGivesNoBase(DifficultyTypes difficulty, int stars) =>
        Assert.Equal(stars, StarRating.ForDifficulty(StarRating.Base(true, null, 0, 10, 10), difficulty));
}

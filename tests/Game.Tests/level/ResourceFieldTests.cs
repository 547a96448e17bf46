/*
 * Checks when a held resource field pays gold and how it is lost and retaken, on a one-road level
 * at Normal difficulty. Both tests go through LoadWithField, which leaves the waves paused, so the
 * level does not run until SummonNextWave is called. xUnit makes a new instance for each test, so
 * each starts from its own LevelGame.
 */
namespace Game.Tests;

[Collection("Game")]
public sealed class ResourceFieldTests : IDisposable
{
    private readonly LevelGame game = new();

    public void Dispose() => game.Dispose();

    private ResourceField LoadWithField(bool heldAtStart)
    {
        var file = LevelGame.Road(LevelGame.Wave(0f, 0, LevelGame.Group(0, MobTypes.Monster_Normal_M, 1)));
        // With the waves paused, a test picks the moment from which the field's interval counts.
        file.levelController.wavesPausedOnStart = true;
        // No goal: only the field's payments change the gold.
        file.location.winController = new WinController();
        file.location.resourceFieldArray = [new ResourceFieldData(heldAtStart, LevelGame.At(6, 9), 80, 90, 100, 25, 10f, 0f, 3, ResourceFieldModelType.Snow)];
        game.Load(file);
        game.Steps(1);
        return game.Map.resourceFieldList![0];
    }

    [Fact]
    public void AHeldFieldPaysItsIncomeEachIntervalOnlyWhileTheLevelRuns()
    {
        LoadWithField(heldAtStart: true);
        game.Seconds(15f);
        Assert.Equal(100, game.Controller.gold);

        game.Waves.SummonNextWave();
        // The income is 25 each 10 seconds of running: still 100 at 9.9 seconds, 125 at 10.1 and
        // 150 at 20.1.
        game.Seconds(9.9f);
        Assert.Equal(100, game.Controller.gold);
        game.Seconds(0.2f);
        Assert.Equal(125, game.Controller.gold);
        game.Seconds(10f);
        Assert.Equal(150, game.Controller.gold);

        game.Controller.isFinished = true;
        game.Seconds(30f);
        Assert.Equal(150, game.Controller.gold);
    }

    [Fact]
    public void AFieldWornDownToNoLifePointsIsFreeAgainAndHeldAnewWithFullLifePoints()
    {
        var field = LoadWithField(heldAtStart: true);
        // Of the costs 80, 90 and 100 the middle one applies at Normal.
        Assert.Equal(90, field.cost);
        game.Waves.SummonNextWave();

        // The field has three life points: two hits leave it held, the third frees it.
        field.DecreaseLifePoints();
        field.DecreaseLifePoints();
        Assert.True(field.State);
        field.DecreaseLifePoints();
        Assert.False(field.State);
        game.Seconds(25f);
        Assert.Equal(100, game.Controller.gold);

        field.State = true;
        Assert.Equal(3, field.lifePoints);
        Assert.True(field.activeModelSnow!.ActiveSelf);
        Assert.False(field.inactiveModelSnow!.ActiveSelf);
        Assert.False(field.activeModelSwamp!.ActiveSelf);
    }
}

/*
 * Checks when waves begin, when the next may be called and which waves and groups a difficulty
 * leaves out. Each test builds a road level in code, steps it and reads the counts of its
 * WaveController and statistics. The level is played at Normal, so whatever is marked Hard must
 * not appear.
 */
namespace Game.Tests;

[Collection("Game")]
public sealed class WaveTimingTests : IDisposable
{
    private readonly LevelGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheFirstWaveStartsOnTheFirstRunningStepAndTheNextItsDelayAfterTheLastGroupFinished()
    {
        game.Load(LevelGame.Road(
            LevelGame.Wave(0f, 10, LevelGame.Group(0, MobTypes.Monster_Normal_M, 2, delay: 1f)),
            LevelGame.Wave(10f, 10, LevelGame.Group(0, MobTypes.Monster_Normal_M, 1))));

        game.Steps(1);
        Assert.Equal(1, game.Waves.WavesSpawned);
        Assert.Equal(1, game.Controller.statistics.mobsSpawned);
        // While a group spawns, the next wave cannot be called, and the call changes nothing.
        Assert.Equal(-1, game.Waves.SummonNextWave());
        Assert.Equal(1, game.Waves.WavesSpawned);

        // The count begins at 1 for the step already taken, which spawned the first mob. The
        // second comes 1 second later, that is 50 steps, hence 51.
        var spawning = 1;
        while (game.Waves.spawnQueueList.Count > 0)
        {
            game.Steps(1);
            spawning++;
        }
        Assert.Equal(51, spawning);
        Assert.Equal(2, game.Controller.statistics.mobsSpawned);

        // The 10 seconds count from the moment the spawn queue emptied, not from the start of the
        // first wave: 9.9 seconds are too few, 10.1 enough.
        game.Seconds(9.9f);
        Assert.Equal(1, game.Waves.WavesSpawned);
        game.Seconds(0.2f);
        Assert.Equal(2, game.Waves.WavesSpawned);
        Assert.Equal(3, game.Controller.statistics.mobsSpawned);
    }

    [Fact]
    public void WavesPausedAtTheStartWaitForTheCallYetShowTheFirstWaveAfterTheFirstStep()
    {
        var file = LevelGame.Road(LevelGame.Wave(0f, 10, LevelGame.Group(0, MobTypes.Monster_Normal_M, 3)));
        file.levelController.wavesPausedOnStart = true;
        game.Load(file);

        game.Seconds(5f);
        Assert.Equal(0, game.Waves.WavesSpawned);
        Assert.False(game.Controller.isStarted);
        // The indicator already names the mob type and count of the wave to come, although none
        // has been spawned.
        var indicator = Assert.Single(UIWaveIndicatorManager.Instance!.Shown);
        Assert.Equal((MobTypes.Monster_Normal_M, 3), (indicator.type, indicator.count));

        // The call does more than send the wave: it also starts the level.
        Assert.Equal(0, game.Waves.SummonNextWave());
        Assert.True(game.Controller.isStarted);
        Assert.Equal(1, game.Waves.WavesSpawned);
    }

    [Fact]
    public void AWaveAboveTheDifficultyIsNeverPlayedAndAGroupAboveItNeverSpawns()
    {
        // The second wave is written out because LevelGame.Wave takes no difficulty. Its delay of
        // 0 would bring it within the 2 seconds if it were played.
        game.Load(LevelGame.Road(
            LevelGame.Wave(0f, 10, LevelGame.Group(0, MobTypes.Monster_Normal_M, 1), LevelGame.Group(0, MobTypes.Monster_Fast_S, 4, difficulty: DifficultyTypes.Hard)),
            new Wave { delay = 0f, difficulty = DifficultyTypes.Hard, spawnArray = [LevelGame.Group(0, MobTypes.Monster_Fast_S, 4)] }));

        game.Seconds(2f);
        Assert.Equal(1, game.Waves.TotalWavesCount);
        Assert.Equal(1, game.Waves.WavesSpawned);
        Assert.Equal(1, game.Controller.statistics.mobsSpawned);
        // The wave's count leaves the Hard group out, 1 and not 1 + 4; otherwise the wave would
        // wait for mobs that never come.
        Assert.Equal(1, game.Waves.spawnedWaveList[0].mobsCount);
    }
}

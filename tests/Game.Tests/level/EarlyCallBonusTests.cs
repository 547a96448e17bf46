/*
 * Tests the gold paid for calling a wave early, by loading small road levels into a LevelGame and
 * asking its wave controller for the bonus share and the payment. The helper brings the level to
 * the point where one wave has spawned and the next is pending; the theory then sets the wave
 * timer by hand instead of playing the wait.
 */
namespace Game.Tests;

[Collection("Game")]
public sealed class EarlyCallBonusTests : IDisposable
{
    private readonly LevelGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>The first wave (one mob, so done spawning at once) has started; the second is due 20 s later.</summary>
    private void StartWithSecondWaveDueIn20Seconds(float callDelay)
    {
        var file = LevelGame.Road(
            LevelGame.Wave(0f, 10, LevelGame.Group(0, MobTypes.Monster_Normal_M, 1)),
            LevelGame.Wave(20f, 10, LevelGame.Group(0, MobTypes.Monster_Normal_M, 1)));
        file.levelController.waveBonus = 50;
        file.levelController.nextWaveDelay = callDelay;
        game.Load(file);
        game.Steps(1);
        Assert.Equal(1, game.Waves.WavesSpawned);
        Assert.Empty(game.Waves.spawnQueueList);
    }

    /// <summary>
    /// The rows fit share = (20 - waited) / (20 - callDelay), capped at 1, with the bonus of 50 cut
    /// to a whole number: delay 5 and wait 10 give 10/15 = 0.6667 and 33, and delay 0 and wait 5
    /// give 0.75 and 37.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 50, 1f)]
    [InlineData(0f, 5f, 37, 0.75f)]
    [InlineData(0f, 15f, 12, 0.25f)]
    [InlineData(0f, 20f, 0, 0f)]
    [InlineData(5f, 4f, 50, 1f)]
    [InlineData(5f, 10f, 33, 0.6667f)]
    public void ACallPaysTheFullBonusUpToTheCallDelayAndLessTheLongerThePlayerWaits(
        float callDelay, float waited, int expectedBonus, float expectedShare)
    {
        StartWithSecondWaveDueIn20Seconds(callDelay);
        game.Waves.waveTimer = waited;

        // Read before the summon, which spawns the wave the share refers to.
        Assert.Equal(expectedShare, game.Waves.WaveBonusCoefficient(), 3);
        Assert.Equal(expectedBonus, game.Waves.SummonNextWave());
        Assert.Equal(2, game.Waves.WavesSpawned);
    }

    [Fact]
    public void TheFirstWavePaysNoBonusAndWithNoWaveLeftNothingCanBeCalled()
    {
        var file = LevelGame.Road(LevelGame.Wave(20f, 10, LevelGame.Group(0, MobTypes.Monster_Normal_M, 1)));
        file.levelController.waveBonus = 50;
        file.levelController.wavesPausedOnStart = true;
        game.Load(file);
        game.Steps(1);

        Assert.Equal(1f, game.Waves.WaveBonusCoefficient());
        // A result of 0 means a wave was called without a bonus, whereas -1 below means there was
        // none to call.
        Assert.Equal(0, game.Waves.SummonNextWave());

        game.Steps(1);
        Assert.Equal(0f, game.Waves.WaveBonusCoefficient());
        Assert.Equal(-1, game.Waves.SummonNextWave());
        Assert.Equal(-1, game.Waves.TimeToNextWave());
    }
}

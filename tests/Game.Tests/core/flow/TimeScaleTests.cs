/*
 * Checks how the pause and speed flags of GameManager combine into Time.timeScale. Pausing gives 0
 * whatever the speed; otherwise the scale is 2 when accelerated and 1 when not. Opening a scene
 * clears both flags.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class TimeScaleTests : IDisposable
{
    private readonly FlowGame flow = new(withInterface: false);

    public void Dispose() => flow.Dispose();

    /// <summary>
    /// In "accelerate pause slow resume" the speed flag is cleared while the scale is held at 0, so
    /// resuming gives 1. Without "slow" the flag survives the pause and resuming gives 2.
    /// </summary>
    [Theory]
    [InlineData("", 1f)]
    [InlineData("accelerate", 2f)]
    [InlineData("pause", 0f)]
    [InlineData("pause accelerate", 0f)]
    [InlineData("pause accelerate resume", 2f)]
    [InlineData("accelerate pause resume", 2f)]
    [InlineData("accelerate pause slow resume", 1f)]
    [InlineData("pause resume pause", 0f)]
    public void PauseAndSpeedAreIndependentAndPauseWins(string steps, float expectedScale)
    {
        // Dropping empty entries turns "" into no steps, so the first case checks the untouched
        // scale.
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (step)
            {
                case "pause": GameManager.PauseGame(true); break;
                case "resume": GameManager.PauseGame(false); break;
                case "accelerate": GameManager.AccelerateGame(true); break;
                case "slow": GameManager.AccelerateGame(false); break;
            }
        }

        Assert.Equal(expectedScale, Time.timeScale);
    }

    [Fact]
    public void EveryWriteAppliesTheRuleAgainEvenWhenTheFlagDoesNotChange()
    {
        GameManager.PauseGame(true);
        // Written past GameManager: its flag stays true, yet the repeated pause must bring the
        // scale back from 0.25 to 0.
        Time.timeScale = 0.25f;
        GameManager.PauseGame(true);
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void ASceneLoadResumesAndSlowsAPausedSpedUpGameToTheStandardRatio()
    {
        Assert.NotNull(GameManager.Instance);
        GameManager.AccelerateGame(true);
        GameManager.PauseGame(true);

        flow.Open("Forest_01");

        Assert.False(GameManager.IsGamePaused);
        Assert.False(GameManager.IsGameAccelerated);
        Assert.Equal(ConstantManager.standardRatio, Time.timeScale);
    }
}

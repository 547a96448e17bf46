/*
 * Checks where wave indicators are placed, how they fade and how they hook into the camera rig.
 * Each test starts its own `InfoPanelLevel` and feeds `UpdateWaveInfo` with spawn points made from
 * viewport positions, then reads the resulting indicator widgets. The subscription test counts the
 * handlers on the rig's event by reflection through `Subscribers`.
 */
using System.Numerics;
using System.Reflection;
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class WaveIndicatorTests
{
    /// <summary>
    /// Viewport 0.5 is the centre, so x = 1.4 lies 0.9 screen widths to the right; padding holds it
    /// at 0.4 and halves the scale. The axes are clamped apart: (0.3, -0.6) is offset by (-0.2,
    /// -1.1) and becomes (-0.2, -0.4). At 0.95 the point is still on screen, but its offset of 0.45
    /// passes the border, so it is held too. Without padding 0.9 stays as it is, at full scale.
    /// </summary>
    [Theory]
    // viewport x, y of the spawn point, padding on, placed at x, y as shares of the screen from its centre, scale
    [InlineData(1.4f, 0.5f, true, 0.4f, 0f, 0.5f)]
    [InlineData(0.5f, 0.5f, true, 0f, 0f, 1f)]
    [InlineData(0.3f, -0.6f, true, -0.2f, -0.4f, 0.5f)]
    [InlineData(0.95f, 0.5f, true, 0.4f, 0f, 0.5f)]
    [InlineData(1.4f, 0.5f, false, 0.9f, 0f, 1f)]
    public void AnIndicatorOfAnOffScreenSpawnPointIsHeldAtThePaddedBorderAndDrawnSmaller(float x, float y, bool padding, float placedX, float placedY, float scale)
    {
        using var level = new InfoPanelLevel();
        var indicators = level.Indicators;
        indicators.useScreenPadding = padding;

        indicators.UpdateWaveInfo([new WaveIndicatorInfo(level.WorldAtViewport(x, y), MobTypes.Monster_Normal_M, 7)], true, true);

        var indicator = Assert.Single(indicators.Indicators);
        var width = UIManager.Instance!.uiRoot!.Width;
        var height = UIManager.Instance.uiRoot.Height;
        // The last argument compares to one decimal place, which absorbs float error from
        // projecting the point to the world and back.
        Assert.Equal(placedX * width, indicator.transform.LocalPosition.X, 1);
        Assert.Equal(placedY * height, indicator.transform.LocalPosition.Y, 1);
        Assert.Equal(new Vector3(scale), indicator.transform.LocalScale);
        Assert.Equal(1f, indicator.parentWidget!.Alpha);
        Assert.Equal("7", indicator.countLabel!.Text);
    }

    [Fact]
    public void InitializeTwiceSubscribesToTheCameraRigOnce()
    {
        using var level = new InfoPanelLevel();
        var rig = TouchController.Instance!;
        // The wave controller has initialised the manager when the level started.
        Assert.Equal(1, Subscribers(rig));

        // Neither a null rig nor the same rig given twice may change the count: a doubled handler
        // would run twice for one camera change.
        level.Indicators.Initialize(null);
        level.Indicators.Initialize(rig);
        level.Indicators.Initialize(rig);

        Assert.Equal(1, Subscribers(rig));
    }

    [Fact]
    public void AWaveOfThreeGroupsAfterOneOfFiveKeepsFiveIndicatorsShowsThreeAndFadesTwoOut()
    {
        using var level = new InfoPanelLevel();
        var indicators = level.Indicators;
        var spawn = level.WorldAtViewport(0.5f, 0.5f);
        List<WaveIndicatorInfo> Wave(int groups) => Enumerable.Range(0, groups).Select(i => new WaveIndicatorInfo(spawn, MobTypes.Monster_Normal_M, i + 1)).ToList();

        indicators.UpdateWaveInfo(Wave(5), true, true);
        // The second wave passes false for both flags and fades in, whereas the first test passes
        // true and finds alpha 1 without running a frame.
        indicators.UpdateWaveInfo(Wave(3), false, false);
        level.Level.Seconds(0.5f);

        Assert.Equal(5, indicators.Indicators.Count);
        var alphas = indicators.Indicators.Select(indicator => indicator.parentWidget!.Alpha).ToList();
        Assert.All(alphas.Take(3), alpha => Assert.InRange(alpha, 0.45f, 0.6f));
        Assert.All(alphas.Skip(3), alpha => Assert.Equal(0f, alpha));

        // Fully shown after the fade in, then shown for three seconds, then faded out.
        level.Level.Seconds(3.5f);
        Assert.Equal(1f, indicators.Indicators[0].parentWidget!.Alpha);
        // This makes 0.5 + 3.5 + 1.2 = 5.2 s since the second wave; alpha was still 1 at 4.0 s, so
        // the fade out must end within 1.2 s.
        level.Level.Seconds(1.2f);
        Assert.Equal(0f, indicators.Indicators[0].parentWidget!.Alpha);
    }

    private static int Subscribers(TouchController rig)
    {
        // A field-like event keeps its handlers in a private field of the same name, hence the
        // non-public lookup. The field is null while nobody subscribes, which counts as 0. Giving
        // the event its own accessors would break this lookup.
        var field = typeof(TouchController).GetField(nameof(TouchController.CameraChanged), BindingFlags.Instance | BindingFlags.NonPublic)!;
        return (field.GetValue(rig) as Delegate)?.GetInvocationList().Length ?? 0;
    }
}

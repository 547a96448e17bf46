/*
 * Pins down where the building menu puts its buttons, through two static functions of
 * UIBuildingPanel, so no level is needed.
 */
namespace Game.Tests;

public sealed class BuildingMenuLayoutTests
{
    /// <summary>
    /// With a spread of 0 the buttons share the full circle evenly; any other spread in these rows
    /// sets a fixed step between tower buttons and keeps the sell button at 180. Four towers at 40
    /// start one step left of the top: -40, 0, 40, 80.
    /// </summary>
    private const float Spread = 40f;

    // Tower buttons first, then a tower's sell button; 0 is straight up, angles grow clockwise.
    [Theory]
    [InlineData(1, false, 0f, new[] { 0f })]
    [InlineData(2, false, 0f, new[] { 0f, 180f })]
    [InlineData(3, false, 0f, new[] { 0f, 120f, 240f })]
    [InlineData(4, false, 0f, new[] { 0f, 90f, 180f, 270f })]
    [InlineData(0, true, 0f, new[] { 180f })]
    [InlineData(1, true, 0f, new[] { 0f, 180f })]
    [InlineData(2, true, 0f, new[] { 0f, 120f, 240f })]
    [InlineData(3, true, 0f, new[] { -90f, 0f, 90f, 180f })]
    [InlineData(1, false, Spread, new[] { 0f })]
    [InlineData(2, false, Spread, new[] { 0f, Spread })]
    [InlineData(3, false, Spread, new[] { -Spread, 0f, Spread })]
    [InlineData(4, false, Spread, new[] { -Spread, 0f, Spread, 2 * Spread })]
    [InlineData(0, true, Spread, new[] { 180f })]
    [InlineData(1, true, Spread, new[] { 0f, 180f })]
    [InlineData(2, true, Spread, new[] { -Spread, 0f, 180f })]
    [InlineData(3, true, Spread, new[] { -Spread, 0f, Spread, 180f })]
    public void ButtonsLieOnTheCircleOrTheFanWithTheSaleOppositeOrInTheNextSlot(int towers, bool withSale, float spread, float[] expected) =>
        Assert.Equal(expected, UIBuildingPanel.ButtonAngles(towers, withSale, 0f, spread));

    [Fact]
    public void TheCircleStartsAtTheStartAngleAndAButtonAt90DegreesSitsToTheRight()
    {
        // Three buttons are 360 / 3 = 120 degrees apart, so a start of 30 gives 30, 150 and 270.
        Assert.Equal([30f, 150f, 270f], UIBuildingPanel.ButtonAngles(3, false, 30f, 0f));
        var right = UIBuildingPanel.RingPosition(90f, 200f);
        Assert.Equal(200f, right.X, 3);
        Assert.Equal(0f, right.Y, 3);
        Assert.Equal(200f, UIBuildingPanel.RingPosition(0f, 200f).Y, 3);
    }
}

/*
 * Checks how Sprite finds its picture in an Atlas, what size it takes from it, and when it is
 * drawn at all. Each test gets its own atlas holding one entry, "wave", and NewSprite makes a 10
 * by 10 sprite that looks up a name in it. The draw list is built anew on each DrawList or
 * DrawOrder call, so tests call these to see the current outcome.
 */
using Engine;

namespace Engine.Tests;

public sealed class SpriteTests : UiHarness
{
    private readonly Atlas atlas = new("hud", "Textures/Hud");

    public SpriteTests() => atlas.Add(new AtlasSprite("wave", new UiRect(10f, 20f, 64f, 48f), new SpriteBorder(4f, 4f, 4f, 4f)));

    private Sprite NewSprite(string spriteName)
    {
        var sprite = AddWidget<Sprite>("sprite", null, 10, 10);
        sprite.Atlas = atlas;
        sprite.SpriteName = spriteName;
        return sprite;
    }

    [Fact]
    public void AMissingSpriteName_DrawsNothing_AndIsReportedOncePerName()
    {
        var first = NewSprite("no such sprite");
        var second = NewSprite("no such sprite");
        DrawList();
        DrawList();
        // Three sprites with two distinct missing names, drawn several times over, must leave just
        // two warnings.
        NewSprite("another missing one");

        Assert.Empty(DrawOrder());
        Assert.Null(first.AtlasSprite);
        Assert.Null(second.AtlasSprite);
        var warnings = Log.Where(entry => entry.Type == EngineLogType.Warning).Select(entry => entry.Message).ToList();
        Assert.Equal(2, warnings.Count);
        Assert.Contains("'no such sprite'", warnings[0], StringComparison.Ordinal);
    }

    [Fact]
    public void ASpriteAddedToTheAtlasLater_IsFoundThen()
    {
        var sprite = NewSprite("late");
        // The name is assigned before the atlas knows it, so an earlier miss must not be
        // remembered as final.
        atlas.Add(new AtlasSprite("late", new UiRect(0f, 0f, 8f, 8f), default));
        Assert.NotNull(sprite.AtlasSprite);
        Assert.Single(DrawOrder());
    }

    [Fact]
    public void MakePixelPerfect_TakesTheSizeOfTheAtlasRectangle()
    {
        var sprite = NewSprite("wave");
        // The size comes from the rectangle's width and height, 64 by 48; its position in the
        // texture plays no part.
        sprite.MakePixelPerfect();
        Assert.Equal(64, sprite.Width);
        Assert.Equal(48, sprite.Height);
    }

    [Fact]
    public void AFilledSprite_ReportsItsFill_AndDrawsNothingWhenEmpty()
    {
        var sprite = NewSprite("wave");
        sprite.Type = SpriteType.Filled;
        sprite.FillDirection = FillDirection.Radial360;
        sprite.FillAmount = 0.25f;

        var item = DrawList()[0];
        Assert.Same(sprite, item.Sprite);
        Assert.Equal(0.25f, item.Sprite!.FillAmount);
        Assert.Equal("Textures/Hud", item.Sprite.Atlas!.TexturePath);
        Assert.Equal(new UiRect(10f, 20f, 64f, 48f), item.Sprite.AtlasSprite!.Rect);

        // An amount below zero is held at 0, and a fill of 0 leaves the sprite out of the draw
        // list.
        sprite.FillAmount = -1f;
        Assert.Equal(0f, sprite.FillAmount);
        Assert.Empty(DrawOrder());
    }
}

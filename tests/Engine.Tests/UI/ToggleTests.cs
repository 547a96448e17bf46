/*
 * Checks how Toggle reacts to taps, alone and as a member of a group. AddToggle builds a widget
 * with a checkmark on it, and tests tap its position and then read Value or the group's active
 * toggle. Group 0 means no group: such a toggle neither switches others off nor is switched off by
 * them.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

public sealed class ToggleTests : UiHarness
{
    private Toggle AddToggle(string name, int group, Vector2 position)
    {
        var widget = AddWidget<Widget>(name, null, 50, 50, position);
        var toggle = widget.SceneObject.AddComponent<Toggle>();
        toggle.Group = group;
        toggle.Checkmark = AddWidget<Widget>(name + " mark", widget.Transform, 20, 20);
        return toggle;
    }

    [Fact]
    public void InAGroup_SwitchingOneOn_SwitchesTheOthersOff_AndTheLastOneStaysOnWhenClicked()
    {
        var easy = AddToggle("easy", 7, new Vector2(-100f, 0f));
        var hard = AddToggle("hard", 7, new Vector2(100f, 0f));
        var alone = AddToggle("alone", 0, new Vector2(0f, 200f));
        alone.Value = true;
        var changes = new List<string>();
        // Toggle.Current names the toggle whose change is being reported while its handlers run,
        // so each entry records the new value.
        easy.Changed.Add(() => changes.Add($"easy {Toggle.Current!.Value}"));
        hard.Changed.Add(() => changes.Add($"hard {Toggle.Current!.Value}"));

        Tap(new Vector2(-100f, 0f));
        Tap(new Vector2(100f, 0f));
        // The third tap hits the toggle that is already on. It must stay on and report nothing, so
        // the list ends at three entries, with "easy" going off before "hard" reports itself on.
        Tap(new Vector2(100f, 0f));

        Assert.Equal(new[] { "easy True", "easy False", "hard True" }, changes);
        Assert.False(easy.Value);
        Assert.True(hard.Value);
        Assert.True(alone.Value);
        Assert.Same(hard, Toggle.GetActiveToggle(7));
        Assert.Equal(0f, easy.Checkmark!.Alpha);
        Assert.Equal(1f, hard.Checkmark!.Alpha);
    }

    [Fact]
    public void AGroupThatMayBeEmpty_LetsTheLastOneBeClickedOff()
    {
        var only = AddToggle("only", 3, Vector2.Zero);
        // This option lifts the rule that a group keeps one toggle on: the first tap switches it
        // on and the second off, leaving no active toggle.
        only.OptionCanBeNone = true;
        Tap(Vector2.Zero);
        Tap(Vector2.Zero);
        Assert.False(only.Value);
        Assert.Null(Toggle.GetActiveToggle(3));
    }

    [Fact]
    public void AToggleOfItsOwn_FlipsOnEachClick()
    {
        var sound = AddToggle("sound", 0, Vector2.Zero);
        Tap(Vector2.Zero);
        Assert.True(sound.Value);
        Tap(Vector2.Zero);
        Assert.False(sound.Value);
    }
}

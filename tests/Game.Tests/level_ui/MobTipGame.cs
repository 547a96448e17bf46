using Engine;

namespace Game.Tests;

/// <summary>
/// A road level with the interface and the tip panel, played by a fresh current profile: its one wave sends
/// one mob of each given type at once, a second after the start.
/// </summary>
internal sealed class MobTipGame : IDisposable
{
    private readonly LevelGame level = new();

    public MobTipGame(params MobTypes[] wave)
    {
        UITemplates.Register();
        _ = UIManager.Instance;
        Profile = new Profile();
        ProfileManager.SetProfile(Profile);
        var groups = wave.Select(type => LevelGame.Group(0, type, 1)).ToArray();
        level.Load(LevelGame.Road(LevelGame.Wave(1f, 0, groups)));
    }

    public Profile Profile { get; }

    public UITooltipPanel Panel => UIManager.GetPanel<UITooltipPanel>() ?? throw new InvalidOperationException("No tip panel.");

    /// <summary>The types of the buttons in the slots, slot by slot; null for an empty slot.</summary>
    public MobTypes?[] SlotTypes => [.. Panel.SlotButtons.Select(static button => (button as UIMobTipButton)?.MobType)];

    public MobTypes[] QueuedTypes => [.. Panel.QueuedButtons.Select(static button => ((UIMobTipButton)button).MobType)];

    public UIMobTipDialog? OpenDialog =>
        Panel.dialogsPanel!.SceneObject.GetComponentsInChildren<UIMobTipDialog>().FirstOrDefault(static dialog => dialog.IsShown);

    public void Seconds(float seconds) => level.Seconds(seconds);

    /// <summary>Taps the button in the slot once it has come to rest.</summary>
    public void TapSlot(int slot)
    {
        var button = Panel.SlotButtons[slot] ?? throw new InvalidOperationException("The slot is empty.");
        Assert.True(button.GetComponent<Button>()!.IsEnabled, "The button is still moving.");
        button.OnClick();
    }

    public void Dispose() => level.Dispose();
}

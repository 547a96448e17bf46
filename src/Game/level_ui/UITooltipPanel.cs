using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The column of tip buttons at the left edge of a level: the first time the profile meets a mob type a
/// button with its icon slides into the first free slot, or waits its turn in a queue while every slot is
/// taken. A tapped button opens the tip dialog of its type. Buttons and dialogs are pooled.
/// </summary>
public sealed partial class UITooltipPanel : UIBasePanel
{
    public const string MOB_TIP_BUTTON_TEMPLATE_NAME = "UIMobTipButton";
    public const string MOB_TIP_DIALOG_TEMPLATE_NAME = "UIMobTipDialog";

    public Panel? buttonsPanel;
    public Panel? dialogsPanel;
    public Vector2 slotSize = new(230f, 230f);
    public Vector2 slotPadding = new(5f, 5f);
    public int slotNumber = 3;

    private readonly Dictionary<int, UITooltipButton?> tooltipSlotsDictionary = new();
    private readonly Queue<UITooltipButton> tooltipButtonQueue = new();
    private readonly Stack<UIMobTipButton> mobTipButtonPool = new();
    private readonly Stack<UIMobTipDialog> mobTipDialogPool = new();
    private readonly Action<UITooltipButton> onTooltipButtonClick;
    private readonly Action<UITooltipDialog> onTooltipDialogHide;
    private readonly Action onStepAside;
    private readonly TutorialStepAside tutorialStepAside;
    private bool isDialogShown;

    public UITooltipPanel()
    {
        onTooltipButtonClick = OnTooltipButtonClick;
        onTooltipDialogHide = OnTooltipDialogHide;
        onStepAside = hidePanel;
        tutorialStepAside = new TutorialStepAside(this);
    }

    public override UIPanelType PanelType => UIPanelType.UITooltipPanel;

    public override int MaxDepth => dialogsPanel?.Depth ?? base.MaxDepth;

    /// <summary>True while a tip dialog is open in the level; the HUD takes no taps meanwhile. Read only where there is an interface.</summary>
    public static bool IsDialogShown => Shown is { isDialogShown: true };

    /// <summary>The buttons in the slots, slot by slot; none for an empty slot.</summary>
    public IReadOnlyList<UITooltipButton?> SlotButtons => [.. Enumerable.Range(0, slotNumber).Select(SlotButton)];

    /// <summary>The buttons waiting for a slot, oldest first.</summary>
    public IReadOnlyCollection<UITooltipButton> QueuedButtons => tooltipButtonQueue;

    // The panel of the level, without making one where there is none. Only read where there is an interface.
    private static UITooltipPanel? Shown => UIManager.HasPanel(UIPanelType.UITooltipPanel) ? UIManager.GetPanel<UITooltipPanel>() : null;

    /// <summary>Offers a tip for the mob type: a button in the first free slot, else at the back of the queue. A run without an interface has none.</summary>
    public static void AddMobTip(MobTypes aMobType)
    {
        if (ScriptedInterface.IsPresent)
            UIManager.GetPanel<UITooltipPanel>()?.AddMobTipButton(aMobType);
    }

    /// <summary>Takes the buttons of the mob type away; the buttons below move up and the queue fills the gap.</summary>
    public static void RemoveMobTipButton(MobTypes aMobType)
    {
        if (ScriptedInterface.IsPresent)
            Shown?.RemoveButtons(aMobType);
    }

    public override void SetDepth(int depth)
    {
        base.SetDepth(depth);
        if (buttonsPanel != null)
            buttonsPanel.Depth = depth + 1;
        if (dialogsPanel != null)
            dialogsPanel.Depth = depth + 2;
    }

    /// <summary>The slot's place in the buttons' column.</summary>
    public Vector3 SlotPosition(int slot)
    {
        var index = Math.Max(0, slot);
        return new Vector3(0f, -(slotPadding.Y + slotSize.Y * 0.5f + index * (2f * slotPadding.Y + slotSize.Y)), 0f);
    }

    /// <summary>Beside the slot off the left edge, where buttons slide in from and out to.</summary>
    public Vector3 SideSlotPosition(int slot) => SlotPosition(slot) - new Vector3(2f * (slotPadding.X + slotSize.X), 0f, 0f);

    protected override void OnCreate()
    {
        base.OnCreate();
        UIScorePanel.OnShowPanel += onStepAside;
        tutorialStepAside.Watch();
        for (var slot = 0; slot < slotNumber; slot++)
            tooltipSlotsDictionary[slot] = null;
    }

    protected override void OnDestroyed()
    {
        UIScorePanel.OnShowPanel -= onStepAside;
        tutorialStepAside.Stop();
        base.OnDestroyed();
    }

    private void AddMobTipButton(MobTypes aMobType)
    {
        var button = TakeButton(aMobType);
        if (button == null)
            return;
        var slot = FirstEmptySlot();
        if (slot < 0)
        {
            tooltipButtonQueue.Enqueue(button);
            return;
        }
        PutInSlot(button, slot);
    }

    private void OnTooltipButtonClick(UITooltipButton button)
    {
        if (button is not UIMobTipButton mobButton)
            return;
        var dialog = TakeDialog(mobButton.MobType);
        if (dialog != null)
        {
            dialog.ShowAboveAll();
            isDialogShown = true;
        }
        RemoveButtons(mobButton.MobType);
    }

    private void OnTooltipDialogHide(UITooltipDialog dialog)
    {
        if (dialog is not UIMobTipDialog mobDialog)
            return;
        mobTipDialogPool.Push(mobDialog);
        isDialogShown = false;
    }

    private void RemoveButtons(MobTypes aMobType)
    {
        for (var slot = 0; slot < slotNumber; slot++)
        {
            if (SlotButton(slot) is not UIMobTipButton button || button.MobType != aMobType)
                continue;
            tooltipSlotsDictionary[slot] = null;
            button.Hide();
            button.MoveTo(SideSlotPosition(slot));
            mobTipButtonPool.Push(button);
        }
        for (var slot = 1; slot < slotNumber; slot++)
        {
            if (SlotButton(slot) is not { } button || SlotButton(slot - 1) != null)
                continue;
            tooltipSlotsDictionary[slot - 1] = button;
            tooltipSlotsDictionary[slot] = null;
            button.MoveTo(SlotPosition(slot - 1));
        }
        var empty = FirstEmptySlot();
        if (empty >= 0 && tooltipButtonQueue.Count > 0)
            PutInSlot(tooltipButtonQueue.Dequeue(), empty);
    }

    private void PutInSlot(UITooltipButton button, int slot)
    {
        tooltipSlotsDictionary[slot] = button;
        button.ShowAt(SideSlotPosition(slot), 0f);
        button.MoveTo(SlotPosition(slot));
    }

    private UITooltipButton? SlotButton(int slot) => tooltipSlotsDictionary.GetValueOrDefault(slot);

    private int FirstEmptySlot()
    {
        for (var slot = 0; slot < slotNumber; slot++)
        {
            if (SlotButton(slot) == null)
                return slot;
        }
        return -1;
    }
}

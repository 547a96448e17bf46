/*
 * Supplies tip buttons and dialogs to the rest of the panel, popping an idle one before building
 * from a template; RemoveButtons and OnTooltipDialogHide push them back after use.
 */
using Engine;

namespace Game;

public sealed partial class UITooltipPanel
{
    // An idle button of the pool, else a new one from the template; none without the template.
    private UIMobTipButton? TakeButton(MobTypes aMobType)
    {
        if (mobTipButtonPool.TryPop(out var pooled))
        {
            pooled.Init(aMobType);
            return pooled;
        }
        if (Make<UIMobTipButton>(MOB_TIP_BUTTON_TEMPLATE_NAME, buttonsPanel) is not { } made)
            return null;
        made.Init(aMobType);
        // Subscribed at making only: a pooled button keeps its handler, and adding it again would
        // handle one tap twice.
        made.onClick += onTooltipButtonClick;
        // Stays hidden while it waits in the queue; ShowAt switches it on.
        UIExtensions.SetActive(made, false);
        return made;
    }

    private UIMobTipDialog? TakeDialog(MobTypes aMobType)
    {
        if (mobTipDialogPool.TryPop(out var pooled))
        {
            pooled.Init(aMobType);
            return pooled;
        }
        if (Make<UIMobTipDialog>(MOB_TIP_DIALOG_TEMPLATE_NAME, dialogsPanel) is not { } made)
            return null;
        made.Init(aMobType);
        // This handler returns the dialog to the pool and clears isDialogShown.
        made.onHide += onTooltipDialogHide;
        UIExtensions.SetActive(made, false);
        return made;
    }

    private T? Make<T>(string templateName, Panel? parent) where T : Component
    {
        var template = ResourcesManager.GetUiTemplate(templateName);
        if (template == null)
            return null;
        var made = UiTools.AddChild(parent?.SceneObject ?? sceneObject, template);
        var component = made.GetComponent<T>();
        // A template without the component must not leave a stray child behind.
        if (component == null)
            SceneObject.Destroy(made);
        return component;
    }
}

/*
 * Builds the object trees of the tutorial's four interface pieces in code. Each public method
 * makes a root, adds the component that drives it, fills that component's fields with the widgets
 * it creates and returns the root. The dialog and the hint share Window, which gives them an
 * anchored object with a freely movable child. The panel instead gets a backdrop and a slideshow,
 * whose continue button calls back into the panel.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The tutorial's interface templates: the panel with its backdrop and slideshow, the dialog, the hint and the
/// pointer. The dialog's and hint's frames take their sizes and places from the shown action.
/// </summary>
internal static class TutorialTemplates
{
    public const string PointerSprite = "tutorial_pointer";

    private const int PictureWidth = 640;
    private const int PictureHeight = 360;

    /// <summary>
    /// The panel component must exist before the slideshow is built, because the slideshow's button
    /// binds to that instance's confirmTutorialStep.
    /// </summary>
    public static SceneObject BuildPanel()
    {
        var root = UiBuild.PanelRoot(nameof(UIPanelType.UITutorialPanel));
        var panel = root.AddComponent<UITutorialPanel>();
        panel.blockScreen = BuildBackdrop(root);
        panel.tutorialAnimator = BuildSlideshow(root, panel);
        return root;
    }

    public static SceneObject BuildDialog()
    {
        var root = UiBuild.PanelRoot(nameof(TutorialPanelTypes.UITutorialDialog));
        var dialog = root.AddComponent<UITutorialDialog>();
        // Everything visible hangs under the offset object, so a move of the window or of its
        // offset carries the whole dialog along.
        var (window, offset) = Window(root);
        dialog.windowAnchor = window;
        dialog.windowOffset = offset.Transform;
        // Depths rise from the billet at 0 through the inset plates at 1, the text at 2 and the
        // pictures at 3 to the header and buttons from 4 up; a new widget needs a depth that fits
        // between its neighbours.
        dialog.billet = UiBuild.Sprite(UiBuild.Child(offset, "Billet"), UISprites.Panel, 860, 440, 0);
        // The frame takes the taps that would otherwise reach the level below.
        HitArea.EnsureOn(dialog.billet.SceneObject);

        var sheet = UiBuild.Child(offset, "Sheet");
        dialog.sheetWindow = sheet.Transform;
        dialog.sheetWindowBackground = UiBuild.Sprite(sheet, UISprites.PanelInset, 470, 300, 1);
        dialog.descriptionLabel = UiBuild.Label(UiBuild.Child(sheet, "Description"), 430, 270, 26, 2, UiBuild.TextLight,
            TextAlignment.Left, LabelOverflow.ShrinkContent);

        var roll = UiBuild.Child(offset, "Roll");
        dialog.rollWindow = roll.Transform;
        dialog.rollWindowBackground = UiBuild.Sprite(roll, UISprites.PanelInset, 280, 300, 1);
        dialog.imageTexture = UiBuild.Child(offset, "Image").AddComponent<TextureWidget>();
        dialog.imageTexture.Depth = 3;
        dialog.imageSprite = UiBuild.Sprite(UiBuild.Child(offset, "Icon"), nameof(MobTypes.Goblin), 128, 128, 3);

        var header = UiBuild.Child(offset, "Header");
        // With the billet as container, the header keeps to the billet's top edge whatever size
        // the billet is given.
        dialog.headerAnchor = UiBuild.Anchor(header, Side.Top, 0f, 0f);
        dialog.headerAnchor.Container = dialog.billet;
        // The anchor places the header object itself, so a shift of the header goes on this child,
        // which the anchor does not hold.
        var headerOffset = UiBuild.Child(header, "Offset");
        dialog.headerOffset = headerOffset.Transform;
        dialog.headerBackground = UiBuild.Sprite(headerOffset, UISprites.Button, 520, 72, 4);
        dialog.headerLabel = UiBuild.Label(UiBuild.Child(headerOffset, "Label"), 480, 56, 36, 5, UiBuild.TextDark);

        var buttons = UiBuild.Child(offset, "Buttons");
        // The buttons' x values count leftwards from the billet's right edge. Centres 250 apart
        // with a width of 240 leave gaps of 10, and the leftmost button reaches to 770, inside the
        // billet's starting width of 860.
        dialog.buttonsAnchor = UiBuild.Anchor(buttons, Side.BottomRight, 0f, 0f);
        dialog.buttonsAnchor.Container = dialog.billet;
        // The empty actions only fill the parameter; this template attaches no behaviour of its
        // own to the three buttons.
        dialog.buttonContinue = UiBuild.Button(buttons, "Continue", -150f, 52f, 240, 64, 4, "MainMenu", "Continue", static () => { });
        // The lookup relies on the label being the button's first child; another child placed
        // ahead of it would leave this field null or pointing at the wrong label.
        dialog.labelContinue = dialog.buttonContinue.SceneObject.Transform.GetChild(0).SceneObject.GetComponent<Label>();
        dialog.buttonRestart = UiBuild.Button(buttons, "Restart", -400f, 52f, 240, 64, 4, "Tutorials", "Restart", static () => { });
        dialog.buttonQuit = UiBuild.Button(buttons, "Quit", -650f, 52f, 240, 64, 4, "Tutorials", "Quit", static () => { });
        return root;
    }

    /// <summary>
    /// Uses the same window and offset pair as the dialog, but with a single background and one
    /// label above it.
    /// </summary>
    public static SceneObject BuildHint()
    {
        var root = UiBuild.PanelRoot(nameof(TutorialPanelTypes.UITutorialHint));
        var hint = root.AddComponent<UITutorialHint>();
        var (window, offset) = Window(root);
        hint.windowAnchor = window;
        hint.windowOffset = offset.Transform;
        hint.windowBackground = UiBuild.Sprite(UiBuild.Child(offset, "Background"), UISprites.Panel, 620, 110, 0);
        HitArea.EnsureOn(hint.windowBackground.SceneObject);
        hint.label = UiBuild.Label(UiBuild.Child(offset, "Label"), 560, 84, 28, 1, UiBuild.TextLight);
        return root;
    }

    public static SceneObject BuildPointer()
    {
        var root = new SceneObject(nameof(UIHelperTypes.UITutorialPointer)) { Layer = UiBuild.UILayer };
        // A panel of its own, high above the element it hangs on.
        root.AddComponent<Panel>().Depth = 900;
        var pointer = root.AddComponent<UITutorialPointer>();
        var arrow = UiBuild.Child(root, "Arrow");
        var sprite = UiBuild.Sprite(arrow, PointerSprite, 48, 64, 0);
        // With the pivot at the bottom, the 64 high sprite stands on the arrow's origin instead of
        // being centred on it.
        sprite.Pivot = Side.Bottom;
        // The arrow is a child of the root, so it can move by the tween offset while the root
        // keeps its place.
        pointer.arrow = arrow.Transform;
        pointer.tweenDuration = 0.5f;
        pointer.tweenOffset = new Vector3(0f, 18f, 0f);
        return root;
    }

    // The window is anchored to a screen-sized frame inside the sliding root, so it slides with it.
    private static (Anchor Window, SceneObject Offset) Window(SceneObject root)
    {
        var frame = UiBuild.Child(root, "Frame").AddComponent<Widget>();
        frame.Width = (int)UiBuild.FullScreen.X;
        frame.Height = 720;
        var window = UiBuild.Child(frame.SceneObject, "Window");
        // The container is the frame and not the screen, and Center is only the side the window
        // starts with; the caller keeps the returned anchor in its component.
        var anchor = UiBuild.Anchor(window, Side.Center, 0f, 0f);
        anchor.Container = frame;
        return (anchor, UiBuild.Child(window, "Offset"));
    }

    private static UIBackground BuildBackdrop(SceneObject root)
    {
        // The backdrop has a panel root of its own inside the tutorial panel. Parenting without
        // keeping the world position leaves its local placement as built, now relative to the new
        // parent.
        var holder = UiBuild.PanelRoot("BlockScreen");
        holder.Transform.SetParent(root.Transform, worldPositionStays: false);
        var backdrop = holder.AddComponent<UIBackground>();
        backdrop.background = UiBuild.Cover(holder, "Cover", Color.black, 0);
        FadeBlocking.Set(backdrop.background, false);
        return backdrop;
    }

    private static TutorialAnimator BuildSlideshow(SceneObject root, UITutorialPanel panel)
    {
        var show = UiBuild.Child(root, "Slideshow");
        // The animator sits on the outer object, which it switches on and off, while the content
        // below it carries the panel that it fades.
        var animator = show.AddComponent<TutorialAnimator>();
        var content = UiBuild.Child(show, "Content");
        // Frame, picture, texts and button all lie under this one panel, so setting its alpha
        // fades them together.
        animator.contentPanel = content.AddComponent<Panel>();
        // The frame is 700 by 610, so it spans 305 above and below the centre. The picture is
        // raised by 40 and covers -140 to 220, which leaves room for the headline at 250, the
        // description at -200 and the button at -275.
        UiBuild.Sprite(UiBuild.Child(content, "Frame"), UISprites.Panel, PictureWidth + 60, PictureHeight + 250, 0);
        animator.uiTexture = UiBuild.Child(content, "Picture", 0f, 40f).AddComponent<TextureWidget>();
        animator.uiTexture.Width = PictureWidth;
        animator.uiTexture.Height = PictureHeight;
        animator.uiTexture.Depth = 1;
        animator.headlineLabel = UiBuild.Label(UiBuild.Child(content, "Headline", 0f, PictureHeight * 0.5f + 70f), PictureWidth, 52, 36, 2, UiBuild.TextLight);
        animator.descriptionLabel = UiBuild.Label(UiBuild.Child(content, "Description", 0f, -PictureHeight * 0.5f - 20f), PictureWidth, 70, 24, 2, UiBuild.TextLight);
        var next = UiBuild.Button(content, "Next", 0f, -PictureHeight * 0.5f - 95f, 260, 60, 2, "Tutorials", "Continue", panel.confirmTutorialStep);
        // Takes the button's first child as its label, as the dialog does; the animator sets its
        // text and hides it in the timed mode.
        animator.nextStepLabel = next.SceneObject.Transform.GetChild(0).SceneObject.GetComponent<Label>();
        return animator;
    }
}

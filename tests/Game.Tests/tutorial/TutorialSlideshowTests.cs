/*
 * Follows a tutorial slideshow from loading its pictures, through stepping or timed play, to
 * closing and being remembered as shown. Most display tests initialise the animation on the panel,
 * show it under the same identifier, then advance game time and read the animator's index and
 * alpha. Record listens to the panel's static events so that their order can be compared. The last
 * two tests leave the panel alone and check TutorialManager against a preference store held in
 * memory.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class TutorialSlideshowTests
{
    /// <summary>
    /// One identifier serves as picture folder, prefix of the text keys and preference key, so
    /// changing it touches all three.
    /// </summary>
    private const string Shipped = "basics";

    private static UITutorialPanel Panel => TutorialGame.Panel;

    private static TutorialAnimator Animator => Panel.tutorialAnimator!;

    // The panel's static events in the order they come.
    private static List<string> Record()
    {
        // Call this before the panel is shown, or the opening "show" is missed. The returned list
        // keeps growing as events arrive.
        var heard = new List<string>();
        UITutorialPanel.OnShowPanel += () => heard.Add("show");
        UITutorialPanel.OnHidePanel += () => heard.Add("hide");
        UITutorialPanel.TutorialFinished += identifier => heard.Add("finished " + identifier);
        return heard;
    }

    [Fact]
    public void ThePictures_AreLoadedUpToTheFirstGap()
    {
        using var game = new HeadlessGame();
        var picture = PngEncoder.Encode(1, 1, new byte[] { 255, 0, 0, 255 });
        // Number 02 is left out on purpose: 03 exists but lies behind the gap, so it must not be
        // loaded.
        foreach (var number in new[] { "00", "01", "03" })
            game.WriteResource($"Tutorials/intro/intro{number}.png", picture);
        var animator = new SceneObject("Slideshow").AddComponent<TutorialAnimator>();

        animator.initalize("intro", false);

        // Pictures are listed by resource name, without the .png ending they were written with.
        Assert.Equal(["Tutorials/intro/intro00", "Tutorials/intro/intro01"], animator.Pictures);
        Assert.False(animator.sceneObject.ActiveSelf);
    }

    [Fact]
    public void TheShippedSlideshow_HasOnePicturePerTaughtIdea_EachWithItsTexts()
    {
        using var game = new TutorialGame();
        Animator.initalize(Shipped, false);
        Assert.Equal(6, Animator.Pictures.Count);
        for (var number = 0; number < 6; number++)
        {
            // A text that still holds its key's suffix counts as missing. The keys run from
            // basics00 to basics05, two digits like the picture names.
            Assert.DoesNotContain("_Headline", LanguageManager.GetText("Tutorials", $"{Shipped}{number:00}_Headline"), StringComparison.Ordinal);
            Assert.DoesNotContain("_Desc", LanguageManager.GetText("Tutorials", $"{Shipped}{number:00}_Desc"), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void SteppedMode_ContinueFadesToTheNextPicture_AndThePressOnTheLastClosesWithTheEventsInOrder()
    {
        using var game = new TutorialGame();
        var heard = Record();
        Panel.initializeTutorialAnimation(Shipped, false);
        Panel.showTutorialAnimation(Shipped);
        game.Seconds(1.2f);
        Assert.Equal(["show"], heard);
        // The block screen is almost invisible at 0.05, yet its hit area must be on so that it
        // still takes input.
        Assert.Equal(0.05f, Panel.blockScreen!.Alpha, 0.01f);
        Assert.True(Panel.blockScreen.background!.GetComponent<HitArea>()!.Enabled);
        Assert.Equal(1f, Animator.Alpha, 0.01f);

        // Five presses lead from picture 0 to picture 5. Alpha back at 1 shows that the fade has
        // finished within the 2.2 seconds.
        for (var step = 1; step < 6; step++)
        {
            Panel.confirmTutorialStep();
            game.Seconds(2.2f);
            Assert.Equal(step, Animator.CurrentIndex);
            Assert.Equal(1f, Animator.Alpha, 0.01f);
        }
        // The sixth press finds no further picture and closes the panel; "hide" must come before
        // "finished".
        Panel.confirmTutorialStep();
        game.Seconds(1.2f);

        Assert.Equal(["show", "hide", "finished " + Shipped], heard);
        Assert.False(Panel.IsShown);
        Assert.False(Panel.IsBlockScreenShown);
    }

    [Fact]
    public void SlideshowMode_WantsTheNextPictureByGameTime_AndStartsOverAfterTheLast()
    {
        using var game = new TutorialGame();
        Panel.showAsSlideshow = true;
        // Half a frame per second means two seconds per picture. At 1.9 s picture 0 is still up,
        // at 2.1 s it is picture 1, and at 12.1 s six changes have passed, which wraps round to 0.
        Animator.framesPerSecond = 0.5f;
        Panel.initializeTutorialAnimation(Shipped, false);
        Panel.showTutorialAnimation(Shipped);
        game.Seconds(1.9f);
        Assert.Equal(0, Animator.CurrentIndex);
        game.Seconds(0.2f);
        Assert.Equal(1, Animator.CurrentIndex);
        game.Seconds(10f);
        Assert.Equal(0, Animator.CurrentIndex);
    }

    [Fact]
    public void ASlideshowWithoutPictures_ClosesWhenItIsToBeShown()
    {
        using var game = new TutorialGame();
        var heard = Record();
        Panel.initializeTutorialAnimation("nothing", false);
        Panel.showTutorialAnimation("nothing");

        // No game time is advanced, so the whole sequence has to happen inside the show call,
        // without waiting for a fade or a press.
        Assert.Equal(["show", "hide", "finished nothing"], heard);
        Assert.False(Panel.IsShown);
        Assert.False(Panel.IsBlockScreenShown);
    }

    [Fact]
    public void WhileTheSlideshowIsUp_TheHudAndTheSkillsBarStepAside_AndComeBackWhenItCloses()
    {
        using var game = new TutorialGame();
        var hud = UIManager.GetPanel<UIHudPanel>()!;
        var skills = UIManager.GetPanel(UIPanelType.UISkillsPanel)!;
        Panel.initializeTutorialAnimation(Shipped, false);
        Panel.showTutorialAnimation(Shipped);
        Assert.False(hud.IsShown);
        Assert.False(skills.IsShown);
        // Being hidden is not enough: the HUD must also report that a panel blocks it, and that
        // mark must go when the slideshow closes.
        Assert.True(hud.IsBlockedByPanels);

        Panel.closeTutorialPanel(Shipped);
        Assert.True(hud.IsShown);
        Assert.True(skills.IsShown);
        Assert.False(hud.IsBlockedByPanels);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void AWonLevel_RemembersItsSlideshow_OnlyWhileSaveTutorialsIsOn(int saveTutorials, bool remembered)
    {
        using var game = new LevelGame();
        var store = new MemoryPreferenceStore();
        Services.Preferences = store;
        // The switch is stored before the level is loaded and won; 1 lets the win be recorded and
        // 0 suppresses it.
        store.SetInt(TutorialManager.SAVE_TUTORIALS_KEY, saveTutorials);
        UITemplates.Register();
        // The value is discarded; the property is read just for what the access itself sets going.
        _ = UIManager.Instance;
        game.Load("Forest_01");
        var manager = new SceneObject("Tutorial").AddComponent<TutorialManager>();
        manager.tutorialIdentifier = Shipped;
        manager.showAutomatically = false;
        // Rules out a mark left from before, so what is found afterwards comes from the win.
        Assert.False(manager.IsAlreadyShown);

        GameManager.WinGame(20, 3);

        Assert.Equal(remembered, store.HasKey(Shipped));
        Assert.Equal(remembered, manager.IsAlreadyShown);
    }

    [Fact]
    public void SaveTutorials_IsOnUntilSetOtherwise()
    {
        using var game = new HeadlessGame();
        Services.Preferences = new MemoryPreferenceStore();
        // Marks the slideshow as shown but leaves the save switch unset, so a true answer below
        // means that an absent switch counts as on.
        PreferenceStore.SetInt("basics", 1);
        var manager = new SceneObject("Tutorial").AddComponent<TutorialManager>();
        manager.tutorialIdentifier = Shipped;
        Assert.True(manager.IsAlreadyShown);
        // Takes the in-memory store out of the static services again.
        Services.RestoreDefaults();
    }
}

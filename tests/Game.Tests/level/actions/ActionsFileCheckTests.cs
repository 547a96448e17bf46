/*
 * Gives ActionsFileCheck actions with one planted mistake at a time and checks that the answer
 * says what is wrong and where. The table cases take the shipped actions from Shipped and break
 * one entry in memory; the file cases write a text into the headless game's resources and check it
 * from there. Both work on static game state, so it is reset before and after each test.
 */
namespace Game.Tests;

[Collection("Game")]
public sealed class ActionsFileCheckTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public ActionsFileCheckTests() => GameState.Reset();

    public void Dispose()
    {
        // The reset comes last, so that actions changed by a test do not reach the next one.
        game.Dispose();
        GameState.Reset();
    }

    private static Dictionary<string, GameAction?> Shipped()
    {
        // The new dictionary still holds the manager's own action objects, so a breakage changes
        // those too; the reset first drops what an earlier case changed. The values become
        // nullable because one case stores a null.
        GameState.Reset();
        return GameEventManager.GameActions.ToDictionary(entry => entry.Key, entry => (GameAction?)entry.Value);
    }

    public static TheoryData<string, string> Breakages => new()
    {
        { "key", "the action F01_BlockScreen names itself F01_Block; an action's key and its uniqueKey must be the same" },
        { "reference", "the action F01_AfterWelcome names the action F01_Missing, which the file does not have" },
        { "level", "the action F02_ForkDialog names level 9 of Forest, which the level catalogue does not have" },
        { "regions", "the action F02_ForkDialog names 2 regions and 1 levels; each level needs its region" },
        { "element", "the action F01_DisableSpeedUp looks up the interface element UpgradeButton, which no panel holds" },
        { "loop", "the action F01_AfterWelcome runs itself again: F01_AfterWelcome -> F01_Loop -> F01_AfterWelcome" },
        { "orphan", "the action F01_Orphan never runs: it has no trigger event and no other action names it" },
        { "empty", "the key F01_Empty holds no action" },
        { "backdrop", "the action F01_BlockScreen places the backdrop Below a panel but names none" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void ABrokenActionsTable_FailsWithASentenceSayingWhatIsWrongAndWhere(string breakage, string expected)
    {
        var table = Shipped();
        switch (breakage)
        {
            case "key":
                table["F01_BlockScreen"]!.uniqueKey = "F01_Block";
                break;
            case "reference":
                ((MultiAction)table["F01_AfterWelcome"]!).gameActionKeyList.Add("F01_Missing");
                break;
            case "level":
                table["F02_ForkDialog"]!.performLevels = [9];
                break;
            case "regions":
                // The action has one level, so the second region is left without a partner.
                table["F02_ForkDialog"]!.performRegions = [RegionTypes.Forest, RegionTypes.Forest];
                break;
            case "element":
                ((UIElementAction)table["F01_DisableSpeedUp"]!).elementType = UIElementTypes.UpgradeButton;
                break;
            case "loop":
                ((MultiAction)table["F01_AfterWelcome"]!).gameActionKeyList.Add("F01_Loop");
                // Closes the circle: F01_AfterWelcome was just made to name F01_Loop, which names
                // it back.
                table["F01_Loop"] = new MultiAction { uniqueKey = "F01_Loop", gameActionKeyList = ["F01_AfterWelcome"] };
                break;
            case "orphan":
                // Has no events and is named by no other action, so nothing could start it.
                table["F01_Orphan"] = new WaveAction { uniqueKey = "F01_Orphan" };
                break;
            case "empty":
                table["F01_Empty"] = null;
                break;
            case "backdrop":
                ((BlockScreenAction)table["F01_BlockScreen"]!).showType = BlockScreenAction.ShowType.Below;
                break;
        }

        // Looks for the sentence among all problems found, since one change may break more than
        // one rule.
        Assert.Contains(expected, ActionsFileCheck.Check(table));
    }

    /// <summary>
    /// The first text cannot be parsed at all; the second is a well-formed graph whose values are
    /// numbers instead of actions.
    /// </summary>
    [Theory]
    [InlineData("not a graph", "actions: the file cannot be read: the data is not a valid object graph")]
    [InlineData("""{"$type": "Dictionary<string,int>", "$values": {"a": 1}}""", "actions: the file holds no table of actions by key (Dictionary<string,GameAction>)")]
    public void AnUnreadableActionsFile_IsOneProblem_AndAMissingOneNone(string text, string expected)
    {
        game.ResourcesFolder();
        // Must come before the write, while the folder still has no actions file.
        Assert.Empty(ActionsFileCheck.CheckPackaged());
        game.WriteResource("Properties/actions.json", text);
        GameState.Reset();

        Assert.StartsWith(expected, Assert.Single(ActionsFileCheck.CheckPackaged()));
    }
}

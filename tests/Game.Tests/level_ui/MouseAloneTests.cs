/*
 * Plays each level's build script through MousePlayer, which turns every entry into clicks, and
 * adds one extra action that the script itself does not supply. The extra is slotted in by time
 * between the entries, then the level runs to its end. A run passes when no order failed and the
 * level was won; orders left out for lack of gold or because the level had ended are merely named
 * in the message.
 */
namespace Game.Tests;

/// <summary>Shipped levels won with the pointer alone: every tower bought, upgraded and sold through the building menu.</summary>
[Collection("Game")]
public sealed class MouseAloneTests
{
    public enum Extra
    {
        SealTheTrack,
        OccupyTheField,
        SellAndBuildAgain,
    }

    [Theory]
    [InlineData("Forest_04", Extra.SealTheTrack, 120f)]
    [InlineData("Forest_05", Extra.OccupyTheField, 60f)]
    [InlineData("Forest_02", Extra.SellAndBuildAgain, 30f)]
    public void ALevelIsWonByClicksOnItsObjectsAndTheMenusButtons(string scene, Extra extra, float extraTime)
    {
        using var player = new MousePlayer(scene);
        var script = BuildScript.ForScene(scene) ?? throw new InvalidOperationException("No build script for " + scene);
        var extraDone = false;
        foreach (var entry in script.Entries)
        {
            // The extra goes in before the first entry later than its time, so the orders stay in
            // time order: with 120 s, an entry at 130 s waits until the track is sealed.
            if (!extraDone && entry.Time > extraTime)
            {
                extraDone = true;
                PlayExtra(player, script, extra, extraTime);
            }
            player.Play(entry);
        }
        // Reached when no entry is later than the extra's time; the extra then follows the whole
        // script.
        if (!extraDone)
            PlayExtra(player, script, extra, extraTime);
        player.PlayToEnd();

        // Checked before the result, so that a lost level first reports the orders the menu did
        // not carry out.
        Assert.True(player.Failures.Count == 0, string.Join("\n", player.Failures));
        Assert.True(player.Controller.Result == LevelResult.Won, "Not won; left out: " + string.Join("; ", player.Skipped));
    }

    private static void PlayExtra(MousePlayer player, BuildScript script, Extra extra, float time)
    {
        player.Until(time);
        switch (extra)
        {
            case Extra.SealTheTrack:
                var sealing = player.Map.sealingList![0];
                player.Seal(sealing);
                Assert.True(sealing.State, "The track was not sealed: " + string.Join("; ", player.Failures));
                break;
            case Extra.OccupyTheField:
                var field = player.Map.resourceFieldList![0];
                player.Occupy(field);
                Assert.True(field.State, "The resource field was not occupied: " + string.Join("; ", player.Failures));
                break;
            case Extra.SellAndBuildAgain:
                // The script's first tower is sold and bought again.
                var first = script.Entries[0];
                // The copy keeps the first entry's own time. Once that has passed, Until returns
                // at once and the sale happens now.
                player.Play(first with { Op = BuildScriptOp.Sell });
                player.Play(first with { Time = time });
                break;
        }
    }
}

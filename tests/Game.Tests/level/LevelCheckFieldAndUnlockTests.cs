/*
 * Feeds the unlock check and the field file check with small resource sets that hold known
 * mistakes, and compares the problems they report. Each test writes its files through HeadlessGame
 * first and runs the check afterwards, since the checks read the packaged resources. Valid entries
 * stand beside the broken ones, so a check that reports too much fails as well. The last test
 * writes nothing and runs the field check on the shipped files.
 */
using LevelCheck;

namespace Game.Tests;

[Collection("Game")]
public sealed class LevelCheckFieldAndUnlockTests : IDisposable
{
    /// <summary>
    /// Forest has two levels, Swamp is listed with none, and VolcanicArea is absent; the unlock
    /// messages describe the last two alike, as having 0 levels.
    /// </summary>
    private const string Catalogue =
        "<levels><common_prices startCost=\"0\" restartCost=\"0\" reward=\"10\" /><region type=\"Forest\"><package>"
        + "<level scene=\"Forest_01\" /><level scene=\"Forest_02\" /></package></region><region type=\"Swamp\" /></levels>";

    private readonly HeadlessGame game = new();

    /// <summary>
    /// GameState is static and outlives a test, so it is reset before each one and again after the
    /// game is disposed.
    /// </summary>
    public LevelCheckFieldAndUnlockTests() => GameState.Reset();

    public void Dispose()
    {
        game.Dispose();
        GameState.Reset();
    }

    [Fact]
    public void ATowerOrSkillOpeningOnALevelTheCatalogueLacks_IsNamedWithItsLevel()
    {
        game.WriteResource("Properties/levels.xml", Catalogue);
        // Tower_Red_L1 opens at Forest level 2, the last one there is, and passes; Tower_Red_L2
        // asks for level 3 and is the first value beyond it.
        game.WriteResource("Properties/towers.xml", "<towers>"
            + "<tower type=\"Tower_Red_L1\"><attributes unlockRegion=\"Forest\" unlockLevel=\"2\" goldCost=\"70\" rateOfFire=\"1\" attackRange=\"3\" damageType=\"Pierce\" damageValue=\"6\" protectionCooldown=\"2\" /></tower>"
            + "<tower type=\"Tower_Red_L2\"><attributes unlockRegion=\"Forest\" unlockLevel=\"3\" goldCost=\"70\" rateOfFire=\"1\" attackRange=\"3\" damageType=\"Pierce\" damageValue=\"6\" protectionCooldown=\"2\" /></tower>"
            + "<tower type=\"Tower_Red_MultiShot_1\"><attributes unlockRegion=\"Swamp\" unlockLevel=\"1\" goldCost=\"70\" rateOfFire=\"1\" attackRange=\"3\" damageType=\"Pierce\" damageValue=\"6\" protectionCooldown=\"2\" /></tower>"
            + "</towers>");
        game.WriteResource("Properties/skills.xml", "<skills>"
            + "<skill type=\"FlameStrike\"><attributes unlockRegion=\"Forest\" unlockLevel=\"1\" cooldown=\"30\" radius=\"1.5\" damage=\"60\" /></skill>"
            + "<skill type=\"Mine\"><attributes unlockRegion=\"VolcanicArea\" unlockLevel=\"2\" cooldown=\"25\" radius=\"1.5\" damage=\"120\" detonateRadius=\"0.5\" /></skill>"
            + "</skills>");

        var problems = UnlockCheck.CheckPackaged();

        // Compares the whole list, so order counts, towers before skills, and the valid
        // Tower_Red_L1 and FlameStrike must not appear.
        Assert.Equal(
        [
            "towers: Tower_Red_L2 opens at Forest level 3, but the catalogue's Forest has 2 level(s), so it can never be had in play",
            "towers: Tower_Red_MultiShot_1 opens at Swamp level 1, but the catalogue's Swamp has 0 level(s), so it can never be had in play",
            "skills: Mine opens at VolcanicArea level 2, but the catalogue's VolcanicArea has 0 level(s), so it can never be had in play",
        ], problems);
    }

    [Fact]
    public void AFieldFileThatIsBrokenOffTheMapOrNamesUnknownTexturesOrProps_IsNamedWithWhatIsWrong()
    {
        game.WriteResource("Properties/levels.xml", Catalogue);
        var shipped = Path.Combine(AppContext.BaseDirectory, "Resources");
        // The generator and the check need the real levels, textures and props, so these are
        // copied from the test's output folder into the game's resources next to the short
        // catalogue.
        foreach (var file in new[] { "Textures/textures.xml", "Props/props.json", "Levels/Forest_01.json", "Levels/Forest_02.json" })
            game.WriteResource(file, File.ReadAllBytes(Path.Combine(shipped, file)));
        // Starts from a generated field and puts each mistake in a different block or prop, so
        // that no mistake hides another.
        var field = FieldGenerator.Generate(LevelFiles.Read("Forest_01"));
        var width = LevelFiles.Read("Forest_01").width;
        field.blocks[0].texture = "lava_glass";
        field.blocks[1].sideTexture = "cheese";
        // Columns run from 0 to width - 1, so x = width is the first one off the map, as z = -1 is
        // on the other axis.
        field.blocks[2].x = width;
        field.blocks[3].z = -1;
        field.props[0].template = "Props/Castle";
        game.WriteResource("Levels/Fields/Forest_01.json", ObjectGraph.ToBytes(field));
        // Cut off inside the blocks array, so the file cannot be parsed. Forest_09 below is the
        // opposite case: sound content for a scene the catalogue does not list.
        game.WriteResource("Levels/Fields/Forest_02.json", "{ \"$type\": \"FieldData\", \"blocks\": [");
        game.WriteResource("Levels/Fields/Forest_09.json", ObjectGraph.ToBytes(FieldGenerator.Generate(LevelFiles.Read("Forest_02"))));

        var problems = FieldFileCheck.CheckPackaged(RegionManager.GetAllSceneNames().ToHashSet());

        // Five mistakes in Forest_01, one unreadable file and one without a level make seven; the
        // exact count shows that no mistake is reported twice.
        Assert.Equal(7, problems.Count);
        Assert.Contains($"Levels/Fields/Forest_01: the {field.blocks[0].type} block at (0, 0) names the texture \"lava_glass\", which the terrain atlas table lacks", problems);
        Assert.Contains(problems, problem => problem.Contains("names the texture \"cheese\"", StringComparison.Ordinal));
        Assert.Contains(problems, problem => problem.Contains($"at ({width}, {field.blocks[2].z}) lies off the level's map of {width} ×", StringComparison.Ordinal));
        Assert.Contains(problems, problem => problem.Contains($"at ({field.blocks[3].x}, -1) lies off the level's map", StringComparison.Ordinal));
        Assert.Contains("Levels/Fields/Forest_01: a prop names the template \"Props/Castle\", which the prop looks Props/props lack", problems);
        Assert.Contains(problems, problem => problem.StartsWith("Levels/Fields/Forest_02: the file cannot be read", StringComparison.Ordinal));
        Assert.Contains("Levels/Fields/Forest_09.json: no level of the catalogue has this field", problems);
    }

    [Fact]
    public void TheShippedFieldFilesAreSound()
    {
        // Catalogue entries with an empty scene name are left out, since they name no level that
        // could have a field file.
        Assert.Empty(FieldFileCheck.CheckPackaged(RegionManager.GetAllSceneNames().Where(scene => scene.Length > 0).ToHashSet()));
    }
}

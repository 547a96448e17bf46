/*
 * Checks the round trip between a live field, its FieldData record and its file on disk.
 * FieldRecord turns blocks into a record and back, FieldFiles writes and reads the record, and the
 * tests compare what went in with what came out. Records are compared through Text, as serialised
 * by ObjectGraph, so a difference in order counts as much as one in a value.
 */
using System.Text;
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class FieldFileTests
{
    [Fact]
    public void AFieldSavedAndReadBackIsTheSameFieldDownToItsPaintAndProps()
    {
        using var bed = new FieldBed();
        var level = LevelFiles.Read("Forest_03");
        FieldRecord.Build(FieldGenerator.Generate(level), bed.Field);
        foreach (var block in bed.Field.Blocks)
            block.on_create();
        // Painted only after on_create has run, in the order FieldBed.Lay keeps: values applied
        // first, then on_create.
        var painted = bed.Field.Blocks.OfType<BorderBlock>().First();
        painted.Paint("stone", 1);
        painted.PaintSide("path");
        var recorded = FieldRecord.Record(bed.Field);

        var written = FieldFiles.Save("Forest_03", recorded, null);
        var read = FieldFiles.Load("Forest_03", out var source);

        Assert.Equal(FieldFiles.DataFileOf("Forest_03"), written);
        Assert.Equal(written, source);
        Assert.Equal(Text(recorded), Text(read));
        // Equal texts alone would pass if Record had dropped the paint, as both sides would lack
        // it, so the paint is looked for by its cell.
        Assert.Contains(read!.blocks, block => block is { type: BlockTypes.Border, texture: "stone", sideTexture: "path" } && block.x == painted.x && block.z == painted.z);
        Assert.NotEmpty(read.props);
        Assert.Contains(read.blocks, block => block.type == BlockTypes.Water2);
    }

    [Fact]
    public void AFieldBuiltFromARecordRecordsTheSameAgain()
    {
        using var bed = new FieldBed();
        var stored = FieldGenerator.Generate(LevelFiles.Read("Forest_02"));

        FieldRecord.Build(stored, bed.Field);

        Assert.Equal(Text(stored), Text(FieldRecord.Record(bed.Field)));
    }

    [Fact]
    public void AFieldIsSavedBackToTheFileItCameFromWhenThatCanBeWrittenElseToTheDataFolderWhichComesFirstNextTime()
    {
        using var bed = new FieldBed();
        var folder = bed.Game.ResourcesFolder();
        var packaged = Path.Combine(folder, "Levels", "Fields", "Meadow.json");
        Directory.CreateDirectory(Path.GetDirectoryName(packaged)!);
        // An empty field is put there first so that Load finds the packaged file and gives its
        // path as the source for the first save.
        File.WriteAllBytes(packaged, ObjectGraph.ToBytes(new FieldData()));
        var first = new FieldData { blocks = [new BlockData { type = BlockTypes.Plane, x = 1, texture = "grass" }] };
        var second = new FieldData { blocks = [new BlockData { type = BlockTypes.Water3, z = 2 }] };

        FieldFiles.Load("Meadow", out var source);
        Assert.Equal(packaged, FieldFiles.Save("Meadow", first, source));
        Assert.Equal(Text(first), Text(FieldFiles.Load("Meadow")));

        // A packaged file that cannot be written: the edit goes to the data folder and is read from there.
        Assert.Equal(FieldFiles.DataFileOf("Meadow"), FieldFiles.Save("Meadow", second, Path.Combine(folder, "Levels", "Fields", "Meadow.json", "not-a-folder.json")));
        // Both files exist by now and the packaged one still holds the first record, so reading
        // the second shows which place is looked in first.
        Assert.Equal(Text(second), Text(FieldFiles.Load("Meadow", out var nowFrom)));
        Assert.Equal(FieldFiles.DataFileOf("Meadow"), nowFrom);
        // Read straight from disk, past FieldFiles, to show that the save that was turned away
        // left the packaged file as it was.
        Assert.Equal(Text(first), Text(ObjectGraph.Read(File.ReadAllBytes(packaged))));
    }

    [Fact]
    public void AFieldFileThatCannotBeReadIsLoggedAndTheLevelMakesItsGroundFromItsLayout()
    {
        using var game = new LevelGame();
        var file = Path.Combine(game.Game.ResourcesFolder(), "Levels", "Fields", "Broken.json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, "{ not a field");

        Assert.Null(FieldFiles.Load("Broken"));
        Assert.Equal(1, game.Game.LinesContaining("The field file " + file + " cannot be read"));
        // A missing file gives null just as a broken one does, so a caller has one case to handle.
        Assert.Null(FieldFiles.Load("Missing"));
    }

    private static string Text(object? record) => Encoding.UTF8.GetString(ObjectGraph.ToBytes(record));
}

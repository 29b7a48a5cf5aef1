/*
 * Writes small data files into a temporary folder and reads them back through the real readers.
 * One test covers how a table is put together from several files; the others cover how damaged
 * tables, stray files and icons are reported. What they share is the position in a file, which the
 * message must give so that the mistake can be found.
 */
using Velmora.Content;
using Velmora.Content.Icons;
using Velmora.Content.Tables;

namespace ProjectRuntime.Tests.Content;

public sealed class DataFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each gets an empty folder, and Dispose deletes
    /// it.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("velmora-data-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void A_table_is_its_file_and_then_the_files_of_its_folder()
    {
        Write("Enemy.csv", "# A note\nId,Hp,UnitTypeList,AttachedSkillBatches\nA,,\"BOSS, ELITE\",S1:2.5\n");
        // Row C merges the base row but keeps the values it sets itself: Id C and Gold 2 are its
        // own, and Hp 7 comes from B.
        Write(
            "Enemy/More.yaml",
            "- &base { Id: B, Hp: 7, Gold: 1 }\n- { Id: C, Gold: 2, <<: *base, PowerupDrop: [P:30] }\n"
        );
        var folder = new DataFolder(_root);

        var rows = folder.ReadRows<EnemyData>("Enemy");

        Assert.Equal([("A", 0, 0), ("B", 7, 1), ("C", 7, 2)], rows.Select(row => (row.Id, row.Hp, row.Gold)));
        Assert.Equal([UnitType.BOSS, UnitType.ELITE], rows[0].UnitTypeList);
        Assert.Equal([new SkillBatch("S1", 2.5f)], rows[0].AttachedSkillBatches);
        Assert.Equal([new PowerupDropWithChance(30, "P")], rows[2].PowerupDrop);
        Assert.Equal(new SourcePosition("Enemy.csv", 3, 1), folder.OriginOf(rows[0]));
        Assert.Equal(new SourcePosition("Enemy/More.yaml", 2, 3), folder.OriginOf(rows[2]));
    }

    [Theory]
    [InlineData("Enemy.csv", "Id,Hp\nA,1\n\nB,lots\n", "(4,2): Hp is 'lots'")]
    [InlineData("Enemy.csv", "Id,Health\nA,1\n", "(1,2): EnemyData has no field 'Health'")]
    [InlineData("Enemy.csv", "Id,Hp\n\"A\nA\",1\nB,1,2\n", "(4,3): the row has 3 cells")]
    [InlineData("Enemy.csv", "Id,Hp\nA,1\n\"B,1\n", "(3,")]
    [InlineData("Enemy.csv", "Id,Range\nA,NaN\n", "(2,2): Range")]
    [InlineData("Enemy.yaml", "- Id: A\n  AgentType: 2\n", "(2,14): AgentType is '2', which is not one of NONE")]
    [InlineData("Enemy.yaml", "- Id: A\n  AttachedSkillBatches: [S1]\n", "(2,26): AttachedSkillBatches")]
    [InlineData("Enemy.yaml", "- Id: A\n  Hp: [1]\n", "(2,7): Hp takes a single value")]
    [InlineData("Enemy.yaml", "- Id: A\n  Id: B\n", "(2,3)")]
    [InlineData("Enemy.yaml", "- Id: A\n  Hp: [1\n- Id: B\n", "(3,")]
    [InlineData("Enemy.csv", "", "(1,1): the file has no header")]
    [InlineData("Enemy.yaml", "Id: A\n", "(1,1): expected a list of rows")]
    public void A_bad_file_is_reported_with_its_name_line_and_column(string file, string text, string expected)
    {
        Write(file, text);

        var error = Assert.Throws<BadDataFileException>(() => new DataFolder(_root).ReadRows<EnemyData>("Enemy"));

        // Only the start is compared, so a case may leave the column or the wording open, as "(3,"
        // does.
        Assert.StartsWith(file + expected, error.Message);
    }

    [Fact]
    public void A_file_that_belongs_to_no_table_stops_the_start()
    {
        // The shipped tables are copied first, so that the stray file is the only thing wrong with
        // the folder.
        foreach (var file in new DataFolder(GameContent.AssetFolder).FilesIn("tables"))
            Write(file, File.ReadAllText(Path.Combine(GameContent.AssetFolder, file)));
        Write("tables/Enemies.csv", "Id\nA\n");

        var error = Assert.Throws<BadDataFileException>(() => new GameData(_root));

        Assert.Equal("tables/Enemies.csv", error.Position.File);
    }

    /// <summary>
    /// The first text breaks off inside its second line, the second is well formed but lacks a
    /// viewBox, and the third is empty.
    /// </summary>
    [Theory]
    [InlineData("<svg viewBox='0 0 8 8'>\n<path d='M0", "(2,")]
    [InlineData("<svg/>", "(1,1): The picture has no viewBox")]
    [InlineData("", "(1,1)")]
    public void A_damaged_icon_is_reported_with_its_name_and_line(string text, string expected)
    {
        Write("icons/a.svg", text);

        var error = Assert.Throws<BadDataFileException>(() => SvgFiles.Check(_root));

        Assert.StartsWith("icons/a.svg" + expected, error.Message);
    }

    private void Write(string file, string text)
    {
        var path = Path.Combine(_root, file);
        // A name may hold a folder, such as Enemy/More.yaml, which WriteAllText would not create.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}

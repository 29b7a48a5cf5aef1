/*
 * Checks the save format of FileConfigDb, its encryption, its units of work and what it does with
 * damaged files, and also reads back PlayerPrefConfigDb. Writes are handed to DiskWriter and may
 * still be pending when a setter returns, so Rig.Open and Rig.ReadFile drain it before they touch
 * the file. A test that reads or replaces the file directly has to drain first.
 * ReferenceSaveFormat stands on the other side as a second reader and writer of the same format.
 */
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Velmora.Engine.Platform;
using ZunRuntime.ConfigDb;
using ZunRuntime.Util;

namespace ZunRuntime.Tests.ConfigDb;

public sealed class FileConfigDbTests
{
    private static readonly byte[] s_salt = [.. Enumerable.Range(0, 16).Select(i => (byte)i)];

    [Fact]
    public void The_cipher_matches_a_vector_made_with_other_tools()
    {
        using var rig = new Rig();
        using var crypto = Crypto.Gen("/data/app.settings", s_salt);

        // The salt is fixed so that the result can be repeated. The text is 11 bytes long and is
        // padded to one block of 16, which Base64 writes as 24 characters.
        Assert.Equal("Ih9oC9jtgJoF5sVL8F83UA==", Convert.ToBase64String(crypto.Encrypt("""{"Gold":12}"""u8)));
    }

    [Fact]
    public void Another_implementation_reads_the_file()
    {
        using var rig = new Rig();
        var store = rig.Open();
        // Opening a store creates no file; the first change does.
        Assert.False(File.Exists(rig.FilePath));
        store.SetFloat("Volume", 1);
        var firstSalt = (string?)JsonNode.Parse(rig.ReadFile())!["1"];
        store.SetDateTime("Seen", new DateTime(2027, 1, 2, 3, 4, 5, 600, DateTimeKind.Utc));

        var file = JsonNode.Parse(rig.ReadFile())!.AsObject();

        // Member "2" holds the data and "1" the salt, in that order. The salt from the first write
        // is kept by later ones.
        Assert.Equal(["2", "1"], file.Select(member => member.Key));
        Assert.Equal(firstSalt, (string?)file["1"]);
        // A whole float keeps its ".0", and 600 milliseconds are written as ".6" without trailing
        // zeros.
        Assert.Equal("""{"Volume":1.0,"Seen":"2027-01-02T03:04:05.6Z"}""", ReferenceSaveFormat.Read(rig.FilePath));
        Assert.Equal(rig.ReadFile(), store.Serialize());
    }

    [Fact]
    public void A_file_of_another_implementation_is_read()
    {
        using var rig = new Rig();
        ReferenceSaveFormat.Write(
            rig.FilePath,
            """{"Gold":12,"Name":"车","Text":"34","Nothing":null,"Best":{"World":3,"Time":1.5}}"""
        );

        var store = rig.Open();

        // Text that holds a number is converted, so "34" reads as 34.
        Assert.Equal((12, "车", 34), (store.GetInt("Gold", 0), store.GetString("Name", ""), store.GetInt("Text", 0)));
        Assert.Equal(new Best(3) { Time = 1.5f }, store.GetStruct("Best", default(Best)));
        // A stored null is not an absent key: it reads as 0 and not as the fallback of 7. An
        // absent string with a null fallback reads as empty text.
        Assert.Equal((0, ""), (store.GetInt("Nothing", 7), store.GetString("Absent", null)));
        // A number where a structure is expected gives the fallback, while text that is no number
        // throws when read as an integer.
        Assert.Equal(new Best(9), store.GetStruct("Gold", new Best(9)));
        Assert.Throws<FormatException>(() => store.GetInt("Name", 0));
    }

    [Fact]
    public void Values_survive_a_restart_and_a_rewrite()
    {
        using var rig = new Rig();
        var local = new DateTime(2027, 5, 6, 7, 8, 9, DateTimeKind.Local);
        List<int> list = [1, 2];
        var store = rig.Open();
        store.SetBool("On", true);
        store.SetLong("Big", long.MaxValue);
        store.SetFloat("Odd", float.NaN);
        store.SetDateTime("Local", local);
        store.SetString("Day", "2027-05-06");
        store.SetStruct("Best", new Best(2) { Time = 0.1f });
        store.SetCollection<List<int>, int>("List", list);
        // Until a restart the store returns the very list it was given, not a copy.
        Assert.Same(list, store.GetCollection<List<int>, int>("List", []));

        // This second store has only loaded the values and now rewrites the whole file, so each
        // value must survive being written back without having been set by its typed setter.
        rig.Open().SetInt("Other", 1);
        store = rig.Open();

        Assert.True(store.GetBool("On", false));
        Assert.Equal(long.MaxValue, store.GetLong("Big", 0));
        Assert.Equal(float.NaN, store.GetFloat("Odd", 0));
        // Equality of DateTime ignores the kind, so the kind is compared separately.
        Assert.Equal(
            (local, DateTimeKind.Local),
            (store.GetDateTime("Local", default), store.GetDateTime("Local", default).Kind)
        );
        // Text that looks like a date must come back as the same text.
        Assert.Equal("2027-05-06", store.GetString("Day", ""));
        Assert.Equal(new Best(2) { Time = 0.1f }, store.GetStruct("Best", default(Best)));
        Assert.Equal(list, store.GetCollection<List<int>, int>("List", []));
    }

    [Fact]
    public void An_unencrypted_store_writes_its_text_and_no_salt()
    {
        using var rig = new Rig();
        new FileConfigDb(rig.FilePath, encrypted: false).SetInt("A", 1);

        // ReadFile drains the writer, which the next line depends on because it constructs the
        // store directly and not through Open.
        Assert.Equal("""{"2":"{\"A\":1}"}""", rig.ReadFile());
        Assert.Equal(1, new FileConfigDb(rig.FilePath, encrypted: false).GetInt("A", 0));
    }

    [Fact]
    public void Each_malformed_file_is_kept_before_the_store_opens_empty()
    {
        using var rig = new Rig();
        File.WriteAllText(rig.FilePath, "{");
        rig.Open().SetInt("Gold", 1);
        // The write of Gold must reach the disk first, or it could land later and replace the
        // damaged file written next.
        DiskWriter.Drain();
        // This file decrypts properly, but its text lacks the closing brace. The first one was
        // broken before any decryption, and both kinds are set aside.
        ReferenceSaveFormat.Write(rig.FilePath, """{"Gold":5""");
        var cutShort = File.ReadAllText(rig.FilePath);

        Assert.Equal(0, rig.Open().GetInt("Gold", 0));

        Assert.Equal("{", File.ReadAllText(rig.FilePath + ".malformed"));
        // The second copy gets a number, so it does not overwrite the first.
        Assert.Equal(cutShort, File.ReadAllText(rig.FilePath + ".malformed2"));
        rig.ExpectError("is malformed");
    }

    /// <summary>
    /// The cases are data that does not decrypt, data that is not Base64, a missing salt, and an
    /// array in place of an object. Unlike malformed text, these throw and make no fresh store, so
    /// a save that another key might open is not lost.
    /// </summary>
    [Theory]
    [InlineData("""{"2":"AAAAAAAAAAAAAAAAAAAAAAAA","1":"AAAAAAAAAAAAAAAAAAAAAA=="}""")]
    [InlineData("""{"2":"not Base64!","1":"AAAAAAAAAAAAAAAAAAAAAA=="}""")]
    [InlineData("""{"2":"AAAA"}""")]
    [InlineData("[]")]
    public void A_file_that_cannot_be_decrypted_fails_and_is_left_alone(string contents)
    {
        using var rig = new Rig();
        File.WriteAllText(rig.FilePath, contents);

        Assert.ThrowsAny<Exception>(rig.Open);

        Assert.Equal(contents, File.ReadAllText(rig.FilePath));
    }

    [Fact]
    public void A_wrong_key_that_happens_to_leave_right_looking_padding_fails_too()
    {
        using var rig = new Rig();
        rig.Open().SetString("Name", "a player's save");
        var contents = rig.ReadFile();
        var file = JsonNode.Parse(contents)!;
        var (salt, data) = (Convert.FromBase64String((string)file["1"]!), Convert.FromBase64String((string)file["2"]!));
        // With PKCS#7 padding a wrong key looks right about once in 256 tries, so 10,000 paths
        // should yield some 39 candidates, and First takes the earliest.
        var luckyKeyPath = Enumerable
            .Range(0, 10_000)
            .Select(i => $"/elsewhere/{i}/app.settings")
            .First(keyPath => Unpads(keyPath, salt, data));

        // The file stays where it is and only the key path differs. Decryption yields nonsense
        // without a padding error, and that must count as a wrong key, not as a malformed file to
        // be set aside.
        Assert.Throws<CryptographicException>(() => new FileConfigDb(rig.FilePath, encrypted: true, luckyKeyPath));

        Assert.Equal(contents, File.ReadAllText(rig.FilePath));
        Assert.Equal("a player's save", rig.Open().GetString("Name", null));
    }

    /// <summary>
    /// Tells whether decryption gets past the padding check; the decrypted bytes are discarded,
    /// since they are nonsense under a wrong key.
    /// </summary>
    private static bool Unpads(string keyPath, byte[] salt, byte[] data)
    {
        using var crypto = Crypto.Gen(keyPath, salt);
        try
        {
            crypto.Decrypt(data);
            return true;
        }
        catch (CryptographicException)
        {
            return false;
        }
    }

    [Fact]
    public void Nested_units_of_work_write_once_when_the_outermost_ends()
    {
        using var rig = new Rig();
        var store = rig.Open();
        var writes = 0;
        store.Saved += () => writes++;

        store.BeginUnitOfWork();
        store.SetInt("Gems", 10);
        store.BeginUnitOfWork();
        store.SetInt("Gear", 1);
        store.DeleteKey("Gems");
        store.EndUnitOfWork();
        // Draining here shows that the inner end queued nothing, and not merely that a write was
        // still pending.
        DiskWriter.Drain();
        Assert.Equal((0, false), (writes, File.Exists(rig.FilePath)));
        store.EndUnitOfWork();
        // Ending the outermost unit only hands the write over. Saved is raised during the drain
        // that follows, once for the whole unit.
        Assert.Equal(0, writes);
        DiskWriter.Drain();

        Assert.Equal(1, writes);
        Assert.Equal((1, -1), (rig.Open().GetInt("Gear", 0), rig.Open().GetInt("Gems", -1)));
        // An end without a matching begin throws.
        Assert.Throws<InvalidOperationException>(store.EndUnitOfWork);
    }

    [Fact]
    public void A_record_that_cannot_change_is_written_out_as_any_other()
    {
        using var rig = new Rig();
        var store = rig.Open();

        // Run is marked IUnchangingValue and Best is not, yet both must be written in the same
        // form.
        store.SetStruct("Run", new Run(3, 0.5f, ["A", "A"]));
        store.SetStruct("Best", new Best(2) { Time = 1 });
        DiskWriter.Drain();

        Assert.Equal(
            """{"Run":{"World":3,"Time":0.5,"Perks":["A","A"]},"Best":{"World":2,"Time":1.0}}""",
            ReferenceSaveFormat.Read(rig.FilePath)
        );
        Assert.Equal(["A", "A"], rig.Open().GetStruct("Run", default(Run)).Perks);
    }

    [Fact]
    public void A_list_is_written_as_it_stood_when_it_was_saved_however_it_changes_after()
    {
        using var rig = new Rig();
        var store = rig.Open();
        List<string> claimed = ["A"];
        List<int> days = [1];

        store.SetCollection<List<string>, string>("Claimed", claimed);
        store.SetCollection<List<int>, int>("Days", days);
        (claimed[0], days[0]) = ("B", 2);
        claimed.Add("C");
        // Open drains the writer after both lists have changed, so the old contents are found only
        // if SetCollection took them down at the time of the call.
        var saved = rig.Open();

        Assert.Equal(["A"], saved.GetCollection<List<string>, string>("Claimed", []));
        Assert.Equal([1], saved.GetCollection<List<int>, int>("Days", []));
    }

    [Fact]
    public void A_value_due_is_made_once_for_its_unit_as_it_then_stands_or_when_read()
    {
        using var rig = new Rig();
        var store = rig.Open();
        var (gold, made) = (0, 0);
        // The tuple is evaluated from left to right, so this counts the call and then returns the
        // present gold.
        object? MakeGold() => (made++, gold).gold;

        store.BeginUnitOfWork();
        for (gold = 1; gold <= 3; gold++)
            store.SetValueWhenDue("Gold", MakeGold);
        Assert.Equal((0, false), (made, File.Exists(rig.FilePath)));
        // The loop leaves gold at 4, and the read makes the pending value at that moment: 4, not
        // one of the values 1 to 3 at which it was queued.
        Assert.Equal(4, store.GetInt("Gold", 0));
        store.SetValueWhenDue("Gold", MakeGold);
        gold = 9;
        store.EndUnitOfWork();
        // One value was made for the read and one for the end of the unit, which sees gold at 9.
        Assert.Equal(2, made);
        Assert.Equal(9, rig.Open().GetInt("Gold", 0));

        store.SetValueWhenDue("Gold", MakeGold);
        // Outside a unit the value is made within the call itself: made is read before Open runs
        // and is already 3.
        Assert.Equal((3, 9), (made, rig.Open().GetInt("Gold", 0)));
    }

    [Fact]
    public void A_value_set_or_deleted_after_it_fell_due_is_never_made()
    {
        using var rig = new Rig();
        var store = rig.Open();
        Func<object?> mustNotBeMade = () => throw new InvalidOperationException("made after it was replaced");

        store.BeginUnitOfWork();
        store.SetValueWhenDue("Gold", mustNotBeMade);
        store.SetInt("Gold", 5);
        store.SetValueWhenDue("Gems", mustNotBeMade);
        store.DeleteKey("Gems");
        store.EndUnitOfWork();

        var reopened = rig.Open();
        Assert.Equal(5, reopened.GetInt("Gold", 0));
        Assert.Equal(["Gold"], reopened.Keys);
    }

    [Fact]
    public void A_unit_whose_write_failed_is_reported_and_written_with_the_next_change()
    {
        using var rig = new Rig();
        var store = rig.Open();
        List<Exception> failures = [];
        store.WriteFailed += failures.Add;
        // A directory under the temporary name makes the write fail, since the store writes there
        // before it replaces the file.
        var obstacle = Directory.CreateDirectory(rig.FilePath + ".tmp");

        store.BeginUnitOfWork();
        store.SetInt("Gems", 10);
        store.EndUnitOfWork();
        DiskWriter.Drain();
        Assert.IsAssignableFrom<UnauthorizedAccessException>(Assert.Single(failures));
        obstacle.Delete();
        // An empty unit is enough to write the change that failed, because the store still counts
        // it as unsaved. The obstacle has to be gone by then.
        store.BeginUnitOfWork();
        store.EndUnitOfWork();

        Assert.Equal(10, rig.Open().GetInt("Gems", 0));
    }

    [Fact]
    public void A_value_that_cannot_be_written_leaves_the_old_file()
    {
        using var rig = new Rig();
        var store = rig.Open();
        store.SetInt("Gold", 3);

        // A Type cannot be serialized, and the exception reaches the caller of SetValue and not
        // the WriteFailed event.
        Assert.Throws<NotSupportedException>(() => store.SetValue("Bad", typeof(int)));

        Assert.Equal(3, rig.Open().GetInt("Gold", 0));
    }

    [Fact]
    public void Preferences_hold_booleans_as_one_and_zero()
    {
        using var rig = new Rig();
        var store = new PlayerPrefConfigDb();
        store.SetBool("On", true);
        store.SetInt("Two", 2);

        rig.Restart();

        // A stored 2 reads as false even though the fallback is true; the fallback serves only the
        // absent key.
        Assert.Equal(
            (1, false, true),
            (store.GetInt("On", 0), store.GetBool("Two", true), store.GetBool("Absent", true))
        );
    }

    /// <summary>
    /// World is a property and Time a field, so the format has to carry both. Record equality
    /// compares both as well.
    /// </summary>
    private record struct Best(int World)
    {
        public float Time;
    }

    private readonly record struct Run(int World, float Time, string[] Perks) : IUnchangingValue;

    private sealed class Rig : TestEngine
    {
        public string FilePath => DataPath + "/app.settings";

        /// <summary>Opens the file as the writer has left it, once it has written all that was handed over.</summary>
        public FileConfigDb Open()
        {
            DiskWriter.Drain();
            return new(FilePath, encrypted: true);
        }

        public string ReadFile()
        {
            DiskWriter.Drain();
            return File.ReadAllText(FilePath);
        }
    }
}

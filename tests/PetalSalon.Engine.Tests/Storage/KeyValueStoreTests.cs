
/*
 * Checks a store that keeps typed values in memory, writes them to one JSON file on Flush and
 * reads them back when the same folder is opened again. The tests work in temporary folders and
 * mostly open a second store to see what really reached the disk. Saves go through a .tmp file
 * beside the real one, so some tests plant a leftover or an obstacle at that path. Damage is
 * handled at two levels: a file that cannot be read as a whole is moved aside, while a single bad
 * entry is only left out.
 */
namespace PetalSalon.Engine.Tests.Storage;

public class KeyValueStoreTests
{
    /// <summary>
    /// Pairs the store with the list its logger fills. The list stays connected after the return,
    /// so a later event such as a failed save shows up in it too. Calling this again on the same
    /// folder gives a store that knows only what is in the file.
    /// </summary>
    private static (KeyValueStore Store, List<(LogLevel Level, string Text)> Lines) Open(string dir)
    {
        var lines = new List<(LogLevel, string)>();
        var log = new Logger { WriteToStderr = false };
        log.AddSink((level, text) => lines.Add((level, text)));
        return (KeyValueStore.Open(dir, log), lines);
    }

    [Fact]
    public void Values_of_each_kind_survive_a_reopen_and_keep_their_kind()
    {
        using var dir = new TempFolder();
        var (store, _) = Open(dir.Path);
        store.SetInt("girlSelected", -7);
        store.SetInt("big", int.MaxValue);
        store.SetFloat("BGMVolume", 0.1f);
        store.SetFloat("one", 1f);
        // This is the smallest normal float, which comes back equal only if the written text keeps
        // enough digits.
        store.SetFloat("tiny", 1.17549435E-38f);
        // JSON has no number for NaN or infinity, so these two values need a form of their own in
        // the file.
        store.SetFloat("odd", float.NaN);
        store.SetFloat("huge", float.NegativeInfinity);
        store.SetString("LevelSelected", "Level3 \"ünï\" \\ / \n");
        store.SetString("empty", "");
        store.Flush();

        var (again, lines) = Open(dir.Path);
        Assert.Equal(-7, again.GetInt("girlSelected"));
        Assert.Equal(int.MaxValue, again.GetInt("big"));
        Assert.Equal(0.1f, again.GetFloat("BGMVolume"));
        Assert.Equal(1f, again.GetFloat("one"));
        Assert.Equal(1.17549435E-38f, again.GetFloat("tiny"));
        Assert.True(float.IsNaN(again.GetFloat("odd")));
        Assert.Equal(float.NegativeInfinity, again.GetFloat("huge"));
        Assert.Equal("Level3 \"ünï\" \\ / \n", again.GetString("LevelSelected"));
        // An empty string counts as a stored value: the key exists and the caller's default is not
        // used.
        Assert.True(again.HasKey("empty"));
        Assert.Equal("", again.GetString("empty", "default"));
        // A float 1 stays a float: read as an int it is not there.
        Assert.Equal(42, again.GetInt("one", 42));
        Assert.Empty(lines);
    }

    [Fact]
    public void Missing_keys_and_other_kinds_give_the_default()
    {
        using var dir = new TempFolder();
        var (store, _) = Open(dir.Path);
        store.SetInt("Vibrate", 0);
        store.SetString("level", "1000");

        Assert.Equal(1, store.GetInt("MiniTutor", 1));
        Assert.Equal(0, store.GetInt("missing"));
        // The defaults differ from the stored values so that a silent conversion would show: the
        // int 0 turned into a float would give 0 here, not 1.
        Assert.Equal(1f, store.GetFloat("Vibrate", 1f));       // an int read as a float
        Assert.Equal("", store.GetString("Vibrate"));          // an int read as a string
        Assert.Equal(5, store.GetInt("level", 5));             // a string read as an int
        Assert.Equal("1000", store.GetString("level", "x"));

        // A key holds one value of one kind, so after this call the int is gone and reading it
        // gives the default 9.
        store.SetFloat("Vibrate", 0.5f);                       // a new kind replaces the old value
        Assert.Equal(9, store.GetInt("Vibrate", 9));
        Assert.Equal(0.5f, store.GetFloat("Vibrate"));
    }

    [Fact]
    public void Deleting_one_key_or_all_of_them_is_saved()
    {
        using var dir = new TempFolder();
        var (store, _) = Open(dir.Path);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.SetString("c", "3");
        // This first save puts all three keys into the file, so the later deletions have to remove
        // them from disk and not just from memory.
        store.Flush();
        store.DeleteKey("a");
        // Deleting a key that was never set must pass without an exception and leave the others
        // alone.
        store.DeleteKey("nothing");
        store.Flush();

        var (second, _) = Open(dir.Path);
        Assert.False(second.HasKey("a"));
        Assert.Equal(2, second.GetInt("b"));
        second.DeleteAll();
        second.Flush();

        var (third, _) = Open(dir.Path);
        Assert.False(third.HasKey("b"));
        Assert.False(third.HasKey("c"));
        // Clearing the store saves a file without entries; it does not delete the file.
        Assert.True(File.Exists(third.FilePath));
    }

    private sealed class Writer : Component
    {
        public int Value;
        /// <summary>
        /// Sets the key again in each frame once Value is not zero, which gives the test a frame
        /// that stores an unchanged value. Zero keeps the component silent for the first step.
        /// </summary>
        protected internal override void Update() { if (Value != 0) World.Store.SetInt("Grade", Value); }
    }

    [Fact]
    public void A_change_is_on_disk_at_the_end_of_its_frame_and_nothing_is_written_without_one()
    {
        using var dir = new TempFolder();
        using var world = new World(new WorldOptions { DataDir = dir.Path });
        var writer = world.CreateObject("Writer").AddComponent<Writer>();
        var path = world.Store.FilePath;

        world.Step(0.02f);
        Assert.False(File.Exists(path));

        writer.Value = 3;
        world.Step(0.02f);
        // Nothing here calls Flush, so finding the 3 through a separate store shows that Step
        // itself saved it.
        Assert.Equal(3, Open(dir.Path).Store.GetInt("Grade"));
        var written = File.GetLastWriteTimeUtc(path);
        // Moving the time back an hour makes a rewrite visible. Two writes in quick succession
        // could carry the same time stamp, but a new write cannot match one an hour old.
        File.SetLastWriteTimeUtc(path, written.AddHours(-1));

        world.Step(0.02f); // the same value again is no change
        Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(path));
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Theory]
    [InlineData("truncated temp")]
    [InlineData("complete temp")]
    [InlineData("empty temp")]
    public void A_writer_killed_before_its_rename_leaves_the_last_good_file(string leftover)
    {
        using var dir = new TempFolder();
        var (store, _) = Open(dir.Path);
        store.SetInt("girlSelected", 2);
        store.SetString("LevelSelected", "Level4");
        store.Flush();
        var good = File.ReadAllBytes(store.FilePath);

        // What a crash between writing the temporary file and renaming it leaves behind.
        var temp = store.FilePath + ".tmp";
        // This is a complete store file with other values, so if opening ever took the temporary
        // file, 5 and Level9 would appear instead of 2 and Level4.
        var newer = "{\n  \"girlSelected\": { \"int\": 5 },\n  \"LevelSelected\": { \"string\": \"Level9\" }\n}"u8.ToArray();
        File.WriteAllBytes(temp, leftover switch
        {
            "truncated temp" => newer[..(newer.Length / 2)],
            "complete temp" => newer,
            _ => [],
        });

        var (reopened, lines) = Open(dir.Path);
        Assert.Equal(2, reopened.GetInt("girlSelected"));
        Assert.Equal("Level4", reopened.GetString("LevelSelected"));
        Assert.Empty(lines);
        // Opening must not touch the real file either, so its bytes are compared and not just the
        // loaded values.
        Assert.Equal(good, File.ReadAllBytes(store.FilePath));

        // The next save has to work although a leftover already occupies the temporary path, and
        // that path must be free again afterwards.
        reopened.SetInt("girlSelected", 3);
        reopened.Flush();
        Assert.False(File.Exists(temp));
        Assert.Equal(3, Open(dir.Path).Store.GetInt("girlSelected"));
    }

    [Fact]
    public void A_failed_save_keeps_the_old_file_logs_once_and_tries_again_on_the_next_change()
    {
        using var dir = new TempFolder();
        var (store, lines) = Open(dir.Path);
        store.SetInt("Grade", 1);
        store.Flush();
        var good = File.ReadAllBytes(store.FilePath);

        // Something in the way of the temporary file makes every write fail.
        Directory.CreateDirectory(store.FilePath + ".tmp");
        // Two changes lead to two failing saves but just one log line, so an obstacle that lasts
        // does not flood the log. The value in memory still moves on to 3 while the file keeps its
        // old bytes.
        store.SetInt("Grade", 2);
        store.FlushIfDirty();
        store.SetInt("Grade", 3);
        store.FlushIfDirty();
        Assert.Single(lines);
        Assert.Equal(LogLevel.Error, lines[0].Level);
        Assert.Contains(store.FilePath, lines[0].Text);
        Assert.Equal(good, File.ReadAllBytes(store.FilePath));
        Assert.Equal(3, store.GetInt("Grade"));

        // With the obstacle gone no further value is set, so the 3 read below can only come from
        // what the failed saves left in memory.
        Directory.Delete(store.FilePath + ".tmp");
        store.Flush(); // at exit, the unsaved values are written after all
        Assert.Equal(3, Open(dir.Path).Store.GetInt("Grade"));
    }

    /// <summary>Files that are not the store's JSON at all, as bytes (written with \x escapes where
    /// a byte is not text).</summary>
    public static TheoryData<string, byte[]> NotStoreFiles => new()
    {
        { "empty", [] },
        { "cut short", "{\"Grade\": {\"int\": 2}"u8.ToArray() },
        { "a list", "[1, 2]"u8.ToArray() },
        { "UTF-16 with its mark", [0xFF, 0xFE, 0x00, 0x41] },
        { "a key with the byte 0xCA", [.. "{\"Gr"u8, 0xCA, .. "ade\": {\"int\": 2}}"u8] },
        { "a key with a flipped byte", [.. "{\"Gr"u8, (byte)('a' ^ 0x80), .. "de\": {\"int\": 2}}"u8] },
        { "half a surrogate pair in a key", "{\"Gr\\ud800ade\": {\"int\": 2}}"u8.ToArray() },
        { "half a surrogate pair in a text", "{\"Grade\": {\"int\": 2}, \"LevelSelected\": {\"string\": \"L\\ud800\"}}"u8.ToArray() },
        { "a low surrogate alone", "{\"LevelSelected\": {\"string\": \"\\udc00\"}}"u8.ToArray() },
    };

    /// <summary>
    /// The file is refused as a whole even when part of it is readable. In the row with half a
    /// surrogate pair in a text, a valid Grade of 2 comes first, yet the read below gives the
    /// default 7.
    /// </summary>
    [Theory]
    [MemberData(nameof(NotStoreFiles))]
    public void A_file_that_is_not_the_stores_json_is_moved_aside_with_one_warning_and_the_defaults_load(string what, byte[] bytes)
    {
        using var dir = new TempFolder();
        var path = dir.File(KeyValueStore.FileName);
        File.WriteAllBytes(path, bytes);

        var (store, lines) = Open(dir.Path);

        Assert.Equal(7, store.GetInt("Grade", 7));
        Assert.Equal("none", store.GetString("LevelSelected", "none"));
        var warning = Assert.Single(lines);
        Assert.True(warning.Level == LogLevel.Warning, what);
        Assert.False(File.Exists(path));
        var aside = Assert.Single(Directory.GetFiles(dir.Path, KeyValueStore.FileName + ".corrupt-*"));
        // The file is moved, not rewritten, so the player's bytes stay available under the path
        // that the warning names.
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        Assert.Contains(aside, warning.Text);

        store.SetInt("Grade", 4); // the game goes on and saves normally
        store.Flush();
        Assert.Equal(4, Open(dir.Path).Store.GetInt("Grade"));
    }

    [Theory]
    [InlineData("{\"Grade\": 2}", "is not an object")]
    [InlineData("{\"Grade\": {\"int\": 2.5}}", "Number as 'int'")]
    [InlineData("{\"Grade\": {}}", "is empty")]
    [InlineData("{\"Grade\": {\"int\": 1, \"float\": 1}}", "more than one value")]
    [InlineData("{\"Grade\": {\"long\": 1}}", "as 'long'")]
    [InlineData("{\"Grade\": {\"float\": \"loud\"}}", "String as 'float'")]
    [InlineData("{\"Grade\": {\"string\": null}}", "Null as 'string'")]
    public void One_entry_of_the_wrong_shape_is_left_out_with_one_warning_naming_it_and_the_rest_load(string badEntry, string problem)
    {
        using var dir = new TempFolder();
        var path = dir.File(KeyValueStore.FileName);
        // The slice drops the outer braces, so {"Grade": 2} becomes "Grade": 2 and fits between
        // two good entries. Reading therefore has to go on after the bad entry, not just keep what
        // came before it.
        var json = "{\"girlSelected\": {\"int\": 3}, " + badEntry[1..^1] + ", \"LevelSelected\": {\"string\": \"Level4\"}}";
        File.WriteAllText(path, json);

        var (store, lines) = Open(dir.Path);

        Assert.Equal(3, store.GetInt("girlSelected"));
        Assert.Equal("Level4", store.GetString("LevelSelected"));
        Assert.False(store.HasKey("Grade"));
        var warning = Assert.Single(lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("\"Grade\"", warning.Text);
        Assert.Contains(problem, warning.Text);
        // Unlike damage to the whole file, a bad entry does not cause the file to be set aside.
        Assert.Empty(Directory.GetFiles(dir.Path, KeyValueStore.FileName + ".corrupt-*"));

        store.SetInt("girlSelected", 1); // the next save leaves the bad entry behind
        store.Flush();
        var (again, quiet) = Open(dir.Path);
        Assert.Empty(quiet);
        Assert.Equal("Level4", again.GetString("LevelSelected"));
    }

    [Fact]
    public void A_byte_order_mark_before_the_json_is_read()
    {
        using var dir = new TempFolder();
        // The first three bytes are the UTF-8 byte order mark, which is not part of the JSON and
        // has to be skipped without a warning.
        File.WriteAllBytes(dir.File(KeyValueStore.FileName), [0xEF, 0xBB, 0xBF, .. "{\"girlSelected\": {\"int\": 2}}"u8]);
        var (store, lines) = Open(dir.Path);
        Assert.Equal(2, store.GetInt("girlSelected"));
        Assert.Empty(lines);
    }

    [Fact]
    public void A_text_over_the_cap_is_refused_with_one_error_and_every_other_value_still_saves()
    {
        using var dir = new TempFolder();
        var (store, lines) = Open(dir.Path);
        store.SetString("LevelSelected", "Level2");
        // One character over the limit is refused, and the refusal keeps the earlier value: Level2
        // must still be there, neither cleared nor cut.
        store.SetString("LevelSelected", new string('x', KeyValueStore.MaxTextLength + 1));
        // The limit applies to keys as well as values, which accounts for the second of the two
        // expected log lines.
        store.SetInt(new string('k', KeyValueStore.MaxTextLength + 1), 1);
        store.SetInt("girlSelected", 2);
        store.Flush();

        Assert.Equal(2, lines.Count);
        Assert.All(lines, l => Assert.Equal(LogLevel.Error, l.Level));
        Assert.Contains("\"LevelSelected\"", lines[0].Text);
        Assert.True(lines[1].Text.Length < 500, "the refused key is not copied whole into the log");
        Assert.Equal("Level2", store.GetString("LevelSelected"));
        var (again, _) = Open(dir.Path);
        Assert.Equal("Level2", again.GetString("LevelSelected"));
        Assert.Equal(2, again.GetInt("girlSelected"));

        // The longest text allowed is kept and saved.
        var longest = new string('y', KeyValueStore.MaxTextLength);
        // Together with the refusal above this fixes the boundary: MaxTextLength characters are
        // accepted, one more is not.
        again.SetString("LoadedImage", longest);
        again.Flush();
        Assert.Equal(longest, Open(dir.Path).Store.GetString("LoadedImage"));
    }

    [Fact]
    public void A_file_holding_a_text_over_the_cap_loads_without_that_entry()
    {
        using var dir = new TempFolder();
        var path = dir.File(KeyValueStore.FileName);
        File.WriteAllText(path, "{\"girlSelected\": {\"int\": 2}, \"LoadedImage\": {\"string\": \"" +
            new string('A', KeyValueStore.MaxTextLength + 1) + "\"}}");

        var (store, lines) = Open(dir.Path);
        Assert.Equal(2, store.GetInt("girlSelected"));
        Assert.False(store.HasKey("LoadedImage"));
        Assert.Contains("\"LoadedImage\"", Assert.Single(lines).Text);
        // A change is needed to get the file rewritten. The save holds only what was loaded, so
        // the oversized text disappears and the file shrinks to one small entry.
        store.SetInt("girlSelected", 3);
        store.Flush();
        Assert.True(new FileInfo(path).Length < 1000);
    }

    [Fact]
    public void A_second_corrupt_file_in_the_same_second_gets_its_own_name()
    {
        using var dir = new TempFolder();
        var path = dir.File(KeyValueStore.FileName);
        File.WriteAllText(path, "one");
        // Neither text is JSON, so each opening moves the file aside. The two happen so close
        // together that a name built from the second alone would clash, and one file would be
        // lost.
        Open(dir.Path);
        File.WriteAllText(path, "two");
        Open(dir.Path);
        // The contents are sorted because the order in which GetFiles returns names is not
        // guaranteed.
        var asides = Directory.GetFiles(dir.Path, KeyValueStore.FileName + ".corrupt-*").Select(File.ReadAllText).Order();
        Assert.Equal(["one", "two"], asides);
    }
}

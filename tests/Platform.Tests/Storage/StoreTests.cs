/*
 * Checks that the file store keeps values across restarts and loses nothing when a write fails or
 * the saved file is damaged. A restart is played by opening a second store on the same directory,
 * which reads what the first one flushed. Changes stay in memory until Flush writes a temporary
 * file and renames it over the real one, and Dispose also writes what is pending. The tests share
 * a folder, log sink and clock per instance, and xUnit makes a new instance for each test case.
 */
using System.Text;
using Linkline.Platform.Services;

namespace Linkline.Platform.Tests.Storage;

public sealed class StoreTests : IDisposable
{
    private readonly StoreTestFolder _folder = new();
    private readonly Log _log = new();
    private readonly CapturingLogSink _lines = new();
    /// <summary>
    /// A fixed time makes the suffix of a kept-aside file predictable, and keeps a retry interval
    /// from running out during a test.
    /// </summary>
    private readonly FakeClock _clock = new(new DateTime(2024, 3, 5, 14, 30, 0));

    /// <summary>
    /// The sink is attached before a store is opened, because opening can already log an error.
    /// </summary>
    public StoreTests() => _log.AddSink(_lines);

    private string StorePath => _folder.File(DataDirectory.StoreFile);

    /// <summary>
    /// The zero default lets the very next Flush try again after a failure. A test of the waiting
    /// itself passes its own interval.
    /// </summary>
    private FileStore Open(TimeSpan? retry = null) => new(_folder.Data, _log, _clock, retry ?? TimeSpan.Zero);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Values_survive_a_restart_with_their_types()
    {
        var store = Open();
        store.SetInt("GameLevel", 7);
        store.SetInt("CoinCollectable", -3);
        // Quotes, a line break and a non-ASCII letter would come back changed if escaping or
        // encoding were wrong.
        store.SetString("LeaderboardPlayerName", "Zoë \"the\" Great\nsecond line");
        store.SetString("LastPlayDay", "03/05/2024");
        store.SetString("Empty", "");
        store.Flush();

        var again = Open();
        Assert.Equal(7, again.GetInt("GameLevel"));
        Assert.Equal(-3, again.GetInt("CoinCollectable"));
        Assert.Equal("Zoë \"the\" Great\nsecond line", again.GetString("LeaderboardPlayerName"));
        Assert.Equal("03/05/2024", again.GetString("LastPlayDay"));
        Assert.True(again.HasKey("Empty"));
        Assert.Equal("", again.GetString("Empty", "default"));
        // An int is not converted for a string read: the key exists, yet the caller's default is
        // returned.
        Assert.Equal("absent", again.GetString("GameLevel", "absent"));
        Assert.Empty(_lines.Lines);
    }

    [Fact]
    public void Deleted_keys_stay_deleted_after_a_restart()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        // Saves both keys first, so the deletion has to change an existing file and not just undo
        // something held in memory.
        store.Flush();
        store.DeleteKey("a");
        store.Flush();
        Assert.False(Open().HasKey("a"));
        Assert.Equal(2, Open().GetInt("b"));

        store.DeleteAll();
        store.Flush();
        Assert.False(Open().HasKey("b"));
    }

    [Fact]
    public void Nothing_is_written_until_something_changes()
    {
        var store = Open();
        store.Flush();
        Assert.False(File.Exists(StorePath));

        store.SetInt("GameLevel", 2);
        store.Flush();
        Assert.True(File.Exists(StorePath));

        // Once saved, a flush without changes, or a set to the same value, leaves the disk alone.
        File.Delete(StorePath);
        store.Flush();
        store.SetInt("GameLevel", 2);
        store.Flush();
        Assert.False(File.Exists(StorePath));
    }

    [Fact]
    public void A_crash_between_writing_and_renaming_leaves_the_previous_file_intact()
    {
        var store = Open();
        store.SetInt("GameLevel", 4);
        store.Flush();
        var before = File.ReadAllBytes(StorePath);

        // This store loads 4 from the file before it changes the value, so a failed save has
        // something to damage.
        var crashing = new RenameFailingStore(_folder.Data, _log, _clock);
        crashing.SetInt("GameLevel", 5);
        crashing.Flush();

        // The failed rename must not escape from Flush, the old bytes must stay as they were, and
        // the new value must remain readable and marked as unsaved.
        Assert.Equal(before, File.ReadAllBytes(StorePath));
        Assert.Equal(4, Open().GetInt("GameLevel"));
        Assert.Equal(5, crashing.GetInt("GameLevel"));
        Assert.True(crashing.IsDirty);

        // The rename works again: the change that was held in memory lands.
        crashing.FailRename = false;
        crashing.Flush();
        Assert.Equal(5, Open().GetInt("GameLevel"));
    }

    [Fact]
    public void A_temporary_file_left_by_a_crash_is_ignored()
    {
        var store = Open();
        store.SetInt("GameLevel", 4);
        store.Flush();
        // Cut off in mid-name, so reading it as the store would fail. The checks below want the
        // real file's value, no log line, and the leftover gone from the directory.
        File.WriteAllText(StorePath + ".tmp", "{\"ints\":{\"GameLev");

        var again = Open();

        Assert.Equal(4, again.GetInt("GameLevel"));
        Assert.Empty(_lines.Lines);
        Assert.Single(Directory.GetFiles(_folder.Data));
    }

    /// <summary>
    /// Pairs a label for the failure message with the raw content. Bytes are needed because 0xFF
    /// and 0xFE never occur in valid UTF-8. The number 99999999999 is valid JSON but exceeds the
    /// int maximum of 2147483647. One wrong entry is enough to reject the whole file.
    /// </summary>
    public static TheoryData<string, byte[]> CorruptFiles => new()
    {
        { "not JSON", "{\"ints\":{\"GameLevel\":"u8.ToArray() },
        { "empty", [] },
        { "not an object", "[1,2,3]"u8.ToArray() },
        { "ints not an object", "{\"ints\":[7]}"u8.ToArray() },
        { "text among the ints", "{\"ints\":{\"GameLevel\":\"7\"}}"u8.ToArray() },
        { "fraction among the ints", "{\"ints\":{\"GameLevel\":1.5}}"u8.ToArray() },
        { "int out of range", "{\"ints\":{\"GameLevel\":99999999999}}"u8.ToArray() },
        { "number among the strings", "{\"strings\":{\"LastPlayDay\":3}}"u8.ToArray() },
        { "not UTF-8 in a string", [.. "{\"strings\":{\"a\":\""u8, 0xFF, 0xFE, .. "\"}}"u8] },
        { "not UTF-8 in a name", [.. "{\"ints\":{\""u8, 0xFF, 0xFE, .. "\":1}}"u8] },
    };

    [Theory]
    [MemberData(nameof(CorruptFiles))]
    public void A_corrupt_file_is_kept_aside_and_play_starts_from_defaults(string why, byte[] content)
    {
        Directory.CreateDirectory(_folder.Data);
        File.WriteAllBytes(StorePath, content);

        var store = Open();

        Assert.Equal(1, store.GetInt("GameLevel", 1));
        // Exactly one error is expected, and it has to name the kept file so that a reader of the
        // log can find it.
        var line = Assert.Single(_lines.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        var aside = Assert.Single(Directory.GetFiles(_folder.Data, "store.json.corrupt-*"));
        Assert.EndsWith("store.json.corrupt-20240305T143000Z", aside);
        Assert.Contains(aside, line.Text);
        // The damaged content is moved, not copied or rewritten: its bytes are unchanged and the
        // original path is free again.
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.False(File.Exists(StorePath), why);

        // The fresh store saves normally beside the kept file.
        store.SetInt("GameLevel", 2);
        store.Flush();
        Assert.Equal(2, Open().GetInt("GameLevel"));
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.Single(_lines.Lines);
    }

    [Fact]
    public void A_second_corrupt_file_in_the_same_second_does_not_overwrite_the_first()
    {
        Directory.CreateDirectory(_folder.Data);
        File.WriteAllText(StorePath, "first");
        // The result is not needed, since the constructor already reads the file and moves it
        // aside.
        Open();
        File.WriteAllText(StorePath, "second");
        Open();

        // Both openings see the same clock, so the plain time suffix would collide. The contents
        // are sorted because the order in which the directory lists the two names is not fixed.
        var kept = Directory.GetFiles(_folder.Data, "store.json.corrupt-*").Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(["first", "second"], kept);
    }

    [Fact]
    public void A_store_path_that_cannot_be_read_as_a_file_is_kept_aside()
    {
        // A folder in the file's place cannot be read (and, unlike permissions, this holds for root too).
        Directory.CreateDirectory(Path.Combine(StorePath, "inside"));

        var store = Open();

        Assert.Equal(0, store.GetInt("GameLevel"));
        Assert.Single(_lines.Lines);
        // The folder is moved as a whole, with its content, which frees the path for a normal
        // file.
        Assert.True(Directory.Exists(Path.Combine(_folder.Data, "store.json.corrupt-20240305T143000Z", "inside")));
        store.SetInt("GameLevel", 3);
        store.Flush();
        Assert.Equal(3, Open().GetInt("GameLevel"));
    }

    /// <summary>
    /// Names instead of ready-made stores, because a file store needs the folder of the test
    /// instance and a static property has no access to it.
    /// </summary>
    public static TheoryData<string> StoreKinds => new() { "memory", "file" };

    [Theory]
    [MemberData(nameof(StoreKinds))]
    public void A_key_of_the_other_type_answers_the_default(string kind)
    {
        IKeyValueStore store = kind == "memory" ? new MemoryStore() : Open();
        store.SetInt("SoundStatus", 0);
        store.SetString("LastPlayDay", "01/23/4567");
        store.Flush();
        if (kind == "file")
        {
            // Reopening makes the types come from the file, so the checks also prove that they
            // were saved along with the values.
            store = Open();
        }

        Assert.Equal("fallback", store.GetString("SoundStatus", "fallback"));
        Assert.Equal(1, store.GetInt("LastPlayDay", 1));
        // A stored 0 is a real value and must win over the default of 1.
        Assert.Equal(0, store.GetInt("SoundStatus", 1));

        // Setting the other type replaces the value and its type.
        store.SetString("SoundStatus", "on");
        Assert.Equal(5, store.GetInt("SoundStatus", 5));
        Assert.Equal("on", store.GetString("SoundStatus"));
    }

    [Fact]
    public void An_unwritable_data_directory_is_reported_once_and_retried_until_it_works()
    {
        var store = Open();
        store.SetInt("GameLevel", 1);
        store.Flush();
        // A file where the folder was: nothing can be created in it, whoever runs the test.
        Directory.Delete(_folder.Data, recursive: true);
        File.WriteAllText(_folder.Data, "in the way");

        // With no retry interval, each round makes a new attempt that fails, yet only the first
        // may log. The last value set is 10 + 4 = 14.
        for (var frame = 0; frame < 5; frame++)
        {
            store.SetInt("GameLevel", 10 + frame);
            store.Flush();
        }

        var error = Assert.Single(_lines.Lines);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains(StorePath, error.Text);
        Assert.True(store.IsFailing);
        Assert.Equal(14, store.GetInt("GameLevel"));

        File.Delete(_folder.Data);
        // Nothing is set before this flush, so the write happens because the earlier change is
        // still pending. The recovery adds a single info line.
        store.Flush();

        Assert.False(store.IsFailing);
        Assert.Equal(2, _lines.Lines.Count);
        Assert.Equal(LogLevel.Info, _lines.Lines[1].Level);
        Assert.Equal(14, Open().GetInt("GameLevel"));
    }

    [Fact]
    public void Retries_wait_for_the_interval_but_shutting_down_writes_at_once()
    {
        var store = Open(TimeSpan.FromHours(1));
        // This works only because opening a store does not create its directory, so a file can
        // take the folder's place.
        File.WriteAllText(Path.Combine(_folder.Root, "data"), "in the way");
        store.SetInt("GameLevel", 6);
        store.Flush();
        Assert.True(store.IsFailing);

        File.Delete(_folder.Data);
        // The obstacle is gone, but the hour has not passed, so this flush must not even try.
        store.Flush();
        Assert.False(File.Exists(StorePath));

        // Disposing ignores the interval, since no later flush would come to save the value.
        store.Dispose();
        Assert.Equal(6, Open().GetInt("GameLevel"));
    }

    [Fact]
    public void A_vanished_data_directory_is_made_again_at_the_next_save()
    {
        var store = Open();
        store.SetInt("GameLevel", 1);
        store.Flush();
        Directory.Delete(_folder.Data, recursive: true);

        // Without a new value the store would have nothing to write and the missing folder would
        // go unnoticed. Making it again is routine, so no log line is expected.
        store.SetInt("GameLevel", 2);
        store.Flush();

        Assert.Equal(2, Open().GetInt("GameLevel"));
        Assert.Empty(_lines.Lines);
    }

    [Fact]
    public void The_saved_file_is_plain_json_with_ints_and_strings_apart()
    {
        var store = Open();
        store.SetString("b", "x");
        store.SetInt("a", 1);
        store.Flush();

        // Read with a separate JSON parser, so an error shared by the store's own reading and
        // writing would still be noticed.
        using var document = System.Text.Json.JsonDocument.Parse(File.ReadAllText(StorePath, Encoding.UTF8));
        Assert.Equal(1, document.RootElement.GetProperty("ints").GetProperty("a").GetInt32());
        Assert.Equal("x", document.RootElement.GetProperty("strings").GetProperty("b").GetString());
        Assert.False(document.RootElement.GetProperty("ints").TryGetProperty("b", out _));
    }

    /// <summary>
    /// Fails at the step between writing the temporary file and replacing the real one, which is
    /// where an interrupted save would leave things. The zero interval lets the test flush again
    /// straight after clearing FailRename.
    /// </summary>
    private sealed class RenameFailingStore(string directory, Log log, IClock clock) : FileStore(directory, log, clock, TimeSpan.Zero)
    {
        public bool FailRename { get; set; } = true;

        protected override void Replace(string tempPath, string path)
        {
            if (FailRename)
            {
                throw new IOException("simulated crash before the rename");
            }
            base.Replace(tempPath, path);
        }
    }
}

/*
 * Pins down what callers may rely on in the preference stores: one kind per key, defaults on a
 * miss, and, for the store kept in a file, when values reach disk and what a damaged file leaves
 * behind. Two theories run against both stores through Make, and the other tests construct the
 * class they need. Persistence is checked by saving one PreferenceStore and building another on
 * the same path, since the new instance can know only what the file holds. xUnit constructs this
 * class anew for each case, so each case works in its own temporary folder.
 */
using Farmstead.Engine.Data;
using Farmstead.Engine.Diagnostics;

namespace Farmstead.Engine.Tests.Data;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string PrefsPath => _folder.File("prefs.json");

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Any kind other than "file" gives the memory store, so a mistyped InlineData value would
    /// quietly test that one twice.
    /// </summary>
    private IPreferenceStore Make(string kind) => kind == "file" ? new PreferenceStore(PrefsPath) : new MemoryPreferenceStore();

    [Theory]
    [InlineData("file")]
    [InlineData("memory")]
    public void A_key_holds_one_kind_and_reads_of_another_kind_give_the_default(string kind)
    {
        var store = Make(kind);

        // The text "5" would parse as a number, so getting -1 back shows that a read compares
        // kinds and does not convert.
        store.SetString("k", "5");
        Assert.Equal(-1, store.GetInt("k", -1));
        Assert.Equal(-1f, store.GetFloat("k", -1f));
        Assert.Equal("5", store.GetString("k", "none"));

        // Setting the key again under another kind replaces the string, so the old text must not
        // be readable afterwards.
        store.SetInt("k", 7);
        Assert.Equal("none", store.GetString("k", "none"));
        Assert.Equal(-1f, store.GetFloat("k", -1f));
        Assert.Equal(7, store.GetInt("k", -1));

        store.SetFloat("k", 0.5f);
        Assert.Equal(-1, store.GetInt("k", -1));
        Assert.Equal(0.5f, store.GetFloat("k", -1f));
    }

    [Theory]
    [InlineData("file")]
    [InlineData("memory")]
    public void Missing_keys_give_the_default_and_deletes_remove_keys(string kind)
    {
        var store = Make(kind);
        Assert.False(store.HasKey("a"));
        Assert.Equal(3, store.GetInt("a", 3));
        Assert.Equal("d", store.GetString("a", "d"));
        Assert.Equal(0, store.GetInt("a"));
        Assert.Equal(string.Empty, store.GetString("a"));

        store.SetInt("a", 1);
        store.SetString("b", "two");
        store.SetFloat("c", 3f);
        Assert.True(store.HasKey("a"));

        store.DeleteKey("a");
        // Deleting a key that was never set must pass without an exception.
        store.DeleteKey("never-set");
        Assert.False(store.HasKey("a"));
        Assert.True(store.HasKey("b"));

        store.DeleteAll();
        Assert.False(store.HasKey("b"));
        Assert.False(store.HasKey("c"));
    }

    [Fact]
    public void Saved_values_come_back_with_their_kinds_in_a_second_instance()
    {
        var first = new PreferenceStore(PrefsPath);
        first.SetInt("coins", -42);
        first.SetInt("max", int.MaxValue);
        // The float comparisons below are exact, with no tolerance, so the saved text must carry
        // enough digits to give back the same float, for 0.1 as well as for 1e-30.
        first.SetFloat("volume", 0.1f);
        first.SetFloat("tiny", 1e-30f);
        first.SetString("name", "Zoë \"the\" farmer\n<tag>&");
        first.SetString("number-text", "12");
        first.SetString("empty", string.Empty);
        first.Save();

        var second = new PreferenceStore(PrefsPath);

        Assert.Equal(-42, second.GetInt("coins"));
        Assert.Equal(int.MaxValue, second.GetInt("max"));
        Assert.Equal(0.1f, second.GetFloat("volume"));
        Assert.Equal(1e-30f, second.GetFloat("tiny"));
        Assert.Equal("Zoë \"the\" farmer\n<tag>&", second.GetString("name"));
        // The string "12" must come back as a string: if the file lost the kind, this would read
        // 12 instead of -1.
        Assert.Equal(-1, second.GetInt("number-text", -1));
        Assert.Equal("12", second.GetString("number-text"));
        // HasKey is needed here because GetString gives an empty string for a missing key too, so
        // comparing values could not show that the key survived.
        Assert.True(second.HasKey("empty"));
        // Loading values is not a change, so a freshly read store has nothing to save.
        Assert.False(second.IsDirty);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void Non_finite_floats_survive_a_save(float value)
    {
        var first = new PreferenceStore(PrefsPath);
        first.SetFloat("f", value);
        first.Save();

        // The default of 1 is finite, so a value lost on the way would show. Assert.Equal counts
        // NaN as equal to NaN, which the == operator would not.
        Assert.Equal(value, new PreferenceStore(PrefsPath).GetFloat("f", 1f));
    }

    [Fact]
    public void Changes_reach_the_file_only_on_save()
    {
        var store = new PreferenceStore(PrefsPath);
        store.SetInt("a", 1);
        Assert.True(store.IsDirty);
        Assert.False(File.Exists(PrefsPath));

        store.Save();
        store.SetInt("b", 2);

        // The first store still holds "b" in memory; only a new instance shows what the file has.
        var reread = new PreferenceStore(PrefsPath);
        Assert.Equal(1, reread.GetInt("a"));
        Assert.False(reread.HasKey("b"));
    }

    [Fact]
    public void Deletes_are_saved_too()
    {
        var store = new PreferenceStore(PrefsPath);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.Save();

        store.DeleteKey("a");
        store.Save();
        Assert.False(new PreferenceStore(PrefsPath).HasKey("a"));
        Assert.True(new PreferenceStore(PrefsPath).HasKey("b"));

        store.DeleteAll();
        store.Save();
        Assert.False(new PreferenceStore(PrefsPath).HasKey("b"));
    }

    [Fact]
    public void Save_writes_nothing_when_nothing_changed()
    {
        var store = new PreferenceStore(PrefsPath);
        store.SetInt("a", 1);
        store.Save();
        // With the file gone, any write by the second Save would bring it back, which makes a
        // needless write visible.
        File.Delete(PrefsPath);

        // Setting a key to the value it already has must not mark the store dirty.
        store.SetInt("a", 1);
        store.Save();

        Assert.False(File.Exists(PrefsPath));
    }

    [Fact]
    public void Saving_leaves_only_the_file_behind_and_creates_its_folder()
    {
        var path = Path.Combine(_folder.Path, "nested", "deeper", "prefs.json");
        var store = new PreferenceStore(path);
        for (var i = 0; i < 5; i++)
        {
            store.SetInt("round", i);
            store.Save();
        }

        // The listing must hold exactly one path, so a temporary file left by any of the five
        // saves would fail the test.
        Assert.Equal([path], Directory.GetFiles(Path.GetDirectoryName(path)!));
        Assert.Equal(4, new PreferenceStore(path).GetInt("round"));
    }

    [Fact]
    public void A_failed_save_is_logged_leaves_the_store_dirty_and_cleans_up_its_temp_file()
    {
        var store = new PreferenceStore(PrefsPath);
        store.SetInt("a", 1);
        // A folder where the file should go makes the final move fail.
        Directory.CreateDirectory(PrefsPath);
        using var capture = Log.BeginCapture();

        store.Save();

        Assert.True(store.IsDirty);
        Assert.Contains(capture.Lines, line => line.Contains(" ERROR ") && line.Contains(PrefsPath));
        // GetFiles does not list directories, so the blocking folder at PrefsPath is not counted
        // and only a leftover temporary file could appear.
        Assert.Empty(Directory.GetFiles(_folder.Path));

        Directory.Delete(PrefsPath);
        // The retry needs no new Set call: the failed save left the store dirty, and a clean store
        // would have written nothing.
        store.Save();
        Assert.False(store.IsDirty);
        Assert.Equal(1, new PreferenceStore(PrefsPath).GetInt("a"));
    }

    [Theory]
    [InlineData("{not json")]
    [InlineData("")]
    [InlineData("[1,2]")]
    [InlineData("\"a\"")]
    public void A_file_that_is_not_an_object_is_set_aside_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(PrefsPath, content);
        using var capture = Log.BeginCapture();

        var store = new PreferenceStore(PrefsPath);

        Assert.False(store.HasKey("a"));
        Assert.True(store.WasSetAside);
        Assert.False(File.Exists(PrefsPath));
        // The unreadable content is moved whole, not copied, to a sibling named with ".corrupt",
        // so a user's data can still be recovered by hand.
        Assert.Equal(content, File.ReadAllText(PrefsPath + ".corrupt"));
        Assert.Contains(capture.Lines, line => line.Contains(" WARNING ") && line.Contains(".corrupt"));

        store.SetInt("fresh", 1);
        store.Save();
        Assert.Equal(1, new PreferenceStore(PrefsPath).GetInt("fresh"));
        // A later successful save writes only the main file and must leave the set-aside content
        // as it was.
        Assert.Equal(content, File.ReadAllText(PrefsPath + ".corrupt"));
    }

    [Theory]
    [InlineData("5")]
    [InlineData("{}")]
    [InlineData("{\"int\":\"x\"}")]
    [InlineData("{\"int\":1.5}")]
    [InlineData("{\"int\":1,\"float\":2}")]
    [InlineData("{\"bool\":true}")]
    [InlineData("{\"float\":\"soon\"}")]
    [InlineData("{\"string\":3}")]
    public void A_bad_value_drops_only_its_key_and_the_file_is_written_again_without_it(string bad)
    {
        // The bad entry sits between two good ones, so the test shows that reading goes on past
        // it: "ok" before and "name" after must both survive.
        var content = "{\"ok\":{\"int\":1},\"a\":" + bad + ",\"name\":{\"string\":\"kept\"}}";
        File.WriteAllText(PrefsPath, content);
        using var capture = Log.BeginCapture();

        var store = new PreferenceStore(PrefsPath);

        Assert.False(store.HasKey("a"));
        Assert.Equal(1, store.GetInt("ok"));
        Assert.Equal("kept", store.GetString("name"));
        Assert.False(store.WasSetAside);
        Assert.Equal(new[] { "a" }, store.DroppedKeys);
        // Although the store keeps the good keys, the complete old text is also preserved before
        // anything is rewritten.
        Assert.Equal(content, File.ReadAllText(PrefsPath + ".corrupt"));
        Assert.Contains(capture.Lines, line => line.Contains(" WARNING ") && line.Contains("\"a\"".Trim('"')));

        // Nothing was set since loading, so this Save writes only because dropping a key left the
        // store dirty. Otherwise the next instance would drop "a" again and DroppedKeys would not
        // be empty.
        store.Save();
        var again = new PreferenceStore(PrefsPath);
        Assert.Empty(again.DroppedKeys);
        Assert.Equal(1, again.GetInt("ok"));
    }

    [Fact]
    public void A_missing_file_gives_an_empty_store_without_complaint()
    {
        using var capture = Log.BeginCapture();

        var store = new PreferenceStore(PrefsPath);

        Assert.False(store.HasKey("a"));
        Assert.False(store.IsDirty);
        Assert.Empty(capture.Lines);
    }

    [Fact]
    public void The_memory_store_counts_saves_and_clears_its_dirty_mark()
    {
        var store = new MemoryPreferenceStore();
        store.SetString("a", "b");
        Assert.True(store.IsDirty);

        store.Save();

        Assert.False(store.IsDirty);
        Assert.Equal(1, store.SaveCount);
    }
}

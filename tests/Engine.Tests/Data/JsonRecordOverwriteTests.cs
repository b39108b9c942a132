/*
 * Checks JsonRecord.FromJsonOverwrite, which applies JSON text to an object that already exists.
 * Each key in the text replaces one field: nested records are filled in place, while lists,
 * dictionaries and structs are replaced whole. Fields without a key keep their values, and bad
 * text must change nothing. The record types come from JsonRecordTests, and comparing ToJson
 * before and after stands in for a field-by-field check.
 */
using System.Numerics;
using Farmstead.Engine.Data;
using static Farmstead.Engine.Tests.Data.JsonRecordTests;

namespace Farmstead.Engine.Tests.Data;

public class JsonRecordOverwriteTests
{
    /// <summary>
    /// Every value set here differs from the default in Barn or Stall, so a field reset to its
    /// default cannot pass for one left alone.
    /// </summary>
    private static Barn Target() => new()
    {
        Name = "bessie",
        Age = 6,
        Main = new Stall { Width = 1, Depth = 2, Label = "x" },
        Slots = [1, 2, 3],
        Counts = new() { ["hay"] = 3, ["oat"] = 4 },
        Door = new Vector3(7, 8, 9),
    };

    [Fact]
    public void A_nested_record_is_overwritten_in_place_keeping_its_missing_keys()
    {
        var barn = Target();
        var main = barn.Main;

        JsonRecord.FromJsonOverwrite("{\"Main\":{\"Width\":7},\"Age\":9}", barn);

        // Same instance, so references held elsewhere to the nested record see the new width.
        Assert.Same(main, barn.Main);
        Assert.Equal(7, main!.Width);
        Assert.Equal(2, main.Depth);
        Assert.Equal("x", main.Label);
        Assert.Equal(9, barn.Age);
        Assert.Equal("bessie", barn.Name);
    }

    [Fact]
    public void Lists_dictionaries_and_structs_are_replaced_whole()
    {
        var barn = Target();

        JsonRecord.FromJsonOverwrite("{\"Slots\":[9],\"Counts\":{\"rye\":1},\"Door\":{\"X\":5}}", barn);

        Assert.Equal([9], barn.Slots);
        Assert.Equal(new Dictionary<string, int> { ["rye"] = 1 }, barn.Counts);
        // Y and Z become 0, neither the old 8 and 9 nor Barn's default 2 and 3.
        Assert.Equal(new Vector3(5, 0, 0), barn.Door);
    }

    [Fact]
    public void Keys_absent_from_the_text_leave_the_target_alone()
    {
        var barn = Target();
        var before = JsonRecord.ToJson(barn);

        // None of these keys names a field that is read: Unknown does not exist, Legs is a
        // property, and Scratch is marked NonSerialized.
        JsonRecord.FromJsonOverwrite("{\"Unknown\":{\"Width\":1},\"Legs\":2,\"Scratch\":3}", barn);

        Assert.Equal(before, JsonRecord.ToJson(barn));
        // Needs its own check, since Scratch never shows up in the JSON compared above.
        Assert.Equal(99, barn.Scratch);
    }

    [Fact]
    public void Null_clears_a_nested_record_and_an_empty_one_is_made_from_its_defaults()
    {
        var barn = Target();

        JsonRecord.FromJsonOverwrite("{\"Main\":null,\"Spare\":{\"Width\":4}}", barn);

        Assert.Null(barn.Main);
        Assert.Equal(4, barn.Spare!.Width);
        // Spare was null, so a new Stall is made and its missing Depth comes from the class
        // default.
        Assert.Equal(5, barn.Spare.Depth);
    }

    [Fact]
    public void The_targets_runtime_type_decides_which_keys_apply()
    {
        // The variable is typed as the base class, which has neither Zeta nor Mood.
        Animal animal = Target();

        JsonRecord.FromJsonOverwrite("{\"Zeta\":5,\"Mood\":7,\"Age\":1}", animal);

        var barn = Assert.IsType<Barn>(animal);
        Assert.Equal(5, barn.Zeta);
        Assert.Equal(Mood.Angry, barn.Mood);
        Assert.Equal(1, barn.Age);
    }

    /// <summary>
    /// In the longer rows a valid Age of 7 comes before the faulty value. A reader that wrote
    /// fields as it went would leave 7 in place of 6.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("[1]")]
    [InlineData("{\"Age\":7,\"Main\":{\"Width\":\"wide\"}}")]
    [InlineData("{\"Age\":7,\"Main\":5}")]
    [InlineData("{\"Age\":7,\"Slots\":[1,\"two\"]}")]
    [InlineData("{\"Age\":7,\"Rate\":null}")]
    public void Bad_text_throws_and_leaves_the_target_untouched(string json)
    {
        var barn = Target();
        var before = JsonRecord.ToJson(barn);

        Assert.Throws<JsonRecordException>(() => JsonRecord.FromJsonOverwrite(json, barn));

        Assert.Equal(before, JsonRecord.ToJson(barn));
    }

    [Fact]
    public void Only_plain_class_records_can_be_overwritten()
    {
        // The text itself is valid for each target, so the refusal concerns the target's type and
        // is an ArgumentException, not a JsonRecordException.
        Assert.Throws<ArgumentException>(() => JsonRecord.FromJsonOverwrite("{}", new Vector3()));
        Assert.Throws<ArgumentException>(() => JsonRecord.FromJsonOverwrite("[]", new List<int>()));
    }
}

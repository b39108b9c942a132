/*
 * Checks how JsonRecord turns objects into JSON and back: which fields count, their order, the
 * exact number text, defaults for missing keys, and errors. The nested classes are sample records,
 * each shaped to expose one or more of these rules, and JsonRecordOverwriteTests uses some of them
 * too. Most tests write a record and compare the text, or read a text and write it again. Text is
 * compared exactly, so changing a sample's fields, their order or their defaults means changing
 * the expected strings.
 */
using System.Globalization;
using System.Numerics;
using Farmstead.Engine.Data;

namespace Farmstead.Engine.Tests.Data;

public class JsonRecordTests
{
    /// <summary>
    /// Must stay equal to the default of Barn.Slots, the numbers 1 to 14.
    /// </summary>
    private const string DefaultSlots = "[1,2,3,4,5,6,7,8,9,10,11,12,13,14]";

    /// <summary>
    /// The inherited Name and Age lead, then Barn's own fields as declared. Legs, Scratch,
    /// NotPublic and Shared are left out.
    /// </summary>
    private const string DefaultBarn =
        "{\"Name\":\"cow\",\"Age\":2,\"Zeta\":1,\"Alpha\":2,\"Mood\":3,\"Rate\":0.7,\"Spare\":null," +
        "\"Main\":{\"Width\":3,\"Depth\":5,\"Label\":\"A\"},\"Slots\":" + DefaultSlots + ",\"Counts\":{\"hay\":3}," +
        "\"Door\":{\"X\":1,\"Y\":2,\"Z\":3},\"ClockOrigin\":1734567890123}";

    /// <summary>
    /// The values have gaps so that number and position differ: Happy is second in the list but
    /// must be written as 3.
    /// </summary>
    public enum Mood
    {
        Calm = 0,
        Happy = 3,
        Angry = 7,
    }

    public class Animal
    {
        public string Name = "cow";
        public int Age = 2;

        public int Legs { get; set; } = 4;
    }

    public class Barn : Animal
    {
        /// <summary>
        /// Zeta stands before Alpha so that sorting keys by name would break the expected text.
        /// </summary>
        public int Zeta = 1;
        public int Alpha = 2;
        public Mood Mood = Mood.Happy;
        public float Rate = 0.7f;
        [NonSerialized]
        public int Scratch = 99;
        /// <summary>
        /// Null by default while Main is filled, so reading is tried both with and without an
        /// existing default object.
        /// </summary>
        public Stall? Spare;
        public Stall? Main = new();
        /// <summary>
        /// A filled default shows whether reading appends: a stored list of 7 would then come back
        /// with 21 entries.
        /// </summary>
        public List<int> Slots = Enumerable.Range(1, 14).ToList();
        public Dictionary<string, int> Counts = new() { ["hay"] = 3 };
        public Vector3 Door = new(1, 2, 3);
        /// <summary>
        /// A whole number of 13 digits, too long for a float to hold exactly, and it must be
        /// written without an exponent.
        /// </summary>
        public double ClockOrigin = 1734567890123.0;
        internal int NotPublic = 5;
        public static int Shared = 6;
    }

    public class Stall
    {
        public int Width = 3;
        public int Depth = 5;
        public string Label = "A";
    }

    /// <summary>
    /// In this chain of three classes the field ending in 2 comes first at each level, so neither
    /// sorting by name nor starting from the derived class gives the expected order.
    /// </summary>
    public class Root
    {
        public int R2;
        public int R1;
    }

    public class Middle : Root
    {
        public int M2;
        public int M1;
    }

    public class Leaf : Middle
    {
        public int L2;
        public int L1;
    }

    public class FloatBox
    {
        public float F;
        public double D;
    }

    /// <summary>
    /// Holds the kinds of value whose text could shift with culture: decimal fractions, a date, and
    /// a word with a letter outside ASCII.
    /// </summary>
    public class Stamped
    {
        public float Rate = 1.5f;
        public double Amount = 1234.5;
        public DateTime When = new(2024, 12, 19, 10, 11, 12, 345, DateTimeKind.Utc);
        public string Word = "Straße";
    }

    [Fact]
    public void Writes_fields_only_base_first_in_declaration_order_with_enums_as_numbers()
    {
        Assert.Equal(DefaultBarn, JsonRecord.ToJson(new Barn()));
    }

    [Fact]
    public void Keys_follow_every_level_of_the_hierarchy_from_the_root_down()
    {
        Assert.Equal("{\"R2\":0,\"R1\":0,\"M2\":0,\"M1\":0,\"L2\":0,\"L1\":0}", JsonRecord.ToJson(new Leaf()));
    }

    [Fact]
    public void Writes_by_runtime_type_and_pretty_form_reads_back_the_same()
    {
        // Held as Animal, so Zeta can only appear if the writer looks at the object's real type.
        Animal animal = new Barn { Age = 11 };

        var pretty = JsonRecord.ToJson(animal, pretty: true);

        Assert.Contains("\n", pretty);
        Assert.Contains("\"Zeta\": 1", pretty);
        Assert.Equal(JsonRecord.ToJson(animal), JsonRecord.ToJson(JsonRecord.FromJson<Barn>(pretty)));
    }

    /// <summary>
    /// Each row pairs an input with the piece of output it must lead to. The trailing comma in most
    /// pieces closes the value, so "Age":5, cannot match 52. The row with both Age and age shows
    /// that keys are case-sensitive, as the 8 is ignored.
    /// </summary>
    [Theory]
    [InlineData("{}", "\"Slots\":" + DefaultSlots)]
    [InlineData("{\"Slots\":[7,6,5,4,3,2,1]}", "\"Slots\":[7,6,5,4,3,2,1],")]
    [InlineData("{\"Slots\":[]}", "\"Slots\":[],")]
    [InlineData("{\"Mood\":7}", "\"Mood\":7,")]
    [InlineData("{\"Mood\":0}", "\"Mood\":0,")]
    [InlineData("{\"Age\":5,\"Unknown\":[1,{\"a\":2}],\"age\":8}", "\"Age\":5,")]
    [InlineData("{\"Spare\":{\"Width\":9}}", "\"Spare\":{\"Width\":9,\"Depth\":5,\"Label\":\"A\"},")]
    [InlineData("{\"Main\":null}", "\"Main\":null,")]
    [InlineData("{\"Counts\":{\"oat\":1,\"rye\":2}}", "\"Counts\":{\"oat\":1,\"rye\":2},")]
    [InlineData("{\"Door\":{\"X\":4.5,\"Y\":-5,\"Z\":6}}", "\"Door\":{\"X\":4.5,\"Y\":-5,\"Z\":6},")]
    [InlineData("{\"ClockOrigin\":1734567890999}", "\"ClockOrigin\":1734567890999}")]
    public void Reading_replaces_what_the_text_holds_and_keeps_defaults_for_the_rest(string json, string expectedPart)
    {
        var read = JsonRecord.FromJson<Barn>(json);

        var written = JsonRecord.ToJson(read);

        Assert.Contains(expectedPart, written);
        // No row mentions Name or Rate, so both must still hold their defaults.
        Assert.Equal("cow", read.Name);
        Assert.Equal(0.7f, read.Rate);
    }

    [Fact]
    public void A_stored_list_replaces_the_default_list_instead_of_adding_to_it()
    {
        var read = JsonRecord.FromJson<Barn>("{\"Slots\":[7,6,5,4,3,2,1]}");

        Assert.Equal([7, 6, 5, 4, 3, 2, 1], read.Slots);
    }

    [Fact]
    public void Properties_non_serialized_internal_and_static_fields_are_neither_written_nor_read()
    {
        // Each value differs from its default, and the text read below offers such values too, so
        // a leak in either direction would show.
        var barn = new Barn { Legs = 8, Scratch = 1, NotPublic = 9 };

        var json = JsonRecord.ToJson(barn);
        var read = JsonRecord.FromJson<Barn>("{\"Legs\":8,\"Scratch\":1,\"NotPublic\":9,\"Shared\":7}");

        Assert.DoesNotContain("Legs", json);
        Assert.DoesNotContain("Scratch", json);
        Assert.DoesNotContain("NotPublic", json);
        Assert.DoesNotContain("Shared", json);
        Assert.Equal(4, read.Legs);
        Assert.Equal(99, read.Scratch);
        Assert.Equal(5, read.NotPublic);
        Assert.Equal(6, Barn.Shared);
    }

    public static TheoryData<float> Floats()
    {
        // Computed at run time, as the game computes them, so no compiler folding hides a rounding.
        var seven = 0.7f;
        // Kept in variables, because a product of literals would be a constant worked out by the
        // compiler.
        var hundred = 100f;
        var third = 1f;
        return new TheoryData<float>
        {
            0.7f,
            hundred * seven,
            seven * 3f,
            third / 3f,
            0.1f + 0.2f,
            -0.5f,
            1e-7f,
            16777216f,
            float.MaxValue,
            float.Epsilon,
        };
    }

    [Theory]
    [MemberData(nameof(Floats))]
    public void Floats_are_written_the_shortest_way_that_reads_back_the_same_float(float value)
    {
        var json = JsonRecord.ToJson(new FloatBox { F = value });

        // Format R gives the shortest text that parses back to the same float, and the comma
        // proves that no further digits follow.
        Assert.StartsWith("{\"F\":" + value.ToString("R", CultureInfo.InvariantCulture) + ",", json);
        var read = JsonRecord.FromJson<FloatBox>(json);
        // Comparing bits leaves no room for tolerance and would also tell -0 from 0.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read.F));
    }

    [Fact]
    public void A_float_field_is_written_as_a_float_not_as_its_double_widening()
    {
        // Widened to double first, 0.7f would come out as 0.69999998 and more digits.
        Assert.Equal("{\"F\":0.7,\"D\":0}", JsonRecord.ToJson(new FloatBox { F = 0.7f }));
    }

    /// <summary>
    /// The row ending in 993 is 2^53 + 1, which no double can hold. The literal itself already
    /// rounds to the value ending in 992, so that is the right text.
    /// </summary>
    [Theory]
    [InlineData(1734567890123.0, "1734567890123")]
    [InlineData(0.1, "0.1")]
    [InlineData(-2.5, "-2.5")]
    [InlineData(9007199254740993.0, "9007199254740992")]
    [InlineData(1e300, "1E+300")]
    public void Doubles_round_trip_exactly_including_whole_millisecond_clocks(double value, string expectedText)
    {
        var json = JsonRecord.ToJson(new FloatBox { D = value });

        Assert.Equal("{\"F\":0,\"D\":" + expectedText + "}", json);
        Assert.Equal(BitConverter.DoubleToInt64Bits(value), BitConverter.DoubleToInt64Bits(JsonRecord.FromJson<FloatBox>(json).D));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("tr-TR")]
    public void Text_is_the_same_under_any_thread_culture(string cultureName)
    {
        // Taken before the culture changes, so the two texts come from different cultures.
        var expected = JsonRecord.ToJson(new Stamped());
        // Saved so the finally block can put both cultures back even when an assert fails;
        // otherwise later code on this thread could inherit them.
        var saved = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = new CultureInfo(cultureName);

            var json = JsonRecord.ToJson(new Stamped());
            var read = JsonRecord.FromJson<Stamped>("{\"Rate\":2.25,\"Amount\":0.125,\"When\":\"2025-01-02T03:04:05Z\"}");

            Assert.Equal(expected, json);
            // The literal guards against a machine whose own culture had already bent the expected
            // text; under de-DE, for instance, 1.5 would become 1,5.
            Assert.Equal("{\"Rate\":1.5,\"Amount\":1234.5,\"When\":\"2024-12-19T10:11:12.345Z\",\"Word\":\"Straße\"}", json);
            Assert.Equal(2.25f, read.Rate);
            Assert.Equal(0.125, read.Amount);
            // Converting to UTC first compares the moment itself, whichever DateTimeKind the
            // reader gives back.
            Assert.Equal(new DateTime(2025, 1, 2, 3, 4, 5, DateTimeKind.Utc), read.When.ToUniversalTime());
        }
        finally
        {
            (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = saved;
        }
    }

    /// <summary>
    /// The rows cover broken syntax, a root that is not an object, and values of the wrong kind.
    /// Nothing is coerced: "5" and 1.5 are refused for an int, and an enum is refused by name.
    /// Comments, trailing commas and text after the object are errors as well.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("{\"Age\":}")]
    [InlineData("{\"Age\":5,}")]
    [InlineData("{\"Age\":5 /* note */}")]
    [InlineData("[1,2]")]
    [InlineData("null")]
    [InlineData("\"cow\"")]
    [InlineData("{\"Age\":\"5\"}")]
    [InlineData("{\"Age\":1.5}")]
    [InlineData("{\"Mood\":\"Happy\"}")]
    [InlineData("{\"Slots\":{}}")]
    [InlineData("{\"Main\":[1]}")]
    [InlineData("{\"Age\":5} trailing")]
    public void Malformed_text_or_a_wrong_shape_is_refused_with_a_clear_error(string json)
    {
        var thrown = Assert.Throws<JsonRecordException>(() => JsonRecord.FromJson<Barn>(json));
        // Both entry points must agree: the throwing one and the one that returns false give the
        // same message, and the latter hands back null.
        var ok = JsonRecord.TryFromJson<Barn>(json, out var value, out var error);

        Assert.Contains(typeof(Barn).FullName!, thrown.Message);
        Assert.False(ok);
        Assert.Null(value);
        Assert.Equal(thrown.Message, error);
    }

    [Fact]
    public void The_error_names_the_key_and_line_that_failed()
    {
        var thrown = Assert.Throws<JsonRecordException>(() => JsonRecord.FromJson<Barn>("{\n\"Main\": {\"Width\": \"wide\"}}"));

        Assert.Contains("$.Main.Width", thrown.Message);
        Assert.Contains("line 2", thrown.Message);
    }

    [Fact]
    public void TryFromJson_hands_back_the_record_on_success()
    {
        Assert.True(JsonRecord.TryFromJson<Barn>("{\"Age\":4}", out var value, out var error));
        Assert.Equal(4, value!.Age);
        // A null error goes with success, the reverse of the failing case, where the value is
        // null.
        Assert.Null(error);
    }

    [Fact]
    public void Writing_a_non_finite_float_is_reported_as_a_record_error()
    {
        // JSON has no number for NaN, so writing fails, and the failure must arrive as a
        // JsonRecordException that names the record type.
        var thrown = Assert.Throws<JsonRecordException>(() => JsonRecord.ToJson(new FloatBox { F = float.NaN }));

        Assert.Contains(typeof(FloatBox).FullName!, thrown.Message);
    }
}

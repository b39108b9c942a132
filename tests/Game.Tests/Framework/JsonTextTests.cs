/*
 * Checks how JSON text is unwrapped, parsed and written. Unwrapping cases go through
 * QuillSystem.mmmJsonStringGet and are held against ByHand, a local copy of the older method, to
 * show where the two agree and where they part. The remaining tests take a player record through a
 * string and back, make mmmJsonConvert fail in three ways, and send a list through JsonHelper.
 */
using System.Text;
using Farmstead.Engine.Diagnostics;
using Farmstead.Game.Framework;
using Farmstead.Game.State;
using Farmstead.Game.Tests.State;
using Farmstead.Game.Tests.Support;

namespace Farmstead.Game.Tests.Framework;

[Collection(HostCollection.Name)]
public sealed class JsonTextTests
{
    /// <summary>The old way: drop each backslash, keep the character after it, trim the quotes.</summary>
    private static string ByHand(string text)
    {
        var s = new StringBuilder();
        for (var i = 0; i < text.Length; i++)
        {
            // A backslash that ends the text has no character after it, so the length check lets
            // it through as itself.
            if (text[i] == '\\' && i + 1 < text.Length) i++;
            s.Append(text[i]);
        }
        return s.ToString().Trim('"');
    }

    [Theory]
    [InlineData("{\"mName\":\"Ann\",\"mLvExp\":4}")]
    [InlineData("{\"mName\":\"say \\\"hi\\\"\"}")]
    [InlineData("{\"path\":\"a\\\\b\"}")]
    [InlineData("{}")]
    [InlineData("plain text")]
    public void Where_the_old_unwrapping_was_right_the_result_is_the_same(string inner)
    {
        var stored = StoredValue.Of(inner);
        // StoredValue.Of turns the inner text into a string literal, so unwrapping it must give
        // the same inner text back. None of the rows starts or ends with a quote, which ByHand's
        // Trim would strip as well.
        Assert.Equal(inner, QuillSystem.mmmJsonStringGet(stored));
        Assert.Equal(ByHand(stored), QuillSystem.mmmJsonStringGet(stored));
    }

    [Theory]
    [InlineData("Zoë", "\"Zo\\u00EB\"")]
    [InlineData("line one\nline two", "\"line one\\nline two\"")]
    [InlineData("tab\there", "\"tab\\there\"")]
    [InlineData("☺ smile", "\"\\u263A smile\"")]
    public void Escapes_the_old_unwrapping_broke_are_decoded(string expected, string stored)
    {
        Assert.Equal(expected, QuillSystem.mmmJsonStringGet(stored));
        Assert.NotEqual(expected, ByHand(stored));
    }

    [Fact]
    public void A_record_kept_inside_a_string_reads_back_with_its_accented_multiline_name()
    {
        var p = new PlayerInfo(false) { mName = "Élodie \"Fermière\"\nQuébec" };
        // The name holds quotes and a line break, so it is escaped once by Write and again by
        // StoredValue.Of. Reading must undo the two layers in reverse order.
        var stored = StoredValue.Of(PlayerRecordText.Write(p));

        var back = PlayerRecordText.Read(QuillSystem.mmmJsonStringGet(stored));

        Assert.Equal(p.mName, back.mName);
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("{\"a\":1}", "{\"a\":1}")]
    [InlineData("\"{\\\"a\\\":\\\"b", "{\"a\":\"b")] // a broken literal is unwrapped leniently
    public void Texts_that_are_no_whole_string_literal(string stored, string expected)
    {
        Assert.Equal(expected, QuillSystem.mmmJsonStringGet(stored));
    }

    [Fact]
    public void Converting_reads_a_profile_and_reports_each_kind_of_failure_as_none()
    {
        var profile = QuillSystem.mmmJsonConvert<QuillUserInfo>("{\"mName\":\"Bo\",\"mIDFlag\":3}");
        Assert.Equal(("Bo", 3), (profile!.mName, profile.mIDFlag));

        // One capture spans the three failures. Each has its own message prefix, so an earlier
        // failure cannot satisfy a later check.
        using var log = Log.BeginCapture();
        Assert.Null(QuillSystem.mmmJsonConvert<QuillUserInfo>("{\"mName\":"));
        Assert.True(log.Contains("Error Read JSON: "));
        Assert.True(log.Contains("Error : Line "));

        Assert.Null(QuillSystem.mmmJsonConvert<QuillUserInfo>("{\"mIDFlag\":\"three\"}"));
        Assert.True(log.Contains("Error when convert data JSON: "));

        Assert.Null(QuillSystem.mmmJsonConvert<QuillUserInfo>(null));
        Assert.True(log.Contains("Error ArgumentNullException JSON: "));
    }

    [Fact]
    public void Lists_travel_in_an_items_wrapper()
    {
        var text = JsonHelper.ToJson(new List<PlayerItem> { new(GameItemType.Gem, 5) });
        // The enum is written as its number, so Gem appears as 3. Renumbering GameItemType would
        // change the stored text.
        Assert.Equal("{\"Items\":[{\"mType\":3,\"mAmount\":5}]}", text);
        Assert.Equal(5, Assert.Single(JsonHelper.FromJson<PlayerItem>(text)).mAmount);
    }
}

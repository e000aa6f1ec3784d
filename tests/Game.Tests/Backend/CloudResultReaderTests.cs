/*
 * Checks how CloudResultReader takes text, integers and records out of a cloud function's result.
 * Most tests read fields of one shared sample, and the rest parse small results of their own. The
 * three readers differ in strictness: text turns a missing field into an empty string, while
 * integers and records throw.
 */
using System.Text.Json;
using Inkbrawl.Backend.Client;
using Inkbrawl.Backend.Session;

namespace Inkbrawl.Game.Tests.Backend;

public class CloudResultReaderTests
{
    /// <summary>
    /// Holds one field for each JSON kind. The samples are written with single quotes to spare
    /// escaping.
    /// </summary>
    private static readonly JsonElement Result = Json.Parse(
        "{'Text':'kaji','Int':42,'Negative':-7,'Fraction':2.5,'Yes':true,'No':false,'Nothing':null," +
        "'Record':{'Coins':10,'Gems':2},'List':[1,2],'Empty':''}");

    /// <summary>
    /// Booleans read in the .NET form, True and False, and objects and arrays as their JSON text. A
    /// null field and a missing one cannot be told apart here.
    /// </summary>
    [Theory]
    [InlineData("Text", "kaji")]
    [InlineData("Int", "42")]
    [InlineData("Fraction", "2.5")]
    [InlineData("Yes", "True")]
    [InlineData("No", "False")]
    [InlineData("Nothing", "")]
    [InlineData("Record", "{\"Coins\":10,\"Gems\":2}")]
    [InlineData("List", "[1,2]")]
    [InlineData("Missing", "")]
    public void Values_read_as_their_text_form(string field, string expected) =>
        Assert.Equal(expected, CloudResultReader.GetText(Result, field));

    [Fact]
    public void An_absent_result_reads_empty_and_a_result_that_is_not_an_object_fails()
    {
        // No result at all reads like a missing field, but a result of the wrong kind throws.
        Assert.Equal("", CloudResultReader.GetText(null, "Coins"));
        Assert.Throws<InvalidOperationException>(() => CloudResultReader.GetText(Json.Parse("[1]"), "Coins"));
        Assert.Throws<InvalidOperationException>(() => CloudResultReader.GetText(Json.Parse("12"), "Coins"));
    }

    [Theory]
    [InlineData("Int", 42)]
    [InlineData("Negative", -7)]
    public void Whole_numbers_read_as_integers(string field, int expected) =>
        Assert.Equal(expected, CloudResultReader.GetInt(Result, field));

    /// <summary>
    /// None of these falls back to 0: a fraction is not rounded, and an absent field is an error.
    /// </summary>
    [Theory]
    [InlineData("Missing")]
    [InlineData("Fraction")]
    [InlineData("Text")]
    [InlineData("Record")]
    public void Integers_that_are_absent_fractional_or_not_numbers_fail(string field) =>
        Assert.Throws<FormatException>(() => CloudResultReader.GetInt(Result, field));

    [Fact]
    public void Records_read_by_their_field_names()
    {
        var currencies = CloudResultReader.GetRecord<CustomUserCurrencies>(Result, "Record");
        Assert.Equal((10, 2), (currencies.Coins, currencies.Gems));
    }

    /// <summary>
    /// Covers a missing key, values that are not records, null, and fields of the wrong type.
    /// Neither 1.5 nor the text '1' is converted to an integer.
    /// </summary>
    [Theory]
    [InlineData("{'Other':1}")]
    [InlineData("{'UserCurrencies':5}")]
    [InlineData("{'UserCurrencies':'five'}")]
    [InlineData("{'UserCurrencies':null}")]
    [InlineData("{'UserCurrencies':{'Coins':1.5}}")]
    [InlineData("{'UserCurrencies':{'Coins':'1'}}")]
    public void Unreadable_records_fail_naming_the_key(string result)
    {
        var failure = Assert.ThrowsAny<JsonException>(() => CloudResultReader.GetRecord<CustomUserCurrencies>(Json.Parse(result), "UserCurrencies"));
        Assert.StartsWith("\"UserCurrencies\": ", failure.Message);
        // The message is the quoted key, a colon and the inner exception's message, so the
        // original reason survives word for word.
        Assert.Equal(failure.InnerException!.Message, failure.Message["\"UserCurrencies\": ".Length..]);
    }

    [Fact]
    public void Record_keys_are_case_sensitive()
    {
        var currencies = CloudResultReader.GetRecord<CustomUserCurrencies>(Json.Parse("{'R':{'coins':10,'GEMS':2}}"), "R");
        // Keys that differ only in case are ignored rather than refused, so both fields stay at 0.
        Assert.Equal((0, 0), (currencies.Coins, currencies.Gems));
    }
}

/*
 * Pins the exact text JsonRecord writes and how it reads that text back, into a new object or over
 * an existing one. Expected results are whole JSON strings, so member order, number format and
 * untouched members are checked together. SaveState's initial values serve as the baseline for the
 * overwrite and malformed-input tests.
 */
using System.Text.Json;
using Xunit;

namespace Redline.Platform.Tests.Serialization;

public sealed class JsonRecordTests
{
    private const string DefaultSaveState =
        """{"Coins":100,"UnlockedCars":[1,2],"Audio":{"Volume":0.8,"Muted":true},"Driver":"rookie"}""";

    /// <summary>
    /// Enums are written as numbers, so Second becomes 2, and the float 0.1f stays 0.1 without the
    /// digits that widening to double would add. A record's positional members come before those in
    /// its body.
    /// </summary>
    public static TheoryData<object, string> Written => new()
    {
        {
            new Dashboard { Speed = 180, Label = "RS", Gear = Gear.Second, Boost = 0.1f, Warnings = [3, 5] },
            """{"Speed":180,"Label":"RS","Gear":2,"Boost":0.1,"Warnings":[3,5],"DoubleSpeed":360}"""
        },
        { new Car(), """{"Make":"Vortex","Year":2024,"Horsepower":640,"Model":"R8"}""" },
        { new Tune("drift", 3.5f) { Stage = 2, Locked = true }, """{"Name":"drift","Ratio":3.5,"Stage":2,"Locked":true}""" },
        { new SaveState(), DefaultSaveState },
    };

    [Theory]
    [MemberData(nameof(Written))]
    public void Members_are_written_in_declared_order_with_base_members_first(object value, string expected) =>
        Assert.Equal(expected, JsonRecord.ToJson(value));

    [Fact]
    public void Round_trip_keeps_every_member()
    {
        var state = new SaveState { Coins = 7, UnlockedCars = [4, 9, 12], Audio = new AudioSettings { Volume = 0.3f }, Driver = "ace" };
        var tune = new Tune("grip", 2.75f) { Stage = 3, Locked = true };

        var json = JsonRecord.ToJson(state);
        var state2 = JsonRecord.FromJson<SaveState>(json);

        Assert.NotNull(state2);
        Assert.Equal([4, 9, 12], state2.UnlockedCars);
        // SaveState is a class without value equality, so its JSON is compared; Tune is a record,
        // whose equality also covers Stage and Locked.
        Assert.Equal(json, JsonRecord.ToJson(state2));
        Assert.Equal(tune, JsonRecord.FromJson<Tune>(JsonRecord.ToJson(tune)));
    }

    /// <summary>
    /// Unknown names are skipped and matching is case-sensitive, so "coins":9 does not replace 5.
    /// Lists are replaced, not extended. A nested object is replaced whole: giving only Volume
    /// turns Muted from true to the AudioSettings default, false. The order of names in the input
    /// does not matter.
    /// </summary>
    public static TheoryData<string, string> Overwrites => new()
    {
        { "{}", DefaultSaveState },
        {
            """{"Coins":5,"Garage":{"Slots":3},"coins":9}""",
            """{"Coins":5,"UnlockedCars":[1,2],"Audio":{"Volume":0.8,"Muted":true},"Driver":"rookie"}"""
        },
        {
            """{"UnlockedCars":[3,7]}""",
            """{"Coins":100,"UnlockedCars":[3,7],"Audio":{"Volume":0.8,"Muted":true},"Driver":"rookie"}"""
        },
        {
            """{"Audio":{"Volume":0.5}}""",
            """{"Coins":100,"UnlockedCars":[1,2],"Audio":{"Volume":0.5,"Muted":false},"Driver":"rookie"}"""
        },
        {
            """{"Driver":"ace","Coins":1}""",
            """{"Coins":1,"UnlockedCars":[1,2],"Audio":{"Volume":0.8,"Muted":true},"Driver":"ace"}"""
        },
    };

    [Theory]
    [MemberData(nameof(Overwrites))]
    public void Overwrite_sets_named_members_and_leaves_the_rest(string json, string expected)
    {
        var state = new SaveState();

        JsonRecord.OverwriteFromJson(json, state);

        Assert.Equal(expected, JsonRecord.ToJson(state));
    }

    [Theory]
    [InlineData("""{"Coins":""")]
    [InlineData("[1,2]")]
    [InlineData("\"text\"")]
    [InlineData("""{"Coins":"many"}""")]
    [InlineData("""{"Coins":5,"UnlockedCars":{"first":1}}""")]
    public void Malformed_json_throws_and_leaves_the_target_untouched(string json)
    {
        var state = new SaveState();

        // Accepts types derived from JsonException, which a parser may throw for broken syntax.
        Assert.ThrowsAny<JsonException>(() => JsonRecord.OverwriteFromJson(json, state));
        Assert.ThrowsAny<JsonException>(() => JsonRecord.FromJson<SaveState>(json));
        Assert.Equal(DefaultSaveState, JsonRecord.ToJson(state));
    }
}

/*
 * Checks how a dictionary is rebuilt from its two parallel lists, keyData and valueData, and how
 * it is written back to them.
 */
using Roadfold.Game.Play;

namespace Roadfold.Game.Tests.Play;

public sealed class VelaSerializedDictionaryTests
{
    [Fact]
    public void Reading_three_keys_and_two_values_gives_two_entries()
    {
        // Pairs are made by position up to the shorter list, so "c" has no value and is dropped
        // without an exception.
        var read = new VelaSerializedDictionary<string, int> { keyData = ["a", "b", "c"], valueData = [1, 2] };

        read.OnAfterDeserialize();

        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 }, read);
    }

    [Fact]
    public void A_repeated_key_keeps_its_last_value_and_reading_replaces_what_was_there()
    {
        var read = new VelaSerializedDictionary<string, int> { ["old"] = 9 };
        read.keyData = ["a", "a"];
        read.valueData = [1, 2];

        // The later pair overwrites the earlier one, and "old" goes because reading starts from an
        // empty dictionary.
        read.OnAfterDeserialize();

        Assert.Equal(new Dictionary<string, int> { ["a"] = 2 }, read);
    }

    [Fact]
    public void Writing_replaces_the_lists_with_the_pairs_in_order()
    {
        var written = new VelaSerializedDictionary<string, int> { ["x"] = 1, ["y"] = 2 };
        written.keyData = ["stale"];

        // The stale key must not survive in front of "x", or keys and values would no longer line
        // up.
        written.OnBeforeSerialize();

        Assert.Equal(["x", "y"], written.keyData);
        Assert.Equal([1, 2], written.valueData);
    }
}

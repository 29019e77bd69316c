/*
 * Pins how JsonRecord.TryRead fills a plain class from JSON given as UTF-8 bytes or as a string.
 * Members match by exact, case-sensitive name, and text that is not one complete, well-typed
 * object gives false, a null record and a non-empty reason.
 */
using System.Text;
using Roadfold.Engine.Serialization;

namespace Roadfold.Engine.Tests.Serialization;

public class JsonRecordTests
{
    public sealed class Parameters
    {
        public int smallRewardsDis;
        public float straightProbability;

        public int bigRewardsDis { get; set; }
    }

    [Fact]
    public void ReadsFieldsAndPropertiesByTheirExactNames()
    {
        // "SmallRewardsDis" differs from the field only in case, so a case-blind match would let
        // its later 99 replace the 3. The "unknown" key must be passed over, not refused.
        var text = """{ "smallRewardsDis": 3, "straightProbability": 0.25, "bigRewardsDis": 7, "SmallRewardsDis": 99, "unknown": true }""";

        Assert.True(JsonRecord.TryRead<Parameters>(Encoding.UTF8.GetBytes(text), out var parameters, out var error), error);
        Assert.Equal((3, 0.25f, 7), (parameters.smallRewardsDis, parameters.straightProbability, parameters.bigRewardsDis));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ \"smallRewardsDis\": 3")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"smallRewardsDis\": \"3\" }")]
    [InlineData("{ \"smallRewardsDis\": 1.5 }")]
    public void TextThatIsNotTheRecordIsRefusedWithAReason(string text)
    {
        Assert.False(JsonRecord.TryRead<Parameters>(text, out var parameters, out var error));
        Assert.Null(parameters);
        Assert.NotEqual("", error);
    }
}

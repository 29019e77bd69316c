/*
 * Checks how the mode's parameters are read from JSON and what happens when the text is faulty.
 * Parse takes the bytes and a callback for reports, and it always hands back a usable object here:
 * a bad value falls back to its own default with one report, and text that is no JSON object falls
 * back entirely. Most tests start from the text in Whole, swap one entry for a bad one, and check
 * both the report and the values left untouched. The last two cover the shipped file and the
 * component that loads it.
 */
using System.Text;
using Roadfold.Game.Rouge;

namespace Roadfold.Game.Tests.Rouge;

public sealed class RougeModeParamTests
{
    /// <summary>
    /// Zero and fractional weights are included on purpose, since both are valid. The tests below
    /// replace parts of this text by exact match, so its spelling and spacing matter to them.
    /// </summary>
    private const string Whole =
        """{"smallRewardsDis":2,"bigRewardsDis":12,"straightProbability":1,"cornerProbability":0.5,"tripleProbability":0,"deadProbability":4,"stairProbability":2.5}""";

    [Fact]
    public void A_whole_file_gives_its_values_without_a_report()
    {
        var reports = new List<string>();

        var param = RougeModeParamFile.Parse(Encoding.UTF8.GetBytes(Whole), reports.Add);

        Assert.Empty(reports);
        Assert.Equal((2, 12), (param.smallRewardsDis, param.bigRewardsDis));
        Assert.Equal([1f, 0.5f, 0f, 4f, 2.5f], [param.straightProbability, param.cornerProbability, param.tripleProbability, param.deadProbability, param.stairProbability]);
    }

    /// <summary>
    /// Empty text, a cut-off object, an array and a bare string: the last two are valid JSON but
    /// have no fields to read.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("[1, 2]")]
    [InlineData("\"text\"")]
    public void A_file_that_is_not_a_json_object_gives_the_defaults_with_one_report(string text)
    {
        var reports = new List<string>();

        var param = RougeModeParamFile.Parse(Encoding.UTF8.GetBytes(text), reports.Add);

        Assert.Single(reports);
        AssertDefaults(param);
    }

    /// <summary>
    /// In turn: out of range above, out of range below, not a whole number, a number written as
    /// text, and missing. The missing case also removes the comma, so that the rest stays valid
    /// JSON.
    /// </summary>
    [Theory]
    [InlineData("\"bigRewardsDis\":12", "\"bigRewardsDis\":30")]
    [InlineData("\"bigRewardsDis\":12", "\"bigRewardsDis\":0")]
    [InlineData("\"bigRewardsDis\":12", "\"bigRewardsDis\":2.5")]
    [InlineData("\"bigRewardsDis\":12", "\"bigRewardsDis\":\"12\"")]
    [InlineData("\"bigRewardsDis\":12,", "")]
    public void A_faulty_zone_size_keeps_its_default_and_the_rest_is_read(string good, string bad)
    {
        var reports = new List<string>();

        var param = RougeModeParamFile.Parse(Encoding.UTF8.GetBytes(Whole.Replace(good, bad, StringComparison.Ordinal)), reports.Add);

        // Assert.Single returns the one report, which must name the faulty field. It also fails if
        // the replacement found nothing to change.
        Assert.Contains("bigRewardsDis", Assert.Single(reports), StringComparison.Ordinal);
        Assert.Equal(new RougeModeParam().bigRewardsDis, param.bigRewardsDis);
        Assert.Equal(2, param.smallRewardsDis);
        Assert.Equal(4f, param.deadProbability);
    }

    /// <summary>
    /// 1e999 is well-formed JSON but too large for a float, so it counts as unreadable and not as a
    /// huge weight.
    /// </summary>
    [Theory]
    [InlineData("-1")]
    [InlineData("null")]
    [InlineData("1e999")]
    public void A_negative_or_unreadable_weight_keeps_its_default(string bad)
    {
        var reports = new List<string>();

        var param = RougeModeParamFile.Parse(Encoding.UTF8.GetBytes(Whole.Replace("\"deadProbability\":4", "\"deadProbability\":" + bad, StringComparison.Ordinal)), reports.Add);

        Assert.Single(reports);
        Assert.Equal(new RougeModeParam().deadProbability, param.deadProbability);
        Assert.Equal(2.5f, param.stairProbability);
    }

    [Fact]
    public void The_shipped_file_is_whole()
    {
        var reports = new List<string>();

        var param = RougeModeParamFile.Parse(File.ReadAllBytes(Path.Combine(HeadlessGame.ShippedDataFolder, "params.json")), reports.Add);

        Assert.Empty(reports);
        Assert.InRange(param.bigRewardsDis, 1, RougeModeParam.MaxBigRewardsDis);
        // A single weight may be 0, so the sum is checked as well: with all of them at 0 there
        // would be nothing to draw by.
        Assert.True(param.WeightSum > 0f);
    }

    [Fact]
    public void The_reference_reports_a_missing_file_as_an_error_and_uses_the_defaults()
    {
        // This game is built without the shipped data, so the component finds no parameter file
        // when it is added.
        using var game = new HeadlessGame();
        var scene = game.Load("Rouge", scene => scene.CreateObject("Reference").AddComponent<RougeModeReference>());

        Assert.Contains(game.Errors, error => error.Contains(RougeModeParamFile.Name, StringComparison.Ordinal));
        AssertDefaults(RougeModeReference.Instance!.param);
    }

    private static void AssertDefaults(RougeModeParam param)
    {
        var defaults = new RougeModeParam();
        // The weights are compared through their sum. Exact equality holds because both sums come
        // from the same default values.
        Assert.Equal(
            (defaults.smallRewardsDis, defaults.bigRewardsDis, defaults.WeightSum),
            (param.smallRewardsDis, param.bigRewardsDis, param.WeightSum));
    }
}

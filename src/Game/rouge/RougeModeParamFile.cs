using System.Text;
using System.Text.Json;

namespace Roadfold.Game.Rouge;

/// <summary>
/// Reads "/params.json". Every value is checked on its own: a key that is missing, of the wrong kind or out of
/// range keeps its default, and a file that cannot be read or is not a JSON object gives all the defaults; each
/// such fault is reported once, so a damaged file never stops a run.
/// </summary>
public static class RougeModeParamFile
{
    public const string Name = "/params.json";

    /// <summary>The parameters in <paramref name="bytes"/> (UTF-8 JSON); <paramref name="report"/> hears each fault.</summary>
    public static RougeModeParam Parse(ReadOnlySpan<byte> bytes, Action<string> report)
    {
        ArgumentNullException.ThrowIfNull(report);
        var param = new RougeModeParam();
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(Encoding.UTF8.GetString(bytes));
        }
        catch (JsonException fault)
        {
            report($"{Name} is not valid JSON ({fault.Message}); the default parameters are used.");
            return param;
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                report($"{Name} does not hold a JSON object; the default parameters are used.");
                return param;
            }

            var root = document.RootElement;
            param.smallRewardsDis = ReadInt(root, nameof(param.smallRewardsDis), param.smallRewardsDis, 1, int.MaxValue, report);
            param.bigRewardsDis = ReadInt(root, nameof(param.bigRewardsDis), param.bigRewardsDis, 1, RougeModeParam.MaxBigRewardsDis, report);
            param.straightProbability = ReadWeight(root, nameof(param.straightProbability), param.straightProbability, report);
            param.cornerProbability = ReadWeight(root, nameof(param.cornerProbability), param.cornerProbability, report);
            param.tripleProbability = ReadWeight(root, nameof(param.tripleProbability), param.tripleProbability, report);
            param.deadProbability = ReadWeight(root, nameof(param.deadProbability), param.deadProbability, report);
            param.stairProbability = ReadWeight(root, nameof(param.stairProbability), param.stairProbability, report);
        }

        return param;
    }

    private static int ReadInt(JsonElement root, string key, int fallback, int min, int max, Action<string> report)
    {
        if (!root.TryGetProperty(key, out var value))
        {
            report($"{Name} has no \"{key}\"; {fallback} is used.");
            return fallback;
        }

        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var read) || read < min || read > max)
        {
            report($"{Name}: \"{key}\" must be a whole number from {min} to {max}, not {value.GetRawText()}; {fallback} is used.");
            return fallback;
        }

        return read;
    }

    private static float ReadWeight(JsonElement root, string key, float fallback, Action<string> report)
    {
        if (!root.TryGetProperty(key, out var value))
        {
            report($"{Name} has no \"{key}\"; {fallback} is used.");
            return fallback;
        }

        if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out var read) || !float.IsFinite(read) || read < 0f)
        {
            report($"{Name}: \"{key}\" must be a number of 0 or more, not {value.GetRawText()}; {fallback} is used.");
            return fallback;
        }

        return read;
    }
}

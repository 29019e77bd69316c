using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;

namespace Roadfold.Engine.Serialization;

/// <summary>
/// Reads a plain record from JSON: keys match the record's field and property names exactly, public fields
/// included; keys the record lacks are ignored, and members the text leaves out keep their defaults.
/// </summary>
public static class JsonRecord
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static bool TryRead<T>(string text, [NotNullWhen(true)] out T? value, out string error)
    {
        ArgumentNullException.ThrowIfNull(text);
        return TryRead(Encoding.UTF8.GetBytes(text), out value, out error);
    }

    public static bool TryRead<T>(ReadOnlySpan<byte> utf8, [NotNullWhen(true)] out T? value, out string error)
    {
        try
        {
            value = JsonSerializer.Deserialize<T>(utf8, Options);
            error = value is null ? "the text holds null, not a record" : "";
        }
        catch (JsonException exception)
        {
            value = default;
            error = exception.Message;
        }

        return value is not null;
    }
}

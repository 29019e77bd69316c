using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;

namespace Roadfold.Engine.Serialization;

/// <summary>
/// Reads a plain record from JSON: keys match the record's field and property names exactly, public fields
/// included; keys the record lacks are ignored (refused by <see cref="TryReadExact{T}"/>), and members the text
/// leaves out keep their defaults. A UTF-8 byte-order mark before the text is skipped.
/// </summary>
public static class JsonRecord
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    private static readonly JsonSerializerOptions ExactOptions = new()
    {
        IncludeFields = true,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
        AllowDuplicateProperties = false,
    };

    public static bool TryRead<T>(string text, [NotNullWhen(true)] out T? value, out string error)
    {
        ArgumentNullException.ThrowIfNull(text);
        return TryRead(Encoding.UTF8.GetBytes(text), out value, out error);
    }

    public static bool TryRead<T>(ReadOnlySpan<byte> utf8, [NotNullWhen(true)] out T? value, out string error) => TryRead(utf8, Options, out value, out error);

    /// <summary>
    /// As <see cref="TryRead{T}(ReadOnlySpan{byte}, out T, out string)"/>, but a key the record lacks or a key
    /// given twice refuses the text: for files where a misspelt key would silently leave a member at its default.
    /// </summary>
    public static bool TryReadExact<T>(ReadOnlySpan<byte> utf8, [NotNullWhen(true)] out T? value, out string error) => TryRead(utf8, ExactOptions, out value, out error);

    private static bool TryRead<T>(ReadOnlySpan<byte> utf8, JsonSerializerOptions options, [NotNullWhen(true)] out T? value, out string error)
    {
        if (utf8.StartsWith(Encoding.UTF8.Preamble))
        {
            utf8 = utf8[Encoding.UTF8.Preamble.Length..];
        }

        try
        {
            value = JsonSerializer.Deserialize<T>(utf8, options);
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

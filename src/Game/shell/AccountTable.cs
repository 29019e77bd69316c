using System.Diagnostics.CodeAnalysis;
using Roadfold.Engine.Serialization;

namespace Roadfold.Game.Shell;

/// <summary>The accounts of the three user types and the bypass name, read from <see cref="AccountFile"/>.</summary>
public sealed class AccountTable
{
    private AccountTable(Dictionary<string, HashedNumber> adults, Dictionary<string, HashedNumber> teenagers, Dictionary<string, HashedNumber> children, string bypassName)
    {
        Adults = adults;
        Teenagers = teenagers;
        Children = children;
        BypassName = bypassName;
    }

    /// <summary>No accounts and no bypass: every name and number is refused.</summary>
    public static AccountTable Empty => new([], [], [], string.Empty);

    public Dictionary<string, HashedNumber> Adults { get; }

    public Dictionary<string, HashedNumber> Teenagers { get; }

    public Dictionary<string, HashedNumber> Children { get; }

    public string BypassName { get; }

    /// <summary>
    /// Reads the account file's JSON; any fault (bad JSON, an unknown or repeated key, a bad salt or hash, an empty
    /// or repeated name) refuses the whole file, so that a misspelt list name cannot leave a list empty unseen.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<byte> json, [NotNullWhen(true)] out AccountTable? table, out string error)
    {
        table = null;
        if (!JsonRecord.TryReadExact<AccountFile>(json, out var file, out error))
        {
            return false;
        }

        if (Entries(file.adults, "adults", out var adults, out error)
            && Entries(file.teenagers, "teenagers", out var teenagers, out error)
            && Entries(file.children, "children", out var children, out error))
        {
            table = new AccountTable(adults, teenagers, children, file.bypassName ?? string.Empty);
        }

        return table is not null;
    }

    private static bool Entries(List<AccountEntry>? entries, string list, out Dictionary<string, HashedNumber> table, out string error)
    {
        table = new Dictionary<string, HashedNumber>(StringComparer.Ordinal);
        error = string.Empty;
        foreach (var (entry, position) in (entries ?? []).Select((e, i) => (e, i)))
        {
            if (entry is null || string.IsNullOrEmpty(entry.name))
            {
                error = $"{list}[{position}] has no name";
            }
            else if (Bytes(entry.salt) is not { Length: >= AccountHash.SaltBytes } salt || Bytes(entry.hash) is not { Length: AccountHash.HashBytes } hash)
            {
                error = $"{list}[{position}] has a damaged salt or hash";
            }
            else if (!table.TryAdd(entry.name, new HashedNumber(salt, hash)))
            {
                error = $"{list}[{position}] repeats a name";
            }

            if (error.Length > 0)
            {
                return false;
            }
        }

        return true;
    }

    private static byte[]? Bytes(string? base64)
    {
        var buffer = new byte[64];
        return Convert.TryFromBase64String(base64 ?? string.Empty, buffer, out var written) ? buffer[..written] : null;
    }
}

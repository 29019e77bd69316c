namespace Roadfold.Game.Shell;

/// <summary>An identity number as the game keeps it: its salt and PBKDF2 hash (<see cref="AccountHash"/>).</summary>
public sealed record HashedNumber(byte[] Salt, byte[] Hash)
{
    /// <summary>Stands in for a name a table lacks, so a lookup costs one hash whether the name is there or not.</summary>
    private static readonly HashedNumber Absent = new(new byte[AccountHash.SaltBytes], new byte[AccountHash.HashBytes]);

    /// <summary>True when <paramref name="table"/> holds <paramref name="name"/> with exactly <paramref name="number"/>.</summary>
    public static bool IsIn(IReadOnlyDictionary<string, HashedNumber> table, string name, string number)
    {
        var found = table.TryGetValue(name, out var stored);
        var matches = AccountHash.Matches(number, (stored ?? Absent).Salt, (stored ?? Absent).Hash);
        return found && matches;
    }
}

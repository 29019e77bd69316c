namespace Roadfold.Game.Shell;

/// <summary>
/// The account configuration, "/accounts.json" in the read-only data folder: one list per user type and the
/// bypass name, a name that logs in as an adult with any number (empty: no bypass).
/// </summary>
public sealed class AccountFile
{
    public const string Name = "/accounts.json";

    public string bypassName = string.Empty;

    public List<AccountEntry> adults = [];

    public List<AccountEntry> teenagers = [];

    public List<AccountEntry> children = [];
}

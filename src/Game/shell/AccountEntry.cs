namespace Roadfold.Game.Shell;

/// <summary>One account as the account file keeps it: the name, and the identity number only as a salted hash (both Base64).</summary>
public sealed class AccountEntry
{
    public string name = string.Empty;

    public string salt = string.Empty;

    public string hash = string.Empty;
}

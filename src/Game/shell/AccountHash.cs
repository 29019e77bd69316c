using System.Security.Cryptography;
using System.Text;

namespace Roadfold.Game.Shell;

/// <summary>
/// How identity numbers are kept: PBKDF2 with SHA-256 over the number's UTF-8 bytes, a salt of its own per
/// account and a fixed iteration count, so the account file never holds a number, and a match is judged by
/// comparing hashes in fixed time.
/// </summary>
public static class AccountHash
{
    public const int Iterations = 100_000;

    public const int SaltBytes = 16;

    public const int HashBytes = 32;

    public static byte[] NewSalt() => RandomNumberGenerator.GetBytes(SaltBytes);

    public static byte[] Of(string identityNumber, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(identityNumber), salt, Iterations, HashAlgorithmName.SHA256, HashBytes);

    public static bool Matches(string identityNumber, byte[] salt, byte[] expected) =>
        CryptographicOperations.FixedTimeEquals(Of(identityNumber, salt), expected);
}

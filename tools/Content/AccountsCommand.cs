using System.Security.Cryptography;
using System.Text.Json;
using Roadfold.Engine.Storage;
using Roadfold.Game.Shell;

namespace Roadfold.Content;

/// <summary>
/// Writes the account file from a plain list kept outside the repository: one account a line, "adult",
/// "teenager" or "child", a tab, the name, a tab, the 18-character identity number. Only names and salted
/// hashes reach the file. <see cref="Synthesize"/> makes such a list of made-up accounts.
/// </summary>
public static class AccountsCommand
{
    private static readonly string[] Kinds = ["adult", "teenager", "child"];

    private static readonly string[] Family = ["Lan", "Qiu", "Mo", "Su", "Yan", "Tao", "Ning", "Rui", "Xia", "Jin", "Wen", "Luo"];

    private static readonly string[] Given = ["Anle", "Beiyu", "Chenxi", "Duoduo", "Feiran", "Haoyu", "Jiale", "Keke", "Lingfei", "Mingzhe", "Qingtian", "Shuyao", "Tianle", "Xinyu", "Yutong", "Zimo"];

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true, WriteIndented = true };

    /// <summary>Writes a plain list of 12 adult, 12 teenager and 6 child accounts with random names and numbers.</summary>
    public static void Synthesize(TextWriter plain)
    {
        var used = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (kind, count) in new[] { ("adult", 12), ("teenager", 12), ("child", 6) })
        {
            for (var made = 0; made < count;)
            {
                var name = $"{Pick(Family)} {Pick(Given)}";
                if (used.Add(name))
                {
                    plain.WriteLine($"{kind}\t{name}\t{SyntheticNumber()}");
                    made++;
                }
            }
        }
    }

    /// <summary>Reads the plain list and writes the account file whole; 0 on success, 1 (with the faults on <paramref name="errors"/>) otherwise.</summary>
    public static int Write(TextReader plain, string accountFile, TextWriter errors)
    {
        var file = new AccountFile();
        var lists = new[] { file.adults, file.teenagers, file.children };
        var faults = 0;
        var lineNumber = 0;
        for (var line = plain.ReadLine(); line is not null; line = plain.ReadLine())
        {
            lineNumber++;
            var fields = line.Split('\t');
            if (line.Length == 0)
            {
                continue;
            }

            var kind = Array.IndexOf(Kinds, fields[0]);
            if (fields.Length != 3 || kind < 0 || fields[1].Length == 0 || !IsIdentityNumber(fields[2]) || lists[kind].Exists(e => e.name == fields[1]))
            {
                // The line itself is not echoed: it holds an identity number.
                errors.WriteLine($"line {lineNumber}: expected \"adult|teenager|child<TAB>unique name<TAB>17 digits and a digit or X\"");
                faults++;
                continue;
            }

            var salt = AccountHash.NewSalt();
            lists[kind].Add(new AccountEntry { name = fields[1], salt = Convert.ToBase64String(salt), hash = Convert.ToBase64String(AccountHash.Of(fields[2], salt)) });
        }

        if (faults > 0)
        {
            return 1;
        }

        AtomicFile.WriteAllText(accountFile, JsonSerializer.Serialize(file, Json) + "\n");
        return 0;
    }

    public static bool IsIdentityNumber(string text) =>
        text.Length == 18 && text[..17].All(char.IsAsciiDigit) && (char.IsAsciiDigit(text[17]) || text[17] == 'X');

    private static string Pick(string[] choices) => choices[RandomNumberGenerator.GetInt32(choices.Length)];

    /// <summary>A number of the right form whose region code 00 belongs to no place, so it cannot be anyone's.</summary>
    private static string SyntheticNumber()
    {
        var digits = "00" + string.Concat(Enumerable.Range(0, 15).Select(_ => (char)('0' + RandomNumberGenerator.GetInt32(10))));
        var last = RandomNumberGenerator.GetInt32(11);
        return digits + (last == 10 ? 'X' : (char)('0' + last));
    }
}

/*
 * Checks the account file that ships with the game, and how AccountTable.TryRead treats variants
 * of it. The tests work on the bytes in the shipped data folder and alter them only in memory, so
 * the file on disk stays as it is. When a read that should succeed fails, the reader's own error
 * becomes the assertion message.
 */
using Roadfold.Game.Shell;

namespace Roadfold.Game.Tests.Shell;

public sealed class ShippedAccountsTests
{
    [Fact]
    public void The_shipped_account_file_holds_twelve_adults_twelve_teenagers_six_children_and_no_bypass()
    {
        var bytes = File.ReadAllBytes(Path.Combine(HeadlessGame.ShippedDataFolder, "accounts.json"));

        Assert.True(AccountTable.TryRead(bytes, out var table, out var error), error);
        Assert.Equal((12, 12, 6), (table.Adults.Count, table.Teenagers.Count, table.Children.Count));
        Assert.Equal(string.Empty, table.BypassName);
    }

    private static byte[] Shipped => File.ReadAllBytes(Path.Combine(HeadlessGame.ShippedDataFolder, "accounts.json"));

    [Fact]
    public void A_byte_order_mark_before_the_file_is_accepted()
    {
        Assert.True(AccountTable.TryRead([.. System.Text.Encoding.UTF8.Preamble, .. Shipped], out var table, out var error), error);
        Assert.Equal(12, table.Adults.Count);
    }

    /// <summary>
    /// The first row renames a key so that it is unknown; the other two write a key twice. The
    /// error must contain the key, so whoever edits the file can find the fault.
    /// </summary>
    [Theory]
    [InlineData("\"adults\"", "\"adult\"", "adult")]
    [InlineData("\"bypassName\": \"\"", "\"bypassName\": \"\", \"bypassName\": \"x\"", "bypassName")]
    [InlineData("\"children\": [", "\"children\": [], \"children\": [", "children")]
    public void An_unknown_or_repeated_key_refuses_the_file_and_names_the_key(string key, string damaged, string named)
    {
        var text = System.Text.Encoding.UTF8.GetString(Shipped);
        // Guards the test itself: if the file's spacing changed, Replace would find nothing, and
        // the text would go to the reader undamaged.
        Assert.Contains(key, text, StringComparison.Ordinal);

        Assert.False(AccountTable.TryRead(System.Text.Encoding.UTF8.GetBytes(text.Replace(key, damaged, StringComparison.Ordinal)), out _, out var error));
        Assert.Contains(named, error, StringComparison.Ordinal);
    }
}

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
}

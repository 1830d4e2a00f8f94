/*
 * Checks the start info that AddressOpener builds, without launching anything: the address must be
 * the one entry in ArgumentList, so that spaces and shell characters neither split it nor get
 * interpreted.
 */
namespace OrchardRush.Desktop.Tests.Platform;

public class AddressOpenerTests
{
    [Theory]
    [InlineData("market://details?id=org.orchardrush.game")]
    // shell syntax must reach the opener as plain text
    [InlineData("https://example.org/a b; rm -rf ~ && echo $HOME `id` | cat")]
    public void TheAddressIsOneArgumentToXdgOpenWithoutAShell(string address)
    {
        var info = AddressOpener.StartInfo(address);
        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal([address], info.ArgumentList);
        Assert.Equal("", info.Arguments);
    }
}

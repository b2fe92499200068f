/*
 * Checks the default save folder on Linux and macOS, with the environment passed in as a lookup
 * function and the platform as an argument.
 */
using System.Runtime.InteropServices;
using Serializable;

namespace SaveFile.Tests;

public class PersistentDataDirectoryTests
{
    [Theory]
    [InlineData("/data", "/data/Pillfall")]
    [InlineData("relative/data", "/home/ada/.local/share/Pillfall")]
    [InlineData("", "/home/ada/.local/share/Pillfall")]
    [InlineData(null, "/home/ada/.local/share/Pillfall")]
    public void On_linux_follows_the_xdg_data_home(string? xdgDataHome, string expected)
    {
        // Only an absolute XDG_DATA_HOME is followed; a relative, empty or missing one falls back
        // to .local/share under HOME.
        var environment = new Dictionary<string, string?> { ["HOME"] = "/home/ada", ["XDG_DATA_HOME"] = xdgDataHome };

        Assert.Equal(expected, PersistentDataDirectory.Default(name => environment.GetValueOrDefault(name), OSPlatform.Linux));
    }

    [Fact]
    public void On_macos_is_the_application_support_folder()
    {
        Assert.Equal("/Users/ada/Library/Application Support/Pillfall",
            PersistentDataDirectory.Default(name => name == "HOME" ? "/Users/ada" : null, OSPlatform.OSX));
    }
}

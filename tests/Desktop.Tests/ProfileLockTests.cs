/*
 * Takes the lock on a temporary data folder, both directly and through a second process, and
 * checks how a lock in use differs from one that cannot be made. Locks are held by using scopes,
 * so the place where a scope ends decides when the folder is free again.
 */
using Pillfall.Desktop;

namespace Desktop.Tests;

/// <summary>One copy of the game per data folder.</summary>
public sealed class ProfileLockTests : IDisposable
{
    /// <summary>
    /// The profile folder itself is not created here, so taking the lock has to cope with its
    /// absence.
    /// </summary>
    readonly string data = Path.Combine(Directory.CreateTempSubdirectory("pillfall-lock-").FullName, "profile");

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(data)!, recursive: true);

    [Fact]
    public void A_second_lock_on_the_folder_finds_it_in_use_until_the_first_is_released()
    {
        using (var first = ProfileLock.Take(data))
        {
            Assert.False(first.InUse);
            Assert.Null(first.Problem);
            using var second = ProfileLock.Take(data);
            // Both locks are released at the end of this block, the second one first.
            Assert.True(second.InUse);
        }

        using var after = ProfileLock.Take(data);
        Assert.False(after.InUse);
    }

    [Fact]
    public void A_folder_that_cannot_be_locked_is_said_once_and_the_game_plays_on()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(data)!);
        // A file at this path makes it impossible to create a folder below it, so locking fails
        // although nobody holds the lock.
        File.WriteAllText(data, "a file where the folder should be");
        var error = new StringWriter();

        using var taken = ProfileLock.TakeOrSay(Path.Combine(data, "inside"), error);

        Assert.NotNull(taken);
        Assert.False(taken.InUse);
        Assert.Contains("cannot be locked", error.ToString());
        Assert.Single(error.ToString().TrimEnd().Split('\n'));
    }

    [Fact]
    public void A_second_copy_of_the_game_says_so_and_leaves_without_writing()
    {
        using var held = ProfileLock.Take(data);
        // Listed while the lock is held, so whatever the lock itself put there is in both lists.
        var before = Directory.GetFiles(data);

        // No window is needed: the copy leaves before it opens one.
        var (exit, stderr) = DesktopProcess.Run(["--mute", "--data-dir", data, "--frames", "5"], underXvfb: false, withoutDisplay: true);

        Assert.Equal(ProfileLock.InUseExitCode, exit);
        Assert.Equal(ProfileLock.InUseMessage(Path.GetFullPath(data)), stderr.Trim());
        Assert.Equal(before, Directory.GetFiles(data));
    }
}

/*
 * Checks that a data folder can be held by one lock at a time, that disposing the lock frees the
 * folder, and that locks on different folders do not affect each other.
 */
using Linkline.Desktop;

namespace Linkline.Desktop.Tests;

public sealed class InstanceLockTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("linkline-lock-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_second_lock_on_the_same_folder_is_refused_until_the_first_is_let_go()
    {
        using (var first = InstanceLock.Take(_folder))
        {
            Assert.True(first.Held);
            // The refusal holds within one process too, which lets the test play both copies of
            // the game.
            var refused = Assert.Throws<UsageException>(() => InstanceLock.Take(_folder));
            Assert.Equal($"another copy of the game is already running on the data folder {_folder}", refused.Message);
        }

        // The using block above has ended, so this succeeds only if disposal released the folder.
        using var again = InstanceLock.Take(_folder);
        Assert.True(again.Held);
    }

    [Fact]
    public void Another_folder_has_a_lock_of_its_own()
    {
        var other = Path.Combine(_folder, "other");
        Directory.CreateDirectory(other);

        using var first = InstanceLock.Take(_folder);
        using var second = InstanceLock.Take(other);

        Assert.True(first.Held && second.Held);
    }
}

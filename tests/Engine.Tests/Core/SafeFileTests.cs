/*
 * Writes through SafeFile into a temporary folder of each test's own and looks at what is left on
 * disk. The AfterStep hook, called after each stage of a write, throws to stand for a crash at
 * that stage. The hook is static and outlives a test, so Dispose clears it before it deletes the
 * folder.
 */
namespace ClearToBoard.Engine.Tests;

public sealed class SafeFileTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("cleartoboard-");

    private string FilePath => Path.Combine(_folder.FullName, "file");

    public void Dispose()
    {
        SafeFile.AfterStep = null;
        _folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData(SafeFile.WriteStep.Created, "old")]
    [InlineData(SafeFile.WriteStep.Written, "old")]
    [InlineData(SafeFile.WriteStep.Flushed, "old")]
    [InlineData(SafeFile.WriteStep.Renamed, "new")]
    public void A_write_cut_at_any_step_leaves_the_old_file_or_the_new(SafeFile.WriteStep cut, string expected)
    {
        SafeFile.Write(FilePath, "old");
        SafeFile.AfterStep = (step, _) =>
        {
            if (step == cut)
                throw new OperationCanceledException();
        };

        Assert.Throws<OperationCanceledException>(() => SafeFile.Write(FilePath, "new"));
        // Until the rename the target keeps its old text; from then on it has the new.
        Assert.Equal(expected, File.ReadAllText(FilePath));

        SafeFile.AfterStep = null;
        SafeFile.Write(FilePath, "next");
        // Single shows that the next write also cleared away whatever the cut one had left beside
        // the file.
        Assert.Equal("next", File.ReadAllText(Assert.Single(_folder.GetFiles()).FullName));
    }

    [Fact]
    public void A_private_file_is_private_even_over_the_leftovers_of_a_crash()
    {
        // This leftover has default permissions, which must not pass to the private file that
        // takes its place.
        File.WriteAllText(FilePath + ".tmp", "left behind");
        SafeFile.Write(FilePath, "secret", userOnly: true);
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(FilePath));
    }
}

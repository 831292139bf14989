/*
 * Builds the desktop program as a self-contained folder for each platform. Run checks the options
 * and goes through the platforms, stopping at the first failure. Publish does the work in a fixed
 * order: it deletes the old folder, lets Build call dotnet publish, and has Finish add the assets
 * and rename the program. ProgramIn looks for the names that Finish gives.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace ClearToBoard.Dev;

public sealed class PublishVerb : IVerb
{
    private static readonly string[] Platforms = ["linux-x64", "win-x64", "osx-arm64"];

    /// <summary>
    /// The folder that holds the assets folder. Finish takes asset paths relative to it, so the
    /// copies keep the name of the assets folder itself.
    /// </summary>
    public static string Checkout { get; } = Path.GetDirectoryName(Assets.Root)!;

    /// <summary>The platform of this computer, if a build is made for it.</summary>
    public static string? ThisPlatform =>
        Platforms.Contains(RuntimeInformation.RuntimeIdentifier) ? RuntimeInformation.RuntimeIdentifier : null;

    public string Name => "publish";

    public string Usage =>
        "[--out DIR] [--only PLATFORM] [--store-url URL]  makes a folder for each platform that runs without .NET";

    public int Run(Options options)
    {
        var only = options.Text("only");
        // Checked before anything is deleted or built.
        if (only != null && !Platforms.Contains(only))
            throw new UsageException($"--only takes one of {string.Join(", ", Platforms)}");
        var root = Path.GetFullPath(options.Text("out") ?? Path.Combine(Checkout, "out", "publish"));
        foreach (var platform in only == null ? Platforms : [only])
        {
            var folder = Path.Combine(root, $"clear-to-board-{platform}");
            // Later platforms are not tried after a failure, but folders already finished stay.
            if (!Publish(platform, folder, options.Text("store-url") ?? ""))
                return 1;
            var bytes = new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories).Sum(file => file.Length);
            // The shift divides by 1,048,576 and rounds down, so 150,000,000 bytes print as 143
            // MB.
            Console.WriteLine($"{folder} ({bytes >> 20} MB)");
        }

        return 0;
    }

    /// <summary>Makes the folder anew.</summary>
    /// <returns>False when the build failed.</returns>
    public static bool Publish(string platform, string folder, string storeUrl = "")
    {
        // Finish copies and moves without overwriting, which throws on files that exist, so
        // leftovers of an earlier run have to go first.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        if (!Build(platform, folder, storeUrl))
            return false;
        Finish(folder);
        return true;
    }

    /// <summary>The program in a folder that <see cref="Publish"/> made.</summary>
    public static string ProgramIn(string folder) =>
        Path.Combine(folder, File.Exists(Path.Combine(folder, "ClearToBoard.exe")) ? "ClearToBoard.exe" : "ClearToBoard");

    private static bool Build(string platform, string folder, string storeUrl)
    {
        // The arguments go in as a list, so paths with spaces need no quotes. MSBuild would split
        // the store address at semicolons and commas, so these are escaped: a;b becomes a%3Bb. The
        // percent sign has to be replaced first, or the escapes themselves would be escaped again.
        using var dotnet = Process.Start("dotnet",
        [
            "publish", Path.Combine(Checkout, "src", "Desktop"), "-c", "Release", "-r", platform, "--self-contained",
            "-o", folder,
            "--artifacts-path", Path.Combine(Checkout, "artifacts", "publish"), "-v", "quiet",
            "-p:DebugType=none", "-p:PublishReadyToRun=true",
            $"-p:StoreUrl={storeUrl.Replace("%", "%25").Replace(";", "%3B").Replace(",", "%2C")}",
        ]);
        // ExitCode can only be read once the process has ended.
        dotnet.WaitForExit();
        return dotnet.ExitCode == 0;
    }

    /// <summary>
    /// Adds the assets, takes out the symbols that native libraries bring, and gives the program its plain name.
    /// </summary>
    private static void Finish(string folder)
    {
        // Runs before the assets are copied, so it touches only what the build put there.
        foreach (var symbols in Directory.GetFiles(folder, "*.pdb", SearchOption.AllDirectories))
            File.Delete(symbols);
        foreach (var asset in Directory.EnumerateFiles(Assets.Root, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(folder, Path.GetRelativePath(Checkout, asset));
            // File.Copy doesn't create missing folders, and creating one that exists does nothing.
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(asset, copy);
        }

        // Goes by what the build produced rather than by the platform's name: only a Windows build
        // has the .exe.
        var suffix = File.Exists(Path.Combine(folder, "ClearToBoard.Desktop.exe")) ? ".exe" : "";
        File.Move(Path.Combine(folder, $"ClearToBoard.Desktop{suffix}"), Path.Combine(folder, $"ClearToBoard{suffix}"));
    }
}

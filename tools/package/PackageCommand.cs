/*
 * Makes self-contained packages with dotnet publish and can play the first run from the finished
 * archives. The command works out the systems, and Package.Make publishes the server and the game
 * into one folder, tidies it and packs it. Package.Try then unpacks that archive into a temporary
 * folder and runs the tests against it, so Make must come first. The exit code is 0 only if every
 * package was made and every requested try passed.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using System.Text;

namespace Wicketfold.Tools;

/// <summary>Makes what a player of each system is handed: it needs neither the SDK nor Node.</summary>
internal static class PackageCommand
{
    /// <summary>
    /// Each name is the runtime identifier given to dotnet publish. Its start also selects the
    /// program names, launcher and archive layout, so a new one must begin with linux, win or osx.
    /// </summary>
    private static readonly string[] Systems = ["linux-x64", "win-x64", "osx-arm64"];

    public static Command Create()
    {
        Option<string[]> made = new("--for")
        {
            Description = "The systems to make a package for; all of them unless --try names some.",
            AllowMultipleArgumentsPerToken = true,
        };
        Option<string[]> tried = new("--try")
        {
            Description = "Play the first run in these systems' packages, as a new player would: linux-x64, win-x64.",
            AllowMultipleArgumentsPerToken = true,
            DefaultValueFactory = _ => [],
        };
        made.AcceptOnlyFromAmong(Systems);
        tried.AcceptOnlyFromAmong([.. Systems.Where(system => new Package(system).CanStartHere)]);
        Command command = new("package", "Make self-contained packages under artifacts/packages.") { made, tried };
        command.SetAction(given =>
        {
            var toTry = given.GetRequiredValue(tried);
            // Naming only --try win-x64 makes just that package; adding --for linux-x64 makes
            // both, and naming neither option makes all. Union drops duplicates, so a system named
            // in both options is built once.
            var toMake = (given.GetValue(made) is { Length: > 0 } named ? named : toTry.Length > 0 ? [] : Systems)
                .Union(toTry);
            var icon = new AppIcon();
            var iconFile = Package.WriteIco(icon);
            // ToList runs every Make before the check below, so one failed build doesn't stop the
            // others, but it does prevent all tries.
            var packages = toMake.Select(system => Package.Make(system, icon, iconFile)).ToList();
            if (packages.Contains(null))
            {
                return 1;
            }

            // With nothing to try, All is true for the empty sequence and the exit code is 0.
            // Otherwise it stops at the first try that fails.
            return packages.Where(package => toTry.Contains(package!.Target)).All(package => package!.Try()) ? 0 : 1;
        });
        return command;
    }
}

/// <summary>One system's folder of the game and its server, and the archive made of it.</summary>
internal sealed record Package(string Target)
{
    private const string Game = "wicketfold";
    private const string Server = "wicketfold-server";

    /// <summary>The game's own program on Linux, started by a script of the game's name.</summary>
    private const string Launched = $"{Game}.bin";

    /// <summary>
    /// The last word of the version string, or the whole string if it has no space: "Game 1.2"
    /// would give "1.2".
    /// </summary>
    private static string Version => CONTROLLER.VersionString.Split(' ')[^1];

    /// <summary>
    /// The folder's name has no version, so each build replaces the last one, while archives of
    /// different versions lie side by side.
    /// </summary>
    public string Folder => Repository.PathOf($"artifacts/packages/{Game}-{Target}");
    public string ArchivePath => Repository.PathOf($"artifacts/packages/{Game}-{Version}-{Target}")
        + (IsLinux ? ".tar.gz" : ".zip");

    public bool CanStartHere => !IsMacOs;

    private bool IsWindows => Target.StartsWith("win");
    private bool IsMacOs => Target.StartsWith("osx");
    private bool IsLinux => Target.StartsWith("linux");

    /// <summary>
    /// The first entry is what Unpack returns as the program to start. All entries are matched by
    /// name in Archive.AddFolder to get execute permission, so on Linux the script and the renamed
    /// program must both be here.
    /// </summary>
    private string[] Programs => IsWindows ? [$"{Game}.exe", $"{Server}.exe"]
        : IsLinux ? [Game, Launched, Server] : [Game, Server];

    /// <summary>Writes the icon that the Windows program embeds as it is built.</summary>
    /// <returns>Its path.</returns>
    public static string WriteIco(AppIcon icon)
    {
        var path = Repository.PathOf($"artifacts/publish/{Game}.ico");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, icon.Ico());
        return path;
    }

    /// <returns>Null if it could not be built.</returns>
    public static Package? Make(string system, AppIcon icon, string iconFile)
    {
        var package = new Package(system);
        // Pack takes every file in the folder, so leftovers would be shipped. On Linux an old
        // renamed program would also make the move in AddLauncher throw.
        if (Directory.Exists(package.Folder))
        {
            Directory.Delete(package.Folder, recursive: true);
        }

        // The game's publication comes last, so that the libraries that both share are the ones compiled ahead, with
        // the runtime's own in one image: only then is their generic code for the game's types compiled ahead too,
        // which took a fifth of the work before the first frame.
        if (!Publish("src/dedicated", system, package.Folder, readyToRun: false)
            || !Publish("src/desktop", system, package.Folder, readyToRun: true, package.IsWindows ? iconFile : null))
        {
            return null;
        }

        // The native libraries bring their debugging symbols, which outweigh the game.
        Array.ForEach(Directory.GetFiles(package.Folder, "*.pdb"), File.Delete);
        // This must follow both publications, since it renames the program that the game's
        // publication writes.
        if (package.IsLinux)
        {
            package.AddLauncher();
        }

        package.Pack(icon);
        Console.WriteLine($"{package.ArchivePath} {new FileInfo(package.ArchivePath).Length / 1e6:F1} MB");
        return package;
    }

    /// <summary>Plays the first run in what the archive unpacks to.</summary>
    public bool Try()
    {
        var unpacked = Directory.CreateTempSubdirectory($"{Game}-try-");
        try
        {
            var program = Unpack(unpacked.FullName);
            var environment = IsWindows && !OperatingSystem.IsWindows() ? Wine.Prepare() : [];
            environment["WICKETFOLD_PACKAGE"] = program;

            // The test run uses --no-build, so the build script goes first, and its failure skips
            // the tests. Only the test run gets the package's path and any Wine settings.
            var tried = Run(Repository.PathOf(".ci/build"), [Repository.PathOf("tests/game")], [])
                && Run("dotnet", ["test", Repository.PathOf("tests/game"), "-c", "Release", "--no-build", "--nologo",
                    "--filter", "FirstRunTests"], environment);
            Console.WriteLine(tried ? $"The first run played in {program}." : $"The first run failed in {program}.");
            return tried;
        }
        finally
        {
            unpacked.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Publishes one project for one system into a folder that the caller may share between
    /// projects; a later call overwrites files of the same name. Build output goes to a directory
    /// for each system, which keeps their intermediate files apart.
    /// </summary>
    private static bool Publish(string project, string system, string folder, bool readyToRun, string? icon = null)
    {
        string[] arguments =
        [
            "publish", Repository.PathOf(project), "--nologo", "-v", "quiet", "-c", "Release", "-o", folder,
            "-r", system, "--self-contained", "-p:UseCurrentRuntimeIdentifier=false",
            $"-p:PublishReadyToRun={readyToRun}", $"-p:PublishReadyToRunComposite={readyToRun}",
            "-p:DebugType=embedded",
            "--artifacts-path", Repository.PathOf($"artifacts/publish/{system}"),
            .. icon is null ? (string[])[] : [$"-p:ApplicationIcon={icon}"],
        ];
        return Run("dotnet", arguments, []);
    }

    /// <summary>
    /// Adds the given variables to the inherited environment and waits without a time limit. A
    /// nonzero exit code gives false, but a program that cannot be started throws.
    /// </summary>
    private static bool Run(string program, string[] arguments, Dictionary<string, string> environment)
    {
        var start = new ProcessStartInfo(program, arguments);
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        using var process = Process.Start(start)!;
        process.WaitForExit();
        return process.ExitCode == 0;
    }

    /// <summary>
    /// The C library reads how many heaps it may keep only as a process starts, before the runtime's first line:
    /// software OpenGL draws with a thread a core, and each would keep a heap of its own.
    /// </summary>
    private void AddLauncher()
    {
        // The move frees the game's name for the script; writing the script first would overwrite
        // the program.
        File.Move(Path.Combine(Folder, Game), Path.Combine(Folder, Launched));
        var launcher = Path.Combine(Folder, Game);
        // The doubled dollar sign leaves the shell's single braces alone, so only the program's
        // name is filled in. The script keeps a value that the player has set and otherwise uses
        // 2. Following links with readlink lets it be started through a symbolic link, and exec
        // puts the game in the shell's place.
        File.WriteAllText(launcher, $$"""
            #!/bin/sh
            export MALLOC_ARENA_MAX="${MALLOC_ARENA_MAX:-2}"
            exec "$(dirname "$(readlink -f "$0")")/{{Launched}}" "$@"

            """);
        // .NET throws on Windows when asked for Unix modes. The archive doesn't depend on this
        // step, as it sets permissions from Programs; this makes the script executable in the
        // folder itself.
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(launcher, File.GetUnixFileMode(Path.Combine(Folder, Launched)));
        }
    }

    private void Pack(AppIcon icon)
    {
        // Disposal at the end of this method completes the file, which Make then measures and Try
        // unpacks.
        using var archive = IsLinux ? Archive.TarGz(ArchivePath) : Archive.Zip(ArchivePath);
        if (IsWindows)
        {
            archive.AddFolder(Folder, "", Programs);
        }
        else if (IsMacOs)
        {
            const string Contents = "Wicketfold.app/Contents/";
            archive.Add($"{Contents}Info.plist", Encoding.UTF8.GetBytes(InfoList()));
            archive.Add($"{Contents}Resources/{Game}.icns", icon.Icns());
            archive.AddFolder(Folder, $"{Contents}MacOS/", Programs);
        }
        else
        {
            // Everything for Linux goes under one top folder, which Unpack expects when it builds
            // the program's path.
            archive.Add($"{Game}/{Game}.png", icon.Png(256));
            archive.Add($"{Game}/{Game}.desktop", Encoding.UTF8.GetBytes(DesktopEntry()));
            archive.AddFolder(Folder, $"{Game}/", Programs);
        }
    }

    /// <returns>The game's program.</returns>
    private string Unpack(string folder)
    {
        // The command refuses --try for macOS, so a try comes this way only for Windows, whose
        // files Pack puts at the archive's root.
        if (!IsLinux)
        {
            ZipFile.ExtractToDirectory(ArchivePath, folder);
            return Path.Combine(folder, Programs[0]);
        }

        // Extraction restores the modes stored in the tar on a Unix host, which is what lets the
        // launcher start.
        using (var gzip = new GZipStream(File.OpenRead(ArchivePath), CompressionMode.Decompress))
        {
            TarFile.ExtractToDirectory(gzip, folder, overwriteFiles: false);
        }

        return Path.Combine(folder, Game, Programs[0]);
    }

    /// <summary>
    /// Exec and Icon repeat the names of the launcher and the PNG that Pack adds, so they must
    /// change together.
    /// </summary>
    private static string DesktopEntry() => $"""
        [Desktop Entry]
        Type=Application
        Name=Wicketfold
        Comment=A dice board game with cricket scoring
        Exec={Game}
        TryExec={Game}
        Icon={Game}
        Terminal=false
        Categories=Game;BoardGame;

        """;

    /// <summary>
    /// CFBundleExecutable must name a file in Contents/MacOS, and CFBundleIconFile the one in
    /// Resources, where the extension may be left out. Version goes in unescaped, so it must hold
    /// no XML markup characters.
    /// </summary>
    private static string InfoList() => $"""
        <?xml version="1.0" encoding="UTF-8"?>
        <!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
        <plist version="1.0">
        <dict>
          <key>CFBundleName</key><string>Wicketfold</string>
          <key>CFBundleDisplayName</key><string>Wicketfold</string>
          <key>CFBundleIdentifier</key><string>org.wicketfold.game</string>
          <key>CFBundleExecutable</key><string>{Game}</string>
          <key>CFBundleIconFile</key><string>{Game}</string>
          <key>CFBundlePackageType</key><string>APPL</string>
          <key>CFBundleShortVersionString</key><string>{Version}</string>
          <key>CFBundleVersion</key><string>{Version}</string>
          <key>LSMinimumSystemVersion</key><string>12.0</string>
          <key>NSHighResolutionCapable</key><true/>
        </dict>
        </plist>

        """;
}

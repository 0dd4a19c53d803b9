/*
 * Checks the services around the engine without building a world: the data folder, accepted names
 * and addresses, opener commands, and background and network state. The environment lookup,
 * platform flag, URL launcher and interface list are passed in as arguments, so these rules give
 * the same answer on any machine and no browser starts. Tests that write to disk work under _temp,
 * which Dispose removes; the fallback test also deletes the folder that the service picks for
 * itself.
 */
using System.Net.NetworkInformation;
using Zeto.Engine.Services;

namespace Zeto.Tests.Engine;

public sealed class AppServicesTests : IDisposable
{
    /// <summary>
    /// Just a name at this point; nothing is created until a test or the service needs it. The new
    /// Guid keeps cases that run side by side out of each other's folder.
    /// </summary>
    private readonly string _temp = Path.Combine(Path.GetTempPath(), "zeto-appservices-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Several tests never create the folder, and Directory.Delete throws on a missing one.
        if (Directory.Exists(_temp))
        {
            Directory.Delete(_temp, recursive: true);
        }
    }

    /// <summary>
    /// An absolute XDG_DATA_HOME is used as it stands. Null, empty and relative values fall back to
    /// .local/share under HOME; "~/data" counts as relative, since expanding the tilde is a shell's
    /// work.
    /// </summary>
    [Theory]
    [InlineData("/xdg/data", "/home/u", "/xdg/data/ZetoStudio/Zeto")]
    [InlineData(null, "/home/u", "/home/u/.local/share/ZetoStudio/Zeto")]
    [InlineData("", "/home/u", "/home/u/.local/share/ZetoStudio/Zeto")]
    [InlineData("relative/data", "/home/u", "/home/u/.local/share/ZetoStudio/Zeto")]
    [InlineData("~/data", "/home/u", "/home/u/.local/share/ZetoStudio/Zeto")]
    public void LinuxDataPathFollowsXdgDataHome(string? xdgDataHome, string home, string expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdgDataHome, ["HOME"] = home };

        // isLinux is passed in, so the Linux rule is tested whatever system the tests run on.
        string path = AppServices.DefaultPersistentDataPath("ZetoStudio", "Zeto", name => env.GetValueOrDefault(name), isLinux: true);

        Assert.Equal(expected, path);
    }

    [Fact]
    public void OtherSystemsUseLocalApplicationDataAndIgnoreXdg()
    {
        // The lookup answers any name with "/xdg/data", so a path built from the environment would
        // show up in the result.
        string path = AppServices.DefaultPersistentDataPath("ZetoStudio", "Zeto", _ => "/xdg/data", isLinux: false);

        // DoNotVerify returns the path even if the folder does not exist; without it the call
        // could return an empty string on a bare account.
        string root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        Assert.Equal(Path.Combine(root, "ZetoStudio", "Zeto"), path);
    }

    [Fact]
    public void OverriddenDataFolderIsCreatedOnFirstUse()
    {
        string folder = Path.Combine(_temp, "nested", "data");
        var services = new AppServices(persistentDataPath: folder);
        // Building the service must leave the disk alone. Reading PersistentDataPath is what
        // creates the folder, missing parents included.
        Assert.False(Directory.Exists(folder));

        Assert.Equal(folder, services.PersistentDataPath);
        Assert.True(Directory.Exists(folder));
    }

    /// <summary>
    /// A plain file named "data" blocks both cases: in the first it sits at the wanted path itself,
    /// in the second it stands where a parent folder would have to be.
    /// </summary>
    [Theory]
    [InlineData("data")]
    [InlineData("data/ZetoStudio/Zeto")]
    public void A_data_folder_that_cannot_be_made_is_one_error_line_and_the_run_uses_a_private_temporary_folder(string wanted)
    {
        Directory.CreateDirectory(_temp);
        File.WriteAllText(Path.Combine(_temp, "data"), "a file where the folder should be");
        string folder = Path.Combine(_temp, wanted);
        var log = new Zeto.Engine.Logging.DevLog();
        var services = new AppServices(persistentDataPath: folder);

        string used = services.PersistentDataPath;
        // The fallback folder lies outside _temp, so Dispose would not remove it; the finally
        // block does, even when an assertion fails.
        try
        {
            Assert.NotEqual(folder, used);
            Assert.True(Directory.Exists(used));
            // A second read must give the same folder. A fresh one per read would scatter the
            // files of a single run.
            Assert.Equal(used, services.PersistentDataPath);
            // GetTempPath ends with a separator and GetDirectoryName drops it, so it is added back
            // before comparing. The folder must sit directly in the temporary folder.
            Assert.Equal(Path.GetTempPath(), Path.GetDirectoryName(used) + Path.DirectorySeparatorChar);
            Assert.Equal("a file where the folder should be", File.ReadAllText(Path.Combine(_temp, "data")));

            // Told once, in the log given even after the folder was asked for.
            services.Log = log;
            var line = Assert.Single(log.Lines);
            Assert.Equal(Zeto.Engine.Logging.LogLevel.Error, line.Level);
            // The cause in brackets is left out of the comparison; the text before and after it is
            // fixed, as it names both folders.
            Assert.StartsWith($"data folder {folder} cannot be used (", line.Text);
            Assert.EndsWith($"); this run keeps its save, settings and log in {used} instead, where the next start will not look", line.Text);
            Assert.Equal(line.Text, services.DataFolderProblem);
        }
        finally
        {
            Directory.Delete(used, recursive: true);
        }
    }

    [Fact]
    public void SettingsComeFromTheConstructor()
    {
        var services = new AppServices("Acme", "Rooms", isDevelopmentBuild: true, persistentDataPath: _temp);

        Assert.Equal("Acme", services.CompanyName);
        Assert.Equal("Rooms", services.ProductName);
        Assert.True(services.IsDevelopmentBuild);
        // The frame rate was not passed to the constructor, so this checks its default.
        Assert.Equal(60, services.TargetFrameRate);
    }

    /// <summary>
    /// Both names become folders in the data path, so blank text, a parent step or a separator is
    /// refused. The backslash is refused on Unix too, where it would be a legal file name
    /// character. Each name is tried once as company and once as product, with the other left at
    /// its default.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData("..")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    public void NamesThatAreNotPlainFolderNamesAreRejected(string name)
    {
        Assert.ThrowsAny<ArgumentException>(() => new AppServices(companyName: name, persistentDataPath: _temp));
        Assert.ThrowsAny<ArgumentException>(() => new AppServices(productName: name, persistentDataPath: _temp));
    }

    /// <summary>
    /// A null expectation means refused. Accepted web addresses come back normalised: scheme and
    /// host in lower case, a slash added to a bare host, path case kept. A market details address
    /// becomes the store's web page carrying the id alone, so "&amp;hl=en" is dropped; a missing,
    /// empty or doubled id, or one holding ";" or "%", is refused. Spaces, control characters and
    /// the direction mark U+202E are refused rather than trimmed.
    /// </summary>
    [Theory]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("https://example.com/page?x=1#top", "https://example.com/page?x=1#top")]
    [InlineData("HTTPS://Example.COM/Path", "https://example.com/Path")]
    [InlineData("https://example.com/?a=1&b=$(id)", "https://example.com/?a=1&b=$(id)")]
    [InlineData("market://details?id=com.zeto.game", "https://play.google.com/store/apps/details?id=com.zeto.game")]
    [InlineData("market://details?id=com.Zeto_Game.v2&hl=en", "https://play.google.com/store/apps/details?id=com.Zeto_Game.v2")]
    [InlineData("market://details?id=com.zeto;reboot", null)]
    [InlineData("market://details?id=com%2Fzeto", null)]
    [InlineData("market://details?id=com.zeto&x=$(id)", "https://play.google.com/store/apps/details?id=com.zeto")]
    [InlineData("market://details?id=", null)]
    [InlineData("market://details", null)]
    [InlineData("market://details?id=a&id=b", null)]
    [InlineData("market://search?q=zeto", null)]
    [InlineData("market://details/x?id=com.zeto", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("ftp://example.com/", null)]
    [InlineData("mailto:someone@example.com", null)]
    [InlineData("https://x y", null)]
    [InlineData("https://example.com/\nxdg-open file:///etc/passwd", null)]
    [InlineData(" https://example.com", null)]
    [InlineData("https://example.com\t", null)]
    [InlineData("https://example.com/\u0000", null)]
    [InlineData("https://exa\u202Emple.com", null)]
    [InlineData("https://", null)]
    [InlineData("/etc/passwd", null)]
    [InlineData("docs/index.html", null)]
    [InlineData("../index.html", null)]
    [InlineData("-h", null)]
    [InlineData("", null)]
    public void OpenUrlOpensOnlyWebAndStoreAddresses(string address, string? expectedOpened)
    {
        var opened = new List<string>();
        var services = new AppServices(persistentDataPath: _temp, urlLauncher: url =>
        {
            opened.Add(url);
            return true;
        });

        bool result = services.OpenUrl(address);

        Assert.Equal(expectedOpened is not null, result);
        // Comparing whole lists also checks the count: one launch for an accepted address, none
        // for a refused one.
        Assert.Equal(expectedOpened is null ? [] : [expectedOpened], opened);
    }

    [Fact]
    public void OpenUrlReportsALauncherFailure()
    {
        // The address is a valid one, so the false must be the launcher's own answer passed on.
        var services = new AppServices(persistentDataPath: _temp, urlLauncher: _ => false);

        Assert.False(services.OpenUrl("https://example.com/"));
    }

    [Theory]
    [InlineData(OpenerPlatform.Unix, "xdg-open")]
    [InlineData(OpenerPlatform.MacOS, "open")]
    public void UnixOpenersGetTheAddressAsOneArgumentWithoutAShell(OpenerPlatform platform, string program)
    {
        // Full of characters that a shell would act on. As a single ArgumentList entry with
        // UseShellExecute off, the text reaches the program unchanged.
        const string address = "https://example.com/?a=1&b=$(id);c='x'";

        var info = SystemUrlOpener.CreateStartInfo(address, platform);

        Assert.Equal(program, info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal([address], info.ArgumentList);
        // Arguments has to stay empty, because starting a process with both Arguments and
        // ArgumentList filled throws.
        Assert.Equal("", info.Arguments);
    }

    [Fact]
    public void WindowsOpensTheAddressThroughItsUrlHandler()
    {
        // With UseShellExecute on, Windows takes the address as the file name and hands it to the
        // program registered for its scheme. The .NET default is off, so it must be set.
        var info = SystemUrlOpener.CreateStartInfo("https://example.com/", OpenerPlatform.Windows);

        Assert.Equal("https://example.com/", info.FileName);
        Assert.True(info.UseShellExecute);
        Assert.Empty(info.ArgumentList);
    }

    [Fact]
    public void BackgroundNotificationsAreRaisedOnlyOnChange()
    {
        var services = new AppServices(persistentDataPath: _temp);
        var seen = new List<string>();
        services.FocusChanged += focus => seen.Add("focus " + focus);
        services.PauseChanged += paused => seen.Add("pause " + paused);

        // A new service counts as being in the foreground, so this is no change and raises
        // nothing.
        services.NotifyBackground(false);
        Assert.Empty(seen);

        services.NotifyBackground(true);
        services.NotifyBackground(true);
        Assert.True(services.IsInBackground);
        // Leaving loses focus first and pauses second; coming back undoes this in reverse, pause
        // first. The doubled calls show that a repeated state stays silent.
        Assert.Equal(["focus False", "pause True"], seen);

        seen.Clear();
        services.NotifyBackground(false);
        services.NotifyBackground(false);
        Assert.False(services.IsInBackground);
        Assert.Equal(["pause False", "focus True"], seen);
    }

    [Theory]
    [InlineData(NetworkReachability.NotReachable)]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork)]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork)]
    public void ReachabilityOverrideWins(NetworkReachability forced)
    {
        var services = new AppServices(persistentDataPath: _temp) { ReachabilityOverride = forced };

        Assert.Equal(forced, services.InternetReachability);
    }

    /// <summary>
    /// Each row gives the overall network flag, the interfaces and the expected class. A false flag
    /// wins even with Ethernet up, and interfaces that are loopback or down do not count. Where Ppp
    /// and Ethernet are both up, the local network wins although it is listed second.
    /// </summary>
    public static TheoryData<bool, (NetworkInterfaceType, OperationalStatus)[], NetworkReachability> Interfaces() => new()
    {
        { false, [(NetworkInterfaceType.Ethernet, OperationalStatus.Up)], NetworkReachability.NotReachable },
        { true, [], NetworkReachability.NotReachable },
        { true, [(NetworkInterfaceType.Loopback, OperationalStatus.Up)], NetworkReachability.NotReachable },
        { true, [(NetworkInterfaceType.Ethernet, OperationalStatus.Down)], NetworkReachability.NotReachable },
        { true, [(NetworkInterfaceType.Loopback, OperationalStatus.Up), (NetworkInterfaceType.Wireless80211, OperationalStatus.Up)], NetworkReachability.ReachableViaLocalAreaNetwork },
        { true, [(NetworkInterfaceType.Wwanpp, OperationalStatus.Up)], NetworkReachability.ReachableViaCarrierDataNetwork },
        { true, [(NetworkInterfaceType.Ppp, OperationalStatus.Up), (NetworkInterfaceType.Ethernet, OperationalStatus.Up)], NetworkReachability.ReachableViaLocalAreaNetwork },
        { true, [(NetworkInterfaceType.Ethernet, OperationalStatus.Down), (NetworkInterfaceType.Wwanpp2, OperationalStatus.Up)], NetworkReachability.ReachableViaCarrierDataNetwork },
    };

    [Theory]
    [MemberData(nameof(Interfaces))]
    public void ReachabilityComesFromInterfacesThatAreUp(bool available, (NetworkInterfaceType, OperationalStatus)[] interfaces, NetworkReachability expected)
    {
        Assert.Equal(expected, AppServices.Classify(available, interfaces));
    }
}

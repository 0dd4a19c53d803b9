using System.Net.NetworkInformation;
using Zeto.Engine.Logging;

namespace Zeto.Engine.Services;

/// <summary>
/// What a game asks of the application around it: names, the data folder, frame rate, opening
/// addresses, internet reachability and background/foreground notifications. The host creates
/// one and components reach it through the runtime.
/// </summary>
public sealed class AppServices
{
    /// <summary>How long a reachability probe is reused, in milliseconds (it is read per frame).</summary>
    public const int ReachabilityCacheMilliseconds = 1000;

    private readonly object _dataGate = new();
    private readonly Func<string, bool> _launcher;
    private string _dataPath;
    private bool _dataPathCreated;
    private DevLog? _log;
    private NetworkReachability _probed;
    private bool _hasProbe;
    private long _probedAt;

    /// <param name="companyName">First folder under the data root; a plain folder name.</param>
    /// <param name="productName">Second folder under the data root; a plain folder name.</param>
    /// <param name="isDevelopmentBuild">Whether this is a development build.</param>
    /// <param name="persistentDataPath">Use this folder instead of the platform's data folder.</param>
    /// <param name="urlLauncher">Opens a vetted address; <see cref="SystemUrlOpener.Open"/> by default.</param>
    /// <param name="log">Where a data folder that cannot be used is told (else the first world's log).</param>
    public AppServices(
        string companyName = "ZetoStudio",
        string productName = "Zeto",
        bool isDevelopmentBuild = false,
        string? persistentDataPath = null,
        Func<string, bool>? urlLauncher = null,
        DevLog? log = null)
    {
        _log = log;
        CompanyName = CheckFolderName(companyName, nameof(companyName));
        ProductName = CheckFolderName(productName, nameof(productName));
        IsDevelopmentBuild = isDevelopmentBuild;
        _dataPath = persistentDataPath is null
            ? DefaultPersistentDataPath(CompanyName, ProductName, Environment.GetEnvironmentVariable)
            : Path.GetFullPath(persistentDataPath);
        _launcher = urlLauncher ?? SystemUrlOpener.Open;
    }

    public string CompanyName { get; }

    public string ProductName { get; }

    public bool IsDevelopmentBuild { get; }

    /// <summary>
    /// The data folder goes away with this run (a headless tool's own): its files are written
    /// without a flush to disk (which lets a crash leave the old file or the new one), and a save
    /// the same as the one last written is not written again.
    /// </summary>
    public bool TemporaryDataFolder { get; set; }

    /// <summary>Frames per second the host aims for; 0 or less leaves the host's own pacing.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>
    /// The folder for saves and logs; created on first read. When it cannot be made (a file in its
    /// place, no right to write there), this run uses a fresh private temporary folder instead,
    /// told once in <see cref="Log"/> as <see cref="DataFolderProblem"/>: the game runs, and what it
    /// saves is not found there by the next start.
    /// </summary>
    public string PersistentDataPath
    {
        get
        {
            lock (_dataGate)
            {
                if (!_dataPathCreated)
                {
                    _dataPathCreated = true;
                    MakeDataFolder();
                }

                return _dataPath;
            }
        }
    }

    /// <summary>Why the data folder is not the platform's and where this run writes instead; null while all is well.</summary>
    public string? DataFolderProblem { get; private set; }

    /// <summary>Where a problem with the data folder is told; a problem found before it was set is told when it is.</summary>
    public DevLog? Log
    {
        get => _log;
        set
        {
            _log = value;
            if (value != null && DataFolderProblem != null)
            {
                value.LogError(DataFolderProblem);
            }
        }
    }

    /// <summary>When set, <see cref="InternetReachability"/> reports this instead of probing.</summary>
    public NetworkReachability? ReachabilityOverride { get; set; }

    /// <summary>
    /// Reachable when the machine reports a network and some non-loopback interface is up: via
    /// the carrier network when every such interface is a mobile-broadband/PPP link, otherwise
    /// via the local network. Probes are reused for <see cref="ReachabilityCacheMilliseconds"/>.
    /// </summary>
    public NetworkReachability InternetReachability
    {
        get
        {
            if (ReachabilityOverride is { } forced)
            {
                return forced;
            }

            long now = Environment.TickCount64;
            if (!_hasProbe || now - _probedAt >= ReachabilityCacheMilliseconds)
            {
                _probed = Probe();
                _probedAt = now;
                _hasProbe = true;
            }

            return _probed;
        }
    }

    /// <summary>True between a move to the background and the return to the foreground.</summary>
    public bool IsInBackground { get; private set; }

    /// <summary>Argument: whether the application has focus (false when going to the background).</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Argument: whether the application is paused (true when going to the background).</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>
    /// The host reports a move to or from the background. Only a change raises events: going
    /// away raises FocusChanged(false) then PauseChanged(true); coming back raises
    /// PauseChanged(false) then FocusChanged(true).
    /// </summary>
    public void NotifyBackground(bool inBackground)
    {
        if (inBackground == IsInBackground)
        {
            return;
        }

        IsInBackground = inBackground;
        if (inBackground)
        {
            FocusChanged?.Invoke(false);
            PauseChanged?.Invoke(true);
        }
        else
        {
            PauseChanged?.Invoke(false);
            FocusChanged?.Invoke(true);
        }
    }

    /// <summary>
    /// Opens an http or https address, or a store link as its web page (see <see cref="UrlPolicy"/>).
    /// Returns false, opening nothing, for a refused address or when the opener fails.
    /// </summary>
    public bool OpenUrl(string address) =>
        UrlPolicy.TryGetOpenableAddress(address, out string? openable) && _launcher(openable);

    /// <summary>
    /// The platform data folder for the names: on Linux <c>$XDG_DATA_HOME/Company/Product</c>, or
    /// <c>~/.local/share/Company/Product</c> when XDG_DATA_HOME is unset, empty or relative;
    /// elsewhere the local application data folder.
    /// </summary>
    public static string DefaultPersistentDataPath(string companyName, string productName, Func<string, string?> environment) =>
        DefaultPersistentDataPath(companyName, productName, environment, OperatingSystem.IsLinux());

    internal static string DefaultPersistentDataPath(
        string companyName, string productName, Func<string, string?> environment, bool isLinux)
    {
        string root;
        if (!isLinux)
        {
            root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        }
        else if (environment("XDG_DATA_HOME") is { } xdg && Path.IsPathFullyQualified(xdg))
        {
            root = xdg;
        }
        else
        {
            string? home = environment("HOME");
            if (home is null || !Path.IsPathFullyQualified(home))
            {
                home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
            }

            root = Path.Combine(home, ".local", "share");
        }

        return Path.Combine(root, companyName, productName);
    }

    private void MakeDataFolder()
    {
        try
        {
            Directory.CreateDirectory(_dataPath);
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            string wanted = _dataPath;
            try
            {
                _dataPath = Directory.CreateTempSubdirectory(CompanyName + "-" + ProductName + "-").FullName;
                DataFolderProblem = $"data folder {wanted} cannot be used ({e.Message}); this run keeps its save, settings "
                    + $"and log in {_dataPath} instead, where the next start will not look";
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                DataFolderProblem = $"data folder {wanted} cannot be used ({e.Message}), nor a temporary one ({again.Message}); "
                    + "nothing is saved this run";
            }
        }

        _log?.LogError(DataFolderProblem!);
    }

    internal static NetworkReachability Classify(bool networkAvailable, IEnumerable<(NetworkInterfaceType Type, OperationalStatus Status)> interfaces)
    {
        if (!networkAvailable)
        {
            return NetworkReachability.NotReachable;
        }

        var result = NetworkReachability.NotReachable;
        foreach (var (type, status) in interfaces)
        {
            if (status != OperationalStatus.Up || type == NetworkInterfaceType.Loopback)
            {
                continue;
            }

            if (type is not (NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2 or NetworkInterfaceType.Ppp))
            {
                return NetworkReachability.ReachableViaLocalAreaNetwork;
            }

            result = NetworkReachability.ReachableViaCarrierDataNetwork;
        }

        return result;
    }

    private static NetworkReachability Probe()
    {
        try
        {
            return Classify(
                NetworkInterface.GetIsNetworkAvailable(),
                NetworkInterface.GetAllNetworkInterfaces().Select(n => (n.NetworkInterfaceType, n.OperationalStatus)));
        }
        catch (NetworkInformationException)
        {
            return NetworkReachability.NotReachable;
        }
    }

    private static string CheckFolderName(string name, string parameter)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name, parameter);
        if (name is "." or ".." || name.AsSpan().IndexOfAny(Path.GetInvalidFileNameChars()) >= 0
            || name.Contains('/') || name.Contains('\\'))
        {
            throw new ArgumentException($"'{name}' is not a plain folder name.", parameter);
        }

        return name;
    }
}

namespace Zeto.Desktop.Tests.Window;

/// <summary>One private Xvfb screen and the first stage's expected pictures, shared by the window tests.</summary>
public sealed class DesktopWindowFixture : IDisposable
{
    public DesktopWindowFixture()
    {
        Scratch = Path.Combine(AppContext.BaseDirectory, "window-tests");
        if (Directory.Exists(Scratch))
        {
            Directory.Delete(Scratch, recursive: true);
        }

        Directory.CreateDirectory(Scratch);
        Display = new XvfbDisplay();
        (Background, Player) = StageView.FirstStage(GameProcess.ContentFolder, Scratch);
        BackgroundSource = RgbaImage.Load(Background.File);
        PlayerSource = RgbaImage.Load(Player.File);
    }

    public XvfbDisplay Display { get; }

    /// <summary>Data homes and screenshots of the last run, beside the test assembly (kept for a look after a failure).</summary>
    public string Scratch { get; }

    public ExpectedPicture Background { get; }

    public ExpectedPicture Player { get; }

    public RgbaImage BackgroundSource { get; }

    public RgbaImage PlayerSource { get; }

    public void Dispose() => Display.Dispose();
}

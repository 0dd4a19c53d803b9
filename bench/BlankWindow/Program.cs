using System.Globalization;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

// The baseline for bench/desktop-compare.sh: a MonoGame DesktopGL window sized by the desktop
// host's rule, paced at 60 frames per second, that clears and presents every frame and nothing else.
// With --quad it also draws one textured quad through a sprite batch each frame: the least any
// program drawing a picture pays (the software rasteriser compiles its shaders with LLVM).
using var game = new BlankGame(args.Contains("--quad"));
using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, stop => { stop.Cancel = true; game.StopRequested = true; });
game.Run();

internal sealed class BlankGame : Game
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly bool _quad;
    private SpriteBatch? _batch;
    private Texture2D? _white;
    private bool _firstFrameReported;

    public BlankGame(bool quad)
    {
        _quad = quad;
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var (width, height) = InitialWindowSize(display.Width, display.Height);
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            HardwareModeSwitch = false,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        Window.Title = quad ? "Quad" : "Blank";
        Window.AllowUserResizing = true;
        IsMouseVisible = true;
        IsFixedTimeStep = true;
        InactiveSleepTime = TimeSpan.Zero;
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);
        Console.WriteLine($"window {width}x{height}");
    }

    public volatile bool StopRequested;

    /// <summary>The desktop host's window rule: the 720x1280 canvas in steps of 5 %, within 95 % of the screen.</summary>
    private static (int Width, int Height) InitialWindowSize(int screenWidth, int screenHeight)
    {
        double fit = Math.Min(screenHeight * 0.95 / 1280.0, screenWidth * 0.95 / 720.0);
        int steps = Math.Max(5, (int)Math.Floor(fit * 20 + 1e-9));
        return (720 * steps / 20, 1280 * steps / 20);
    }

    protected override void Update(GameTime gameTime)
    {
        if (StopRequested)
        {
            Exit();
        }

        base.Update(gameTime);
    }

    protected override void LoadContent()
    {
        if (_quad)
        {
            _batch = new SpriteBatch(GraphicsDevice);
            _white = new Texture2D(GraphicsDevice, 1, 1);
            _white.SetData([Color.White]);
        }
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        if (_batch != null && _white != null)
        {
            _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
            _batch.Draw(_white, new Rectangle(10, 10, 100, 100), Color.CornflowerBlue);
            _batch.End();
        }

        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (!_firstFrameReported)
        {
            _firstFrameReported = true;
            double unix = (DateTime.UtcNow - DateTime.UnixEpoch).TotalSeconds;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first frame presented at {unix:0.000}"));
        }
    }
}

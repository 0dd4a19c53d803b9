/*
 * Starts the desktop game and turns its outcome into an exit code: 0 after a normal run or a help
 * request, 1 when content is missing or the game throws, 2 for bad arguments. Options are parsed
 * before the log, services and world exist, so a usage error creates none of them. The world is
 * then built from the content root, log, services and audio, and boot work is begun before the
 * game object that receives it. Control stays in the game's run call until it ends.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Zeto.Desktop;
using Zeto.Desktop.Audio;
using Zeto.Engine;
using Zeto.Engine.Assets;
using Zeto.Engine.Logging;
using Zeto.Engine.Services;
using Zeto.Search;

NativeHeap.LimitArenas();
NativeHeap.ReturnLargeBlocks();
var timeline = new StartupTimeline(StartupTimeline.CurrentProcessStartUtc());
timeline.Mark("runtime");
var options = HostOptions.Parse(args, out string? error);
if (error != null || options.ShowHelp)
{
    (error != null ? Console.Error : Console.Out).WriteLine((error != null ? error + "\n" : string.Empty) + HostOptions.Usage);
    return error != null ? 2 : 0;
}

// The services take the log, and the log file's folder comes from the services, so the log starts
// on the console alone and gets its file afterwards.
var log = new DevLog { EchoToConsole = true };
var services = new AppServices(log: log);
try
{
    log.AttachFile(Path.Combine(services.PersistentDataPath, "zeto.log"));
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException)
{
    // Not fatal: the run goes on with console output only.
    log.LogError($"log file: cannot write in {services.PersistentDataPath}: {e.Message}");
}

string contentRoot;
try
{
    contentRoot = options.Watch
        ? ContentWatcher.FindSourceContent(AppContext.BaseDirectory, Environment.CurrentDirectory)
            ?? throw new AssetException("--watch: no source folder (content/ beside Zeto.sln) above "
                + AppContext.BaseDirectory + " or " + Environment.CurrentDirectory)
        : ContentRoot.Locate();
}
catch (AssetException e)
{
    log.LogError(e.Message);
    log.Dispose();
    return 1;
}

log.Log($"Zeto desktop: content {contentRoot}, data {services.PersistentDataPath}");
var audio = MonoGameAudioBackend.CreateOrSilent(log);
var world = new World(new AssetCache(contentRoot), log, services, audio);
timeline.Mark("world");
// The answer window's next step; its searches' stages are let go when the game ends.
var nextStep = new NextStepFinder();
try
{
    // The boot and the fonts start before the window opens; the game waits for them once its device exists.
    var startup = StartupWork.Begin(world, w => ZetoGame.Boot(w, options, nextStep), timeline);
    using var watcher = options.Watch ? ContentWatcher.Start(contentRoot, log) : null;
    using var game = new ZetoGame(world, options, timeline.ProcessStartUtc, timeline: timeline, startup: startup) { Watcher = watcher };
    // Cancelling the signal's default action keeps the process alive, so Run can return and the
    // cleanup below still happens.
    using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, stop => { stop.Cancel = true; game.RequestExit(); });
    using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, stop => { stop.Cancel = true; game.RequestExit(); });
    game.Run();
}
catch (Exception e)
{
    log.LogError($"the game stopped: {e}");
    // The using variables are already disposed here, in reverse order, and the finally block still
    // runs before the exit.
    return 1;
}
finally
{
    // The world goes before the audio backend it was given.
    nextStep.Dispose();
    world.Dispose();
    (audio as IDisposable)?.Dispose();
}

return 0;

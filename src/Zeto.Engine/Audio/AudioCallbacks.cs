using Zeto.Engine.Logging;

namespace Zeto.Engine.Audio;

internal static class AudioCallbacks
{
    /// <summary>Runs a completion callback; a throwing callback is logged and the frame goes on.</summary>
    public static void Invoke(Action? callback, DevLog? log, string owner)
    {
        if (callback == null)
        {
            return;
        }

        if (callback.HasSingleTarget)
        {
            InvokeOne(callback, log, owner);
            return;
        }

        foreach (var one in callback.GetInvocationList())
        {
            InvokeOne((Action)one, log, owner);
        }
    }

    private static void InvokeOne(Action callback, DevLog? log, string owner)
    {
        try
        {
            callback();
        }
        catch (Exception e) when (log != null)
        {
            log.LogError($"{owner}: completion callback failed: {e}");
        }
    }

    /// <summary>A volume clamped to 0..1; NaN counts as silence.</summary>
    public static float Volume01(float volume) => float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);

    /// <summary>A playback-rate factor clamped to 0.5..2 (an octave either way); NaN counts as 1.</summary>
    public static float Pitch(float pitch) => float.IsNaN(pitch) ? 1f : Math.Clamp(pitch, 0.5f, 2f);
}
